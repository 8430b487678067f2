using System.Globalization;
using System.Text;
using Mahjong.Client.Config;

namespace Mahjong.Client.Session;

/// <summary>The lobby rooms, the user's position and the entry checks.</summary>
public static class Room
{
    /// <summary>Reasons of the entry test.</summary>
    public const int MayEnter = 0, CoinsBelow = 1, CoinsAbove = 2, LevelTooLow = 3;

    /// <summary>Rooms in the order of the room list.</summary>
    public static List<RoomType> RoomList = [];

    /// <summary>The user's position.</summary>
    public static CurrRoomInfo currRoomInfo = new();

    /// <summary>The entry test without the safe box.</summary>
    public static bool checkCanEnterRoom(Player p, RoomType room) => checkCanEnterRoom(p, room, false);

    /// <summary>The entry test; with <paramref name="IsSafeBox"/> the safe-box balance counts towards coins.</summary>
    public static bool checkCanEnterRoom(Player p, RoomType room, bool IsSafeBox) =>
        Check(p, room, IsSafeBox, upperBounds: true) == MayEnter;

    /// <summary>The entry test with its reason: 0 may enter, 1 coins below, 2 coins above, 3 level too low.</summary>
    public static int checkCanEnterRoom2(Player p, RoomType room) => Check(p, room, false, upperBounds: true);

    /// <summary>Whether the player may play on: level and lower bounds only.</summary>
    public static bool checkCanPlayGame(Player p, RoomType room) => Check(p, room, false, upperBounds: false) == MayEnter;

    /// <summary>The entry conditions as text.</summary>
    public static string GetLimitDesc(RoomType room)
    {
        var text = new StringBuilder();
        if (room.Limit_Level > 0)
        {
            text.Append(room.Limit_Level.ToString(CultureInfo.InvariantCulture))
                .Append(Texts?.strHuiYuan).Append(Texts?.strYiShang);
        }

        foreach (Limit_RoomCoin limit in room.LimitCoin.Where(l => l.HasBound))
        {
            text.Append(GetCoinNumStr(limit.limitMin));
            if (limit.limitMax > 0)
            {
                text.Append('-').Append(GetCoinNumStr(limit.limitMax));
            }

            text.Append(CoinName(limit.type));
        }

        return text.ToString();
    }

    /// <summary>The base stake as text with its coin name.</summary>
    public static string GetRoomDiJingDes(RoomType room) =>
        GetCoinNumStr(room.DiJin) + " " + (room.CoinType == 0 ? Texts?.strJin ?? string.Empty : CoinName(room.CoinType));

    /// <summary>The room's first description when the player may enter, else its second.</summary>
    public static string GetRoomTip(Player p, RoomType room) => checkCanEnterRoom(p, room) ? room.roomDesc1 : room.roomDesc2;

    /// <summary>The room of the user's position, or none.</summary>
    public static RoomType? GetCurrRoomType() => GetRoomTypeByRoomIndex(currRoomInfo.roomIndex);

    /// <summary>The room with that identifier, or none.</summary>
    public static RoomType? GetRoomTypeByRoomIndex(int roomindex) => RoomList.Find(r => r.RoomIndex == roomindex);

    /// <summary>The list position of the room with that identifier, or -1.</summary>
    public static int GetIndesByRoomIndex(int roomindex) => RoomList.FindIndex(r => r.RoomIndex == roomindex);

    /// <summary>Empties the room list and puts the user outside every room.</summary>
    public static void Clear()
    {
        RoomList.Clear();
        currRoomInfo = new CurrRoomInfo();
    }

    /// <summary>A coin amount in units of ten thousand and a hundred million from the hall texts.</summary>
    internal static string GetCoinNumStr(long num)
    {
        if (num == 0)
        {
            return "0";
        }

        if (num < 0)
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        long r = num;
        foreach (var (unit, power) in new[] { (100000000L, 8), (10000L, 4), (1000L, 3) })
        {
            if (r >= unit)
            {
                long q = r / unit;
                text.Append(q.ToString(CultureInfo.InvariantCulture)).Append(Scale(power));
                r -= q * unit;
            }
        }

        if (r > 0)
        {
            text.Append(r.ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    internal static string Scale(int power) =>
        ConstString.coinScale is { } scale && power < scale.Length ? scale[power] : string.Empty;

    internal static string CoinName(int kind) =>
        ConstString.CoinName is { } names && kind >= 0 && kind < names.Length ? names[kind] : string.Empty;

    private static ConstChinese? Texts => ConstString.Constring;

    private static int Check(Player p, RoomType room, bool safeBox, bool upperBounds)
    {
        if (p.chatLevel < room.Limit_Level)
        {
            return LevelTooLow;
        }

        foreach (Limit_RoomCoin limit in room.LimitCoin.Where(l => l.HasBound))
        {
            long amount = p.GetCoin(limit.type) + (safeBox && limit.type == 0 ? p.GetCoin(2) : 0);
            if (limit.limitMin > 0 && amount < limit.limitMin)
            {
                return CoinsBelow;
            }

            if (upperBounds && limit.limitMax > 0 && amount > limit.limitMax)
            {
                return CoinsAbove;
            }
        }

        return MayEnter;
    }
}
