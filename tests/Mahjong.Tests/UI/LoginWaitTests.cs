/*
 * Plays a login against a socket peer that accepts the connection and never replies, and follows
 * the player from the wait box to the login frames. The real hall scene runs on the scenario's
 * clock, so the reply limit passes through game.Seconds. On the way, the back key must still open
 * the exit above the wait box.
 */
using Mahjong.Client;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

public class LoginWaitTests
{
    [Fact]
    public void A_login_server_that_never_answers_ends_the_wait_with_a_word_and_the_way_back() => Game.Run(static game =>
    {
        using var silent = new ScriptedSocketPeer();
        GameConfig.PlatformId = GameConfig.PlatformWindows;
        ClientApp.Link();
        SessionScript.Configure(silent.Port, [silent.Address]);
        Scenes.Load(ClientApp.HallScene);
        game.Frames(3);
        // Set again because the hall's start-up can reload the configuration and lose the peer's
        // port.
        SessionScript.Configure(silent.Port, [silent.Address]);
        var ui = UIManage.Self!;
        var results = new List<(int, string)>();
        MessageLogic.event_Login += (ret, _, desc) => results.Add((ret, desc));

        Assert.Equal(0, MessageLogic.Login_server("lihua", "secret1"));
        SessionScript.Accept(game, silent);
        // The request has to reach the peer first, so that what follows is a missing reply and not
        // a failed connection.
        Assert.StartsWith("1/1:", SessionScript.Describe(SessionScript.NextFrame(game, silent)));
        var tips = ui.GetFrm<UIFrmTips>()!;
        Assert.True(tips.Visible);

        // The exit answers the back key above the wait box, through the real hit-testing.
        GameConfig.PlatformId = GameConfig.PlatformAndroid;
        Input.KeyDown(Key.Escape);
        var exit = game.WaitUntilShown<UIFrmExit>(5);
        Assert.True(tips.Visible);
        game.Tap<UIFrmExit>("btnClose");
        Assert.False(exit.Visible);

        game.Seconds(MessageLogic.LoginReplySeconds + 1);
        // Exactly one result: the closing of the socket that follows the timeout must not report a
        // second failure.
        Assert.Equal([(MessageLogic.LoginNoReply, MessageLogic.TextLoginNoReply)], results);
        SessionScript.Closed(game, silent);
        Assert.False(tips.Visible);
        Assert.True(ui.GetFrm<UIFrmGirlTips>()!.Visible);
        Assert.True(ui.GetFrm<UIFrmLoginSel>()!.Visible || ui.GetFrm<UIFrmLoginAccount>()!.Visible);
        Assert.Equal(MessageLogic.LoginFailed, MessageLogic.m_LoginState);
        // Zero means the attempt was taken up, so the timed-out login no longer blocks a new one.
        Assert.Equal(0, MessageLogic.Login_server("lihua", "secret1"));
    });
}
