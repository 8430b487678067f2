/*
 * Sends a shop purchase as a web form and reports the answer through one callback. BuyItemByWeb
 * fills the positional fields arr0 to arr9 and hands the form to GameWWW, whose completion runs
 * BuyCallback. BuyCallback starts from BuyFailed and an empty message and replaces them only from
 * an answer it can read, so a failed transfer, an empty body and unreadable JSON look the same to
 * the caller.
 */
using System.Globalization;
using System.Text.Json;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

// The web purchase of a shop item through the indexed-field form.
public partial class ShopConfig
{
    /// <summary>Result code of a purchase that failed in transport or could not be read.</summary>
    public const int BuyFailed = 1000;

    /// <summary>
    /// System.Text.Json passes over public fields unless IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions JsonFields = new() { IncludeFields = true };

    /// <summary>Buys num of the shop item with the player's user id, password digest and channel number.</summary>
    public static void BuyItemByWeb(int uid, string pwdmd5, int sp, ShopItem item, int num, object? arg, BuyItemCallback? callback)
    {
        string Text(long v) => v.ToString(CultureInfo.InvariantCulture);
        var platform = Text(GameConfig.PlatformId);
        var clock = Text(ApiWWW.ServerTime());
        // The digest in arr6 covers the values of arr0 to arr5 joined in that order without
        // separators, so uid 7 and sp 3 start the input with "173". A change to one of those
        // fields, or to its text form, must be made in the digest input too. The clock is held in
        // a local so that arr5 and the digest agree.
        var form = new HttpForm()
            .Add("arr0", "1")
            .Add("arr1", Text(uid))
            .Add("arr2", Text(sp))
            .Add("arr3", pwdmd5)
            .Add("arr4", platform)
            .Add("arr5", clock)
            .Add("arr6", MessageData.PwdMd5("1" + Text(uid) + Text(sp) + pwdmd5 + platform + clock))
            .Add("arr7", Text(item.Itemid))
            .Add("arr8", Text(num))
            .Add("arr9", Text(item.CoinType));
        GameWWW.DownLoad(GameConfig.URL_BuyItem, form, arg, (www, _) => BuyCallback(www, callback));
    }

    /// <summary>Reads the purchase answer; every outcome reaches the callback.</summary>
    public static void BuyCallback(HttpRequest? www, BuyItemCallback? callback)
    {
        var result = BuyFailed;
        var msg = "";
        var bought = new BuyIteminfo();
        var text = www is { IsOk: true } ? www.Text : "";
        if (text.Length > 0)
        {
            Log.Info(text);
            try
            {
                var answer = JsonSerializer.Deserialize<Json_BuyItem_Type>(text, JsonFields)
                             ?? throw new JsonException("empty answer");
                bought = answer.arr8 ?? new BuyIteminfo();
                msg = answer.msg ?? "";
                // Read last because the conversion can throw; the catch then drops the message
                // already taken from the answer.
                result = answer.RetInt;
            }
            catch (Exception e) when (e is JsonException or FormatException or OverflowException)
            {
                Log.Error("ShopConfig.BuyCallback: " + e.Message);
                result = BuyFailed;
                msg = "";
            }
        }
        // Each figure is converted on its own, so a missing or non-numeric one becomes 0 without
        // disturbing the result code or the other figures.
        int Safe(Func<int> read)
        {
            try
            {
                return read();
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentNullException)
            {
                return 0;
            }
        }
        callback?.Invoke(result, msg, Safe(() => bought.tidInt), Safe(() => bought.tcountInt), Safe(() => bought.coin_typeInt), 0);
    }
}
