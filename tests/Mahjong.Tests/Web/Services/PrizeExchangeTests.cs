/*
 * Covers the prize exchange in Award: reading the prize list from mirrors, loading prize pictures,
 * sending an exchange order, fetching delivery data, and the checks made before an order. Award
 * keeps its lists, flags, delivery data and random source in static members, so the tests set
 * these before each run. Rolls scripts the random source, which makes the mirror order and the
 * picture server predictable. Host exists to run the list-loading routine over several frames.
 */
using Mahjong.Client.Session;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web.Services;

public sealed class PrizeExchangeTests
{
    /// <summary>
    /// PTYPE is replaced in each case, so only the last prize changes its type. The prizes read
    /// before it stay the same.
    /// </summary>
    private const string Prizes =
        "<root><urls num=\"2\"><u id=\"1\" ad=\"http://a/\"/><u id=\"2\" ad=\"http://b/\"/></urls><prize num=\"3\">"
        + "<p id=\"1\" pid=\"11\" name=\"话费\" ad=\"p1.png\" coint=\"0\" val=\"500\" str=\"d\" addrtype=\"1\" ptype=\"2\" hot=\"5\" sort=\"1\"/>"
        + "<p id=\"2\" pid=\"12\" name=\"杯子\" ad=\"p2.png\" coint=\"1\" val=\"0\" str=\"\" addrtype=\"3\" ptype=\"1\" hot=\"\" sort=\"3\"/>"
        + "<p id=\"3\" pid=\"13\" name=\"卡\" ad=\"p3.png\" coint=\"4\" val=\"9\" str=\"\" addrtype=\"0\" ptype=\"PTYPE\" hot=\"0\" sort=\"2\"/>"
        + "</prize></root>";

    private static void Rolls(params int[] rolls)
    {
        // An unplanned extra draw makes Dequeue throw on the empty queue, so the rolls also limit
        // how many numbers the code may take.
        var queue = new Queue<int>(rolls);
        Award.Roll = () => queue.Dequeue();
    }

    /// <summary>
    /// Prints the ids of one list between bars: 11,13|12|11| means four lists, the last of them
    /// empty.
    /// </summary>
    private static string Lists() =>
        string.Join("|", Award.awardCurrAwardArr.Select(l => string.Join(",", l.Select(a => a.awardID))));

    [Fact]
    public void The_prize_list_comes_from_the_first_mirror_that_answers_in_the_drawn_order() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var host = new Node("awards").AddComponent<Host>();
        // ptype, whether the reading completes, the lists
        (string Ptype, bool Complete, string Lists)[] cases = [("0", true, "11,13|12|11|"), ("7", false, "11|12|11|")];
        // A prize goes into the list numbered by its ptype: 13 into list 0, 12 into 1 and 11 into
        // 2. Prize 11, the only one with hot above zero, also stands in list 0. Type 7 has no
        // list, so the reading does not complete, yet the prizes placed before it remain.
        foreach (var (ptype, complete, lists) in cases)
        {
            // The flag is static, so the true left by the first case would otherwise hide the
            // failure of the second.
            Award.IsLoadXml = false;
            // Only m0 has an answer, and it comes last in the drawn order, so all three mirrors
            // must be tried.
            web.Serve("/m0/1001.xml", Prizes.Replace("PTYPE", ptype));
            // Swaps (0,2), (1,1), (0,0) give the order m2, m1, m0; then 3 % 2 + 1 picks picture server 2.
            Rolls(0, 2, 1, 1, 0, 0, 3);
            var before = web.Peer.Requests.Count;
            host.StartRoutine(Award.askAwardXml());
            game.Frames(8);
            Assert.Equal(["/m2/1001.xml", "/m1/1001.xml", "/m0/1001.xml"], web.Peer.Requests.Skip(before).Select(r => r.Path));
            Assert.Equal((complete, lists, "http://b/"), (Award.IsLoadXml, Lists(), GameAwards.UrlPath));
        }

