/*
 * Covers ways into MessageLogic other than server messages: callbacks from the chat app and the
 * phone's shop, web downloads, and a close the client starts itself. The first two tests need no
 * socket peer; they add a MessageLogic component to a node by hand and watch replaced hooks or a
 * scripted web server. The third logs in fully, since it needs a live game connection to close.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Tests.Config;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class NativeEntryTests
{
    [Fact]
    public void Chat_app_errors_and_iphone_purchases_reach_the_player_and_the_receipt_queue() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        var notices = new List<string>();
        var hostess = new List<string>();
        var receipts = new List<string>();
        // The hooks are replaced by list collectors, so the test sees each text and address the
        // callbacks hand on.
        SessionHooks.ShowNotice = (text, _) => notices.Add(text);
        SessionHooks.ShowHostess = hostess.Add;
        SessionHooks.AddPayInfo = receipts.Add;
        HallConfig.tmpKey = "receipt-key";
        MessageLogic.MyGameInfo.uid = 1234;
        var hub = new Mahjong.Engine.Core.Node("hub").AddComponent<MessageLogic>();

        // The first three codes have a notice each; "x" is unknown and must add none.
        foreach (string code in new[] { "-4", "-2", "-1", "x" })
        {
            hub.LoginWxCallbackError(code);
        }

        // A leading 0 means failure, and the text behind it goes to the hostess. Otherwise the
        // number is the amount and the next part the order id.
        hub.StartIPhonePayCallBack("0_支付失败");
        // This and the bare "6" must queue no receipt, which is why three are expected from the
        // five calls with amount 6.
        hub.StartIPhonePayCallBack("6_ab");
        hub.StartIPhonePayCallBack("6");
        hub.StartIPhonePayCallBack("6_order1");
        // A third part of 1 changes the address to ctype=1; without it ctype is 2.
        hub.StartIPhonePayCallBack("6_order1_1");
        hub.StartIPhonePayCallBack("6_a&b=c");

        Assert.Equal(["微信用户拒绝授权", "微信用户取消", "微信登录失败"], notices);
        Assert.Equal(["支付失败"], hostess);
        // key: MD5 of "1234" "6" "order1" "7" "receipt-key"
        Assert.Equal(3, receipts.Count);
        Assert.Equal("http://127.0.0.1:18080/gameurl/pay/iap.php?uid=1234&money=6&orderid=order1&gameid=7&key=189f58d578b1059cde5283bdddbf405e&ctype=2", receipts[0]);
        Assert.EndsWith("&ctype=1", receipts[1]);
        // key: MD5 of "1234" "6" "a&b=c" "7" "receipt-key"; the address carries the order id escaped
        Assert.EndsWith("&orderid=a%26b%3Dc&gameid=7&key=4a0e115b2bdc998aac44e01b53c0ec5a&ctype=2", receipts[2]);
        Assert.Equal(1, MessageLogic.chongzhi(6));
    });

    [Fact]
    public void Resource_downloads_take_a_drawn_prefix_and_answer_backs_stop_at_the_first_text() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        web.Routes["/b/pack"] = (200, "bytes");
        web.Routes["/empty"] = (200, "");
        web.Routes["/text"] = (200, "ok");
        SessionScript.Configure(1, ["127.0.0.1"]);
        // Two prefixes and a fixed draw of 41 make the choice predictable: 41 modulo 2 is 1, so
        // the request goes to /b/ and /a/ is not touched.
        GameConfig.hallURL!.URLSP_Head = [web.Base + "/a/", web.Base + "/b/"];
        MessageLogic.PrefixDraw = static () => 41;
        var hub = new Mahjong.Engine.Core.Node("hub").AddComponent<MessageLogic>();
        var loaded = new List<(int Ret, object? Saved, string Text)>();

        // The second argument is handed back unchanged to the callback, so a caller can tell its
        // downloads apart.
        MessageLogic.WWWLoadRes("pack", "saved", (ret, saved, www) => loaded.Add((ret, saved, ((Mahjong.Engine.Services.HttpRequest)www!).Text)));
        hub.StartRoutine(MessageLogic.inputbackcall(web.Base + "/empty"));
        hub.StartRoutine(MessageLogic.inputbackcall(web.Base + "/missing"));
        hub.StartRoutine(MessageLogic.inputbackcall(web.Base + "/text"));
        // Must be long enough for all repeated requests to finish, as the counts are compared
        // exactly below.
        game.Seconds(1);

        Assert.Equal([(0, (object?)"saved", "bytes")], loaded);
        // An empty answer and a missing page are both tried three times; a page with text is asked
        // for once.
        Assert.Equal((0, 3, 3, 1), (web.Count("/a/pack"), web.Count("/empty"), web.Count("/missing"), web.Count("/text")));
    });

    [Fact]
    public void The_clients_own_close_is_not_reported_as_a_loss() => Game.Run(static game =>
    {
        using var login = new ScriptedSocketPeer();
        using var server = new ScriptedSocketPeer();
        SessionScript.Configure(login.Port, [login.Address]);
        SessionScript.StartHub(game);
        SessionScript.LogIn(game, login, server);
        var losses = new List<int>();
        var cleared = 0;
        MessageLogic.event_Socket_Close += losses.Add;
        MessageLogic.event_ClearGame += () => cleared++;

        MessageLogic.ReLogin();
        SessionScript.Closed(game, server);
        // A few more frames let a late loss report arrive before the list is checked for being
        // empty.
        game.Frames(3);

        Assert.Empty(losses);
        Assert.Equal(1, cleared);
        // ReLogin also resets session state: login idle, server time 0 and no current room, shown
        // by -1.
        Assert.Equal((MessageLogic.LoginIdle, 0, -1), (MessageLogic.m_LoginState, MessageLogic.Time_Server, Room.currRoomInfo.roomIndex));
    });
}
