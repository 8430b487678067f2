/*
 * Plays a list of web answers to a shop purchase through a scripted local server and checks what
 * the purchase callback reports for each. The hall address file has to be written before the
 * configuration is initialised, since it points the purchase at that server. The first request
 * body is then compared whole, signature included.
 */
using Mahjong.Client.Config;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Config;

public sealed class ShopPurchaseTests
{
    private const string Digest = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void Every_purchase_outcome_reaches_the_callback() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        Mahjong.Client.Net.MessageData.pwdKey = "LocalStandInKey0000000000000000A";
        var hallUrls = Path.Combine(game.DataDir, "game/hallurl_w");
        Directory.CreateDirectory(Path.GetDirectoryName(hallUrls)!);
        File.WriteAllText(hallUrls, $"<HallURL><URL_BuyItem>{web.Base}/hall/buyitem</URL_BuyItem></HallURL>");
        ConfigManage.ClearConfigInfo();
        GameConfig.ConfigInit();
        var offer = new ShopItem { Itemid = 5, CoinType = 1 };
        // A failed request or unreadable body gives 1000, no text and zeros. A result that is not
        // a number, "ok", also gives 1000 and drops the message, yet arr8 is still read: 5|2|1.
        var cases = new (int Status, string Answer, string Expected)[]
        {
            (404, "", "1000||0|0|0"),
            (200, "not json", "1000||0|0|0"),
            (200, "{\"result\":\"0\",\"msg\":\"购买成功\",\"arr8\":{\"tid\":\"5\",\"tcount\":\"2\",\"coin_type\":\"1\"}}", "0|购买成功|5|2|1"),
            (200, "{\"result\":\"2\",\"msg\":\"钻石不足\"}", "2|钻石不足|0|0|0"),
            (200, "{\"result\":\"ok\",\"msg\":\"x\",\"arr8\":{\"tid\":\"5\",\"tcount\":\"2\",\"coin_type\":\"1\"}}", "1000||5|2|1"),
        };
        foreach (var (status, answer, expected) in cases)
        {
            web.Routes["/hall/buyitem"] = (status, answer);
            // Cleared for each case; otherwise the wait would end at once on the previous answer.
            string? got = null;
            ShopConfig.BuyItemByWeb(7, Digest, 1, offer, 2, null, (ret, desc, item, num, coin, val) => got = $"{ret}|{desc}|{item}|{num}|{coin}");
            game.WaitUntil(() => got != null, 5, "the purchase answer");
            Assert.Equal(expected, got);
        }
        // arr6: md5 of "1", "7", "1", the digest, "11", "0" and the message key, worked out with md5sum.
        Assert.Equal("arr0=1&arr1=7&arr2=1&arr3=" + Digest + "&arr4=11&arr5=0&arr6=70609211107e0e23194513a5fd5d41ee&arr7=5&arr8=2&arr9=1",
            web.Bodies[0].Body);
    });
}
