/*
 * Drives a client login against two scripted peers, one for the login server and one for the game
 * server, and closes the connection after a chosen stage. The stages build on each other, so a
 * case first plays through those before it and cuts the connection opened last. The test then
 * waits for a reconnect or a tip with a button. If the button was needed, it taps it and checks
 * that a fresh login request reaches the login peer.
 */
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Soak;

/// <summary>The connection cut at each step of a login: the player is always offered a way on, and a new login works.</summary>
[Collection(SoakCollection.Name)]
public class LoginCutTests
{
    /// <summary>
    /// The order matters: the test compares with &gt;=, so a higher value includes the work of the
    /// lower ones.
    /// </summary>
    public const int AtConnect = 0, AfterRequest = 1, AtGameConnect = 2, AfterGameRequest = 3, InTheHall = 4;

    [Theory]
    [InlineData(AtConnect)]
    [InlineData(AfterRequest)]
    [InlineData(AtGameConnect)]
    [InlineData(AfterGameRequest)]
    [InlineData(InTheHall)]
    public void A_login_cut_at_any_step_leads_back_to_a_working_screen(int step) => Game.Run(static game =>
    {
        // The lambda is static and cannot capture the parameter, so the step travels through the
        // options' Args.
        var step = (int)game.Options.Args[0];
        using var login = new ScriptedSocketPeer();
        using var server = new ScriptedSocketPeer();
        HallStage.Build();
        SessionScript.Configure(login.Port, [login.Address]);
        SessionScript.StartHub(game);

        Assert.Equal(0, MessageLogic.Login_server("lihua", "secret1"));
        SessionScript.Accept(game, login);
        // Steps 0 and 1 cut the login connection; from step 2 on the game connection replaces it
        // here.
        ScriptedSocketPeer cut = login;
        if (step >= AfterRequest)
            SessionScript.NextFrame(game, login);
        if (step >= AtGameConnect)
        {
            SessionScript.Reply(login, 1, 1, SessionScript.AcceptedLogin(server.Port));
            SessionScript.Accept(game, server);
            cut = server;
        }
        if (step >= AfterGameRequest)
            SessionScript.NextFrame(game, server);
        if (step >= InTheHall)
        {
            SessionScript.Reply(server, 2, 1, SessionScript.AcceptedGameLogin());
            game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 30, "the game login");
        }
        cut.CloseClient();

        // Within the longest watchdog the client either comes back by itself or says so, with a button.
        var girl = UIManage.Self!.GetFrm<UIFrmGirlTips>()!;
        game.WaitUntil(() => login.HasPendingClient || server.HasPendingClient || girl.Visible, 60, "word of the cut");
        Assert.True(login.HasPendingClient || server.HasPendingClient || WayOn.Buttons().Any(b => IsIn(b, girl.Node)), "no way on");
        // A waiting connection means the client came back unaided, which ends the case as passed.
        if (login.HasPendingClient || server.HasPendingClient) return;
        foreach (var button in WayOn.Buttons().Where(b => IsIn(b, girl.Node)).Take(1)) game.Tap(button);
        game.WaitUntil(() => MessageLogic.m_LoginState is MessageLogic.LoginIdle or MessageLogic.LoginFailed || login.HasPendingClient, 40,
            "the login free again");
        // The tap may already have started a login; a second call is made only when no connection
        // is waiting.
        if (!login.HasPendingClient)
            Assert.Equal(0, MessageLogic.Login_server("lihua", "secret1"));
        SessionScript.Accept(game, login);
        Assert.StartsWith("1/1:", SessionScript.Describe(SessionScript.NextFrame(game, login)));
    }, new GameOptions { LocalServer = false, Args = [step] });

    private static bool IsIn(Mahjong.Engine.Core.Node node, Mahjong.Engine.Core.Node frame)
    {
        // The walk starts at the node itself, so a frame counts as inside itself.
        for (var n = node; n is not null; n = n.Parent)
            if (n == frame) return true;
        return false;
    }
}