        web.Peer.Routes.Clear();
        Award.IsLoadXml = false;
        // Six rolls cover the three swaps and none is left for a picture server, because no mirror
        // answers. The lists must come out empty although the previous case had filled them.
        Rolls(0, 0, 0, 0, 0, 0);
        host.StartRoutine(Award.askAwardXml());
        game.Frames(8);
        Assert.Equal((false, "|||"), (Award.IsLoadXml, Lists()));
    });

    [Fact]
    public void A_placeholder_picture_is_no_picture() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        using var png = UploadTests.MakePicture().Image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        web.Peer.Blobs["/pics/real.png"] = png.ToArray();
        // The file has exactly the placeholder's length. It is served without error, yet it must
        // neither set the image nor raise the event.
        web.Peer.Blobs["/pics/blank.png"] = new byte[Award.PlaceholderBytes];
        GameAwards.UrlPath = web.Peer.Url("/pics/");
        var loaded = new List<int>();
        Award.eventLoadImgFinish += a => loaded.Add(a.awardID);
        GameAwards real = new() { awardID = 1, strUrlimg = "real.png" }, blank = new() { awardID = 2, strUrlimg = "blank.png" };
        Award.DownLoadAwardImg(real);
        Award.DownLoadAwardImg(blank);
        game.Frames(3);
        Assert.Equal([1], loaded);
        Assert.Equal((12, true), (real.image?.Width ?? 0, blank.image == null));
    });

    [Fact]
    public void An_exchange_order_signs_its_delivery_fields_and_takes_the_balance_of_a_done_exchange() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        Award.dh_myinfo = new dh_userInfo { QQ = "12345", TelMoney = "13800000000", Name = "李华", Bianma = "150001", Addr = "哈尔滨", Tel = "13900000000" };
        (string Answer, int Result, long Coins)[] cases =
        [
            ("<r><user state=\"9\" dhk=\"1200\"/></r>", 9, 1200), ("<r><user state=\"3\" dhk=\"5\"/></r>", 3, 0), ("<r>", 0, 0),
        ];
        // State 9 is the done exchange, and only then is dhk taken as the new balance. State 3 is
        // passed on as the result while its dhk of 5 is ignored, and broken XML gives result 0.
        foreach (var (answer, expected, coins) in cases)
        {
            // Coin 5 goes back to zero, or the 1200 of the first case would still be there when
            // the others expect 0.
            web.Me.m_Coin[5] = 0;
            web.Serve("/convert", answer);
            // With the roll pinned, nothing drawn during the order can change the form compared
            // below.
            Award.Roll = () => 57;
            var got = new List<int>();
            Award.askGetPrize(new GameAwards { awardID = 42 }, got.Add);
            game.WaitUntil(() => got.Count > 0, 5, answer);
            Assert.Equal((expected, coins), (Assert.Single(got), web.Me.m_Coin5));
        }
        Assert.Equal(["uid=100001", "pid=42", "qq=12345", "telmoney=13800000000", "uname=李华", "bianma=150001", "addr=哈尔滨",
            "tel=13900000000", "time=1767000000", "ckey=4808ed712fdb46c97c47661169fc6ab7"], web.Form("/convert"));
    });

    [Fact]
    public void The_delivery_data_waits_for_a_login_clock_and_is_taken_only_from_state_1() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        // A server time of 99 does not count as a login clock, so the request is held back. It
        // goes out without a second call once the time is set, and carries that new time.
        MessageLogic.Time_Server = 99;
        web.Serve("/user", "<r><userAddr state=\"1\" qq=\"1\" telmoney=\"2\" uname=\"张三\" bianma=\"3\" addr=\"4\" tel=\"5\"/></r>");
        Award.askGetUserInfo();
        game.Frames(5);
        Assert.Empty(web.Peer.Requests);
        MessageLogic.Time_Server = 1767000000;
        game.Frames(5);
        Assert.Equal(["uid=100001", "time=1767000000", "ckey=930a2baeb584fc0995210272b61e38b7"], web.Form("/user"));
        var i = Award.dh_myinfo;
        Assert.Equal(("1", "2", "张三", "3", "4", "5"), (i.QQ, i.TelMoney, i.Name, i.Bianma, i.Addr, i.Tel));

        // This answer is readable and has a different qq, so only its state 0 can keep the old
        // data in place.
        web.Serve("/user", "<r><userAddr state=\"0\" qq=\"9\"/></r>");
        Award.askGetUserInfo();
        game.Frames(5);
        Assert.Equal("1", Award.dh_myinfo.QQ);
    });

    [Fact]
    public void The_price_and_delivery_checks_keep_their_codes() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var p = new Player();
        p.m_Coin[3] = 10;
        // coin type, price, code when short (every coin of the player but kind 3 is 0)
        (int Type, int Price, int Code)[] prices = [(0, 1, 1), (1, 1, 2), (2, 11, 3), (2, 10, 0), (3, 1, 4), (4, 11, 5), (4, 10, 0), (5, 1, 6), (6, 1, 7), (7, 1, 8), (8, 1, -1), (0, 0, 0)];
        // The code for too few coins is the type plus one. Types 2 and 4 both pay from coin 3, so
        // with a balance of 10 a price of 10 passes and 11 fails. Type 3 does not use that
        // balance, type 8 is unknown and gives -1, and a price of zero passes with no coins.
        foreach (var (type, price, code) in prices)
            Assert.True(code == new GameAwards { coinType = type, coinVal = price }.CheckAward(p), $"type {type} price {price}");
        // Only QQ and Addr are blank. Types 0 and 1 pass, types 2 and 3 fail with their own number
        // as the code, and the unknown type 4 gives -1.
        Award.dh_myinfo = new dh_userInfo { QQ = "", TelMoney = "1", Name = "n", Tel = "t", Bianma = "b", Addr = "" };
        Assert.Equal([0, 0, 2, 3, -1], new[] { 0, 1, 2, 3, 4 }.Select(k => new GameAwards { awardType = k }.CheckAwardUInfo()));
        Assert.Equal(("免费", "500金币"), (new GameAwards().strCoin, new GameAwards { coinVal = 500 }.strCoin));
    });

    private sealed class Host : Component;
}
