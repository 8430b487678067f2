/*
 * Checks the static session state behind MessageLogic: message decoding, login, saved accounts,
 * password digests, the back key and start-up. Each test runs as a static scenario inside Game.Run
 * with fresh statics, so nothing is restored afterwards and no test sees another's events or
 * accounts. SessionScript.Configure comes first and supplies test addresses, keys and hooks; tests
 * that decode a login then set up the desk players. Messages are handed straight to the decoder,
 * and a socket is used only where the sent bytes matter.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class SessionStateTests
{
    private static MessageData Message(int cmd, int scmd, byte[] payload) => new((ushort)cmd, (ushort)scmd, payload);

    [Fact]
    public void Messages_reach_their_decoder_before_everyone_else() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        Desk.InitDeskPlayer();
        var seen = new List<string>();
        // ReadIndex shows how far decoding had gone when the listener ran: 8 after the two
        // integers of 100/1, 1 after the single byte of 2/10, and 0 for 4/20 and 2/3, whose
        // payloads were left unread.
        MessageLogic.event_MessageArrivaled += m => seen.Add($"{m.MessageCmd}/{m.MessageSCmd}@{m.ReadIndex}");

        MessageLogic.OnDateArrivaled(Message(4, 20, [1, 2, 3]));
        MessageLogic.OnDateArrivaled(Message(100, 1, new Payload().Int(7).Int(900).ToArray()));
        MessageLogic.OnDateArrivaled(Message(2, 3, [1, 2, 3, 4, 5]));
        MessageLogic.OnDateArrivaled(Message(2, 10, new Payload().Byte(0).ToArray()));

        Assert.Equal(["4/20@0", "100/1@8", "2/3@0", "2/10@1"], seen);
        Assert.Equal(900, MessageLogic.Time_Server);
        var hub = new Mahjong.Engine.Core.Node("hub").AddComponent<MessageLogic>();
        hub.Timer_Onsecond();
        Assert.Equal(901, MessageLogic.Time_Server);
        // Seven bytes hold the first integer but only three bytes of the second, and the time
        // falls to 0 instead of staying at 901.
        MessageLogic.OnDateArrivaled(Message(100, 1, [1, 2, 3, 4, 5, 6, 7]));
        Assert.Equal(0, MessageLogic.Time_Server);
    });

    [Fact]
    public void Each_accepted_login_starts_from_fresh_tasks_and_its_own_credentials() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        Desk.InitDeskPlayer();
        GameConfig.mTaskConfig = new TaskConfig { TaskList1 = [new() { TaskID = 11 }], TaskList2 = [new() { TaskID = 21 }] };
        GameConfig.mVipConfig = new VipConfig { VipInfo = [new Vip { MinVal = 1, MaxVal = 100, VipLevel = 1 }] };
        Player me = Desk.Players[0];
        // The digest is captured inside the change event, since a check after decoding could not
        // tell whether listeners already saw the new credentials when the VIP level changed.
        string? digestWhenVipChanged = null;
        Player.event_PlayerChange += (p, code, _, _, _) =>
        {
            if (code == Player.Change.VipLevel)
            {
                digestWhenVipChanged = p.pwdMd5;
            }
        };

        MessageLogic.MyGameInfo.userid = "lihua";
        MessageLogic.MyGameInfo.pwd = "secret1";
        byte[] accepted = SessionScript.AcceptedLogin(4000);
        // Offset 162 is the low byte of an integer that AcceptedLogin writes as 0; 5 falls in the
        // configured range 1 to 100, so the level changes to 1 and the event fires.
        accepted[162] = 5; // VIP value 5
        MessageLogic.DecodeGameMsg(Message(1, 1, accepted));
        me.Task.SetTaskState(11, 4);
        Assert.Equal("8adef9d84f9373c9b768e3d64843ab5b", digestWhenVipChanged);

        // Idle again, so that LoginAccepted at the end is the work of the second reply.
        MessageLogic.m_LoginState = MessageLogic.LoginIdle;
        MessageLogic.MyGameInfo.userid = "wang";
        MessageLogic.DecodeGameMsg(Message(1, 1, accepted));
        // Both tasks appear once and at state 0: the second login rebuilt the list, dropping the
        // state 4 set above, rather than adding to it.
        Assert.Equal([(11, 0), (21, 0)], me.Task.TaskList.Select(t => (t.TaskID, t.TaskState)));
        Assert.Equal("wang", me.Userid);
        Assert.Equal(MessageLogic.LoginAccepted, MessageLogic.m_LoginState);
        // The reply carries 0x11223344 in its token field; the session keeps the value that the
        // TokenTransform installed by Configure makes of it.
        Assert.Equal(0x3C87E11E, MessageManage.MessageToken);
    });

    [Fact]
    public void Login_days_count_round_a_week() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        Desk.InitDeskPlayer();
        foreach (var (days, day) in new[] { (0, 0), (6, 6), (7, 7), (14, 7), (15, 1) })
        {
            byte[] accepted = SessionScript.AcceptedLogin(4000);
            // Offset 152 is where AcceptedLogin writes its day count of 8. Positive counts come
            // out as (days - 1) % 7 + 1, so 14 gives 7 and 15 gives 1, while 0 stays 0.
            BitConverter.GetBytes(days).CopyTo(accepted, 152);
            MessageLogic.DecodeGameMsg(Message(1, 1, accepted));
            Assert.Equal(day, Desk.Players[0].LoginDay);
        }
    });

    [Fact]
    public void Clearing_the_session_ends_a_dropped_hand() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        Desk.InitDeskPlayer();
        MessageLogic.OnGameStart();
        MessageLogic.OnGameSuanFen();
        Assert.True(MessageLogic.IsInGameing && MessageLogic.IsInSuanFen);
        // Both flags are still set here, as when a hand breaks off without its end being reported,
        // and this one call has to drop both.
        MessageLogic.OnClearGameInfo();
        Assert.False(MessageLogic.IsInGameing || MessageLogic.IsInSuanFen);
    });

    [Fact]
    public void Saved_accounts_keep_the_file_and_put_the_latest_first() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        string path = GameConfig.AccountDataPath;
        Files.WriteAllText(path, """{"AccountList":[{"userid":"old","pwd":"x","uid":5}],"AccountVer":0}""");

        // The start-up lookup never read the file: saving must not lose what it holds.
        var login = new MyInifo { userid = "lihua", pwd = "secret1", uid = 1234, sp = 1 };
        Account.SaveAccountList(path, MessageLogic.AccountList, login);
        // Saving the same login again must reuse its entry, not add a second one: the list stays
        // lihua, old.
        Account.SaveAccountList(path, MessageLogic.AccountList, login);
        AccountListInfo saved = Account.ReadeAccountList(path)!;
        Assert.Equal(["lihua", "old"], saved.AccountList.Select(a => a.userid));
        Assert.Equal("8adef9d84f9373c9b768e3d64843ab5b", saved.AccountList[0].pwd);
        Assert.Same(MessageLogic.CurAccount, MessageLogic.AccountList.AccountList[0]);

        Plugins.LoginSp = 102; // a chat-app login names the current account but is not listed
        Account.SaveAccountList(path, MessageLogic.AccountList, new MyInifo { userid = "wx", uid = 9 });
        Assert.Equal(["lihua", "old"], Account.ReadeAccountList(path)!.AccountList.Select(a => a.userid));
        Assert.Equal("wx", MessageLogic.CurAccount!.userid);

        string userid = "", pwd = "", nick = "";
        int sp = 0;
        Assert.True(Account.GetUserInfoFromPubpath_Local(path, ref userid, ref pwd, ref nick, ref sp, 7));
        Assert.Equal(("lihua", 1), (userid, sp));
        // An entry without a user id counts as no account, and further down text that does not
        // parse gives null rather than an exception.
        Files.WriteAllText(path, """{"AccountList":[{"userid":"","pwd":""}],"AccountVer":0}""");
        Assert.False(Account.GetUserInfoFromPubpath_Local(path, ref userid, ref pwd, ref nick, ref sp, 7));
        Files.WriteAllText(path, "{not json");
        Assert.Null(Account.ReadeAccountList(path));
    });

    /// <summary>
    /// The sources are filled from the last one asked to the first, so each step shows the new one
    /// winning over those already there: nothing, then the store, the file and the native side.
    /// </summary>
    [Fact]
    public void The_hubs_lookup_asks_the_native_side_then_the_file_then_the_store() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        var bridge = new Mahjong.Tests.Platform.FakeBridge();
        Mahjong.Engine.Services.Bridge.Native = bridge;
        HallConfig.packageName = Mahjong.Tests.Platform.FakeBridge.GameClass;
        string userid = "", pwd = "", nick = "";
        int sp = 0;
        Assert.False(MessageLogic.GetAccountInfo_Local(ref userid, ref pwd, ref nick, ref sp));

        GameSDK.SavePlayerInfo(7, "stored", "8adef9d84f9373c9b768e3d64843ab5b", 3);
        Assert.True(MessageLogic.GetAccountInfo_Local(ref userid, ref pwd, ref nick, ref sp));
        Assert.Equal(("stored", 3), (userid, sp));
        Files.WriteAllText(GameConfig.AccountDataPath, """{"AccountList":[{"userid":"saved","pwd":"x","sp":2}],"AccountVer":0}""");
        Assert.True(MessageLogic.GetAccountInfo_Local(ref userid, ref pwd, ref nick, ref sp));
        Assert.Equal(("saved", 2), (userid, sp));
        bridge.Answers["GetUserid"] = "native";
        Assert.True(MessageLogic.GetAccountInfo_Local(ref userid, ref pwd, ref nick, ref sp));
        Assert.Equal("native", userid);
        Assert.True(MessageLogic.GetUserInfo_FromExternal(ref userid, ref pwd, ref nick, ref sp));
        // Asks the store alone: it returns the stored account although the file and the native
        // side have answers too.
        Assert.True(MessageLogic.GetUserInfoFrom_Local(ref userid, ref pwd, ref nick, ref sp));
        Assert.Equal("stored", userid);
    });

    /// <summary>
    /// The length decides: 31 characters are replaced by a 32-digit digest, exactly 32 pass
    /// unchanged as if they were a digest already, and 33 give -2. The 33-character name gives -1,
    /// and the refused calls send nothing.
    /// </summary>
    [Fact]
    public void Passwords_travel_as_digests_and_over_long_ones_are_refused() => Game.Run(static game =>
    {
        using var peer = new ScriptedSocketPeer();
        SessionScript.Configure(peer.Port, [peer.Address]);
        MessageManage.Socket_ConnectFinish(Mahjong.Tests.Net.TransportTests.Connect(peer), true);

        Assert.Equal(0, MessageLogic.SendMsg_1_1("lihua", new string('p', 31), "", 1, 7, 258, 2));
        Assert.Equal("d384715f8ddbb5bffdf08d42a23438f7", PasswordField(peer.ExpectFrame()));
        Assert.Equal(0, MessageLogic.SendMsg_1_1("lihua", new string('p', 32), "", 1, 7, 258, 2));
        Assert.Equal(new string('p', 32), PasswordField(peer.ExpectFrame()));
        Assert.Equal(-2, MessageLogic.SendMsg_1_1("lihua", new string('p', 33), "", 1, 7, 258, 2));
        Assert.Equal(-1, MessageLogic.SendMsg_1_1(new string('n', 33), "secret1", "", 1, 7, 258, 2));
        Assert.Equal(0, peer.Available);
    });

    /// <summary>
    /// The payload starts after the 20-byte header, and the name takes its first 32 bytes.
    /// </summary>
    private static string PasswordField(byte[] frame) => System.Text.Encoding.ASCII.GetString(frame, 20 + 32, 32);

    [Fact]
    public void The_back_key_is_passed_on_once_per_press_where_the_device_has_one() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        SessionScript.StartHub(game);
        var keys = new List<Mahjong.Engine.UI.Key>();
        MessageLogic.event_KeyCode += keys.Add;

        Mahjong.Engine.UI.Input.KeyDown(Mahjong.Engine.UI.Key.Escape);
        game.Frames(2);
        Assert.Empty(keys); // a desktop player has no back key

        GameConfig.PlatformId = GameConfig.PlatformAndroid;
        Mahjong.Engine.UI.Input.KeyDown(Mahjong.Engine.UI.Key.Escape);
        // The second frame would show a repeat, since the key is never released here.
        game.Frames(2);
        Assert.Equal([Mahjong.Engine.UI.Key.Escape], keys);
    });

    [Fact]
    public void Start_up_shows_the_login_choice_once_with_the_saved_account() => Game.Run(static game =>
    {
        SessionScript.Configure(1, ["127.0.0.1"]);
        // Has to be in place before the hub starts, because start-up looks the account up in it.
        Files.WriteAllText(GameConfig.AccountDataPath,
            """{"AccountList":[{"userid":"lihua","pwd":"8adef9d84f9373c9b768e3d64843ab5b","sp":1}],"AccountVer":0}""");
        var shown = 0;
        var found = new List<string>();
        // Begin and finish events go into one list, so the expected 1, 2, 2 fixes their order as
        // well.
        var checks = new List<int>();
        SessionHooks.ShowLoginChoice = _ => shown++;
        MessageLogic.event_GetUserInfo_Finish += (result, userid, _, _, _) => found.Add($"{result}:{userid}");
        MessageLogic.event_beginCheckconfig += (type, _) => checks.Add(type);
        MessageLogic.event_FinishCheckconfig += (type, _) => checks.Add(type);

        SessionScript.StartHub(game);
        MessageLogic.AllConfigCheck(); // a second completion leaves the login choice alone
        game.Frames(3);

        Assert.Equal(1, shown);
        Assert.Equal(["2:lihua"], found);
        Assert.Equal([1, 2, 2], checks);
        Assert.Equal("lihua", MessageLogic.AccountList.AccountList[0].userid);
    });
}
