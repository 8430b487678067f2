/*
 * Calls the client's web services in random order against a local peer that answers with error
 * statuses or malformed bodies. After each round it checks that no game callback threw and that
 * every wait box shown was hidden again. At the end it checks that no answer made a file appear
 * outside the data folder, and that the requests really reached the peer, since the other checks
 * would pass on calls that did nothing.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Tests.Support;
using Mahjong.Tests.Web.Services;

namespace Mahjong.Tests.Soak;

/// <summary>Every web service the client calls, answered with broken bodies and failing statuses.</summary>
[Collection(SoakCollection.Name)]
public class WebFuzzTests
{
    /// <summary>
    /// Truncated JSON, wrong types, nulls where objects belong, a number too large for 64 bits, and
    /// names that climb out of a folder.
    /// </summary>
    private static readonly string[] Broken =
    [
        "", "{", "}", "[]", "null", "0", "\"\"", "{}", "{\"result\":", "{\"result\":null}", "{\"result\":\"0\"}",
        "{\"result\":0,\"arr8\":[]}", "{\"result\":\"0\",\"arr8\":{\"tid\":null}}", "{\"ret\":\"1\",\"uname\":[],\"sp\":\"x\"}",
        "{\"result\":\"0\",\"list\":[null,{}]}", "{\"result\":\"99999999999999999999\"}", "<xml>", "\u0000\u0001\u0002",
        "{\"result\":\"0\",\"arr0\":\"../../x\",\"arr1\":\"..\\\\y\"}",
    ];

    [Fact]
    public void Broken_answers_of_every_web_service_end_every_wait_and_break_nothing() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var random = new Random(SoakSize.Seed);
        // One answer in five is an error status with an empty body. The rest are 200, a third of
        // them random text and two thirds picked from Broken.
        web.Peer.Answer = _ => random.Next(5) == 0
            ? (new[] { 404, 500, 302 }[random.Next(3)], "")
            : (200, random.Next(3) == 0 ? Garbage(random) : Broken[random.Next(Broken.Length)]);
        // These addresses must point at the peer before the first call, so that the registration
        // requests reach it.
        var urls = GameConfig.hallURL!;
        urls.REG_URL = web.Peer.Url("/reg/register");
        urls.URL_AUTOREGEST_INFO = web.Peer.Url("/reg/auto");
        urls.REG_GET_PHONE_URL = web.Peer.Url("/reg/phone");
        urls.REG_UPDATE_URL = web.Peer.Url("/reg/update");
        urls.REG_CHECK_USERID_URL = web.Peer.Url("/reg/checkuser");
        var oper = new Node("social").AddComponent<OperWWW>();
        var host = new Node("host").AddComponent<Host>();
        var flower = new ItemSrc { Srcid = 5, SrcName = "鲜花" };
        GameConfig.mSrcItemList = new SrcItemConfig { ItemList = [flower] };
        web.Me.Bag.MyItem.Add(new ItemSrc { Srcid = 5, Count = 99 });
        // Names that answers try to reach outside the data folder ("../../x", "..\\y"): none may appear there.
        var outside = new[] { Path.GetDirectoryName(Files.DataDir)!, Path.GetDirectoryName(Path.GetDirectoryName(Files.DataDir)!)! };
        // Looks for three names in the two folders above the data folder. Comparing with the state
        // before the calls, rather than expecting none, lets an entry that was already there pass.
        string[] Escaped() => [.. outside.SelectMany(d => new[] { "x", "y", "..\\y" }.Select(n => Path.Combine(d, n))).Where(Path.Exists)];
        var before = Escaped();
        var calls = new Action[]
        {
            () => oper.get_send_giftOper(OperWWW.OperGiveGift, flower, "300003", "小王"),
            () => oper.giftOper(OperWWW.OperGiftList, "", 0),
            () => oper.friendOper(OperWWW.OperFriendList, "", "", true),
            () => oper.friendOper(OperWWW.OperMessage, "300003", "55", false),
            () => oper.friendOper(OperWWW.OperMessageList, "", "", false),
            () => oper.friendOper(OperWWW.OperSendMessage, "300003", "hi", false),
            () => oper.Send_HiddenGift(OperWWW.OperGiveGift, new ShopItem { Itemid = 9, ItemName = "跑车" }, "300003", "小王"),
            () => oper.GameIconXML(),
            () => GameWWW.GetBagItem(WebScope.Uid, WebScope.Pwd, WebScope.Sp, null, (_, _) => { }),
            () => GameWWW.GetPrize(WebScope.Uid, WebScope.Pwd, WebScope.Sp, random.Next(1, 6), 4, null, (_, _, _, _) => { }),
            () => GameWWW.SetTaskInfo(WebScope.Uid, WebScope.Pwd, WebScope.Sp, 7, 1, null, (_, _, _, _) => { }),
            () => GameWWW.UpLoadHead(WebScope.Uid, WebScope.Pwd, UploadTests.MakePicture(), (_, _, _) => { }),
            () => Regest.Reg(host, "lihua", "secret1", (_, _, _, _, _, _) => { }),
            () => host.StartRoutine(Regest.EditUinfo(Regest.EditNick, WebScope.Uid, 7, "secret1", "新名", (_, _, _, _, _) => { })),
            () => Regest.GetPhoneYZM(host, "13912345678", 1, (_, _, _, _) => { }),
        };
        // 6000 frames give 6 rounds and 100,000 give 100; a small share of a split run still gets
        // 2.
        for (var round = 0; round < Math.Max(2, SoakSize.Frames / 1000); round++)
        {
            // OrderBy draws one key per call, which shuffles the list anew each round.
            foreach (var call in calls.OrderBy(_ => random.Next()))
            {
                call();
                game.Frames(2);
            }
            // Every request is answered within the frames above; whatever it showed, a wait box has gone again.
            game.Frames(10);
            game.ThrowIfCallbacksFailed();
            // Both counts run from the start of the test, so a wait left open fails at the end of
            // its own round, and so does a surplus hide.
            Assert.Equal(web.Calls.Count(c => c.StartsWith("wait ", StringComparison.Ordinal)), web.Calls.Count(c => c == "hide"));
        }
        Assert.True(web.Peer.Requests.Count >= calls.Length, $"only {web.Peer.Requests.Count} requests");
        // Without a single wait the comparison above would hold as zero equals zero.
        Assert.Contains(web.Calls, c => c.StartsWith("wait ", StringComparison.Ordinal));
        Assert.Equal(before, Escaped());
        Assert.Contains(web.Peer.Requests, r => r.Path == "/reg/update");
    }, new GameOptions { LocalServer = false });

    /// <summary>
    /// Gives 1 to 199 characters with codes from 1 to 0x2FFF, below the surrogate range, so the
    /// text always encodes as valid UTF-8.
    /// </summary>
    private static string Garbage(Random random)
    {
        var chars = new char[random.Next(1, 200)];
        for (var i = 0; i < chars.Length; i++) chars[i] = (char)random.Next(1, 0x3000);
        return new string(chars);
    }

    /// <summary>
    /// Needed only as a component that the registration calls can run their routines on.
    /// </summary>
    private sealed class Host : Component;
}
