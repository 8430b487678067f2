using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;

namespace Mahjong.Client.Lobby.Bag;

/// <summary>What the bag says of an owned item, and whether it can be used now.</summary>
public static class BagText
{
    /// <summary>Item type of a vehicle, whose count is its expiry time in Unix seconds.</summary>
    public const int Vehicle = 3;

    public static bool IsExpired(ItemSrc item, long now) => item.SrcType == Vehicle && item.Count < now;

    /// <summary>Usable from the bag, and not a vehicle whose time has come.</summary>
    public static bool CanUse(ItemSrc item, long now) => item.BagCanUse == 1 && !(item.SrcType == Vehicle && now >= item.Count);

    public static string Describe(ItemSrc item, long now, int motoringId, ConstChinese texts)
    {
        if (item.SrcType != Vehicle)
        {
            return item.SrcDesc;
        }

        if (item.Count < now)
        {
            return item.SrcDesc + " [ff0000]" + texts.strYouXiaoQi1 + "[-]";
        }

        if (motoringId == item.Srcid)
        {
            return texts.strBagCarUse;
        }

        var day = GameSDK.GetNoralTime(item.Count.ToString(CultureInfo.InvariantCulture));
        return string.Create(CultureInfo.InvariantCulture,
            $"{item.SrcDesc} {texts.strYouXiaoQi}:[ff0000]{day.Year}-{day.Month}-{day.Day}[-]");
    }
}
