/*
 * Plays the login server and the game server to follow a login along its less direct routes:
 * failover to a backup, takeover of an account that is online elsewhere, and recovery after a
 * failure. The scripts work in lockstep with the client: accept a connection, take the frame it
 * sends, reply, then wait for the event or the close. A step left out would leave an unread frame
 * or connection for the next step to pick up. Results are collected in lists from the static
 * MessageLogic events, so order and duplicates are checked too.
 */
using Mahjong.Client.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class LoginRoadTests
{
    [Fact]
    public void Past_a_dead_and_a_silent_login_server_the_backup_logs_in() => Game.Run(static game =>
    {
        using var backup = new ScriptedSocketPeer("127.0.0.3");
        // Shares the backup's port because Configure takes one port for all addresses, so the
        // backup has to be created first. This peer stands for a server that never answers.
        using var silent = ScriptedSocketPeer.Silent("127.0.0.4", backup.Port);
        using var server = new ScriptedSocketPeer();
        SessionScript.Configure(backup.Port, ["127.0.0.2", "127.0.0.4"], ["127.0.0.3"]);
        SessionScript.StartHub(game);
        var connects = new List<(bool, int)>();
        MessageLogic.event_ConnectResult += (ok, kind) => connects.Add((ok, kind));

        SessionScript.LogIn(game, backup, server);

        Assert.Equal(MessageLogic.LoginInGame, MessageLogic.m_LoginState);
        // Kind 1 is the login server and kind 2 the game server. The two addresses that failed
        // leave no entry of their own.
        Assert.Equal([(true, 1), (true, 2)], connects);
    });

    [Fact]
    public void An_account_online_elsewhere_is_taken_over() => Game.Run(static game =>
    {
        using var login = new ScriptedSocketPeer();
        using var server = new ScriptedSocketPeer();
        SessionScript.Configure(login.Port, [login.Address]);
        SessionScript.StartHub(game);
        var answers = new List<int>();
        MessageLogic.event_Login += (ret, _, desc) =>
        {
            answers.Add(ret);
            // Acts on the first answer alone. The second 3 arrives with IsKick already set, and
            // the client carries on by itself from there.
            if (answers.Count == 1)
            {
                // What the player's "yes, take it over" does.
                Assert.Equal("已在别处登录", desc);
                MessageLogic.IsKick = true;
                MessageLogic.Start_SendReLogin(0.1f);
            }
        };

        Assert.Equal(0, MessageLogic.Login_server("LiHua", "secret1"));
        SessionScript.Accept(game, login);
        // Takes the login request off the connection unchecked, so that the next frame read is the
        // one that follows the reply.
        SessionScript.NextFrame(game, login);
        SessionScript.Reply(login, 1, 1, SessionScript.LoginAnswer(3, "已在别处登录"));
        game.WaitUntil(() => answers.Count == 1);
        SessionScript.Closed(game, login);

        SessionScript.Accept(game, login);
        SessionScript.NextFrame(game, login);
        SessionScript.Reply(login, 1, 1, SessionScript.LoginAnswer(3, "已在别处登录"));
        // With IsKick set, the same answer 3 makes the client send the 1/2 takeover request on
        // this connection rather than stop.
        Assert.Equal("1/2:01", SessionScript.Describe(SessionScript.NextFrame(game, login)));
        SessionScript.Reply(login, 1, 2, [0, 0, 1]);
        SessionScript.Closed(game, login);

        // The takeover ends with a close and a third connection, on which a fresh 1/1 login is
        // sent and accepted.
        SessionScript.Accept(game, login);
        Assert.StartsWith("1/1:", SessionScript.Describe(SessionScript.NextFrame(game, login)));
        SessionScript.Reply(login, 1, 1, SessionScript.AcceptedLogin(server.Port));
        SessionScript.Accept(game, server);
        SessionScript.NextFrame(game, server);
        SessionScript.Reply(server, 2, 1, SessionScript.AcceptedGameLogin());
        game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 10, "the game login");
        // Both refusals are reported to listeners, the one handled by the takeover included.
        Assert.Equal([3, 3, 1], answers);
    });

    [Theory]
    [InlineData("an over-long name")]
    [InlineData("a refusal")]
    [InlineData("an unlisted answer")]
    [InlineData("a drop")]
    public void A_failed_attempt_is_reported_and_a_new_one_may_start(string failure) => Game.Run(static game =>
    {
        // The case rides in through the data directory's name; a static scenario cannot capture it.
        string failure = CaseOf(game);
        using var login = new ScriptedSocketPeer();
        SessionScript.Configure(login.Port, [login.Address]);
        SessionScript.StartHub(game);
        var answers = new List<int>();
        var losses = new List<int>();
        MessageLogic.event_Login += (ret, _, _) => answers.Add(ret);
        MessageLogic.event_Socket_Close += type => losses.Add(type);

        // The name field in the login request holds 32 bytes, so 33 characters is the shortest
        // name that does not fit.
        string name = failure == "an over-long name" ? new string('n', 33) : "lihua";
        // Returns 0 for the over-long name as well: the attempt starts, and the failure comes
        // later through event_Login as -1.
        Assert.Equal(0, MessageLogic.Login_server(name, "secret1"));
        SessionScript.Accept(game, login);
        if (failure == "an over-long name")
        {
            game.WaitUntil(() => answers.Count == 1);
            Assert.Equal(-1, answers[0]);
        }
        else
        {
            SessionScript.NextFrame(game, login);
            switch (failure)
            {
                case "a refusal":
                    SessionScript.Reply(login, 1, 1, SessionScript.LoginAnswer(5, "密码错误"));
                    game.WaitUntil(() => answers.Count == 1);
                    break;
                case "an unlisted answer":
                    // The body is the code alone, with no description behind it; the client must
                    // still report 8 as it came.
                    SessionScript.Reply(login, 1, 1, [8]);
                    game.WaitUntil(() => answers.Count == 1);
                    Assert.Equal(8, answers[0]);
                    break;
                default:
                    login.CloseClient();
                    // A dropped connection is reported through event_Socket_Close with type 1, the
                    // login connection, and not as a login answer.
                    game.WaitUntil(() => losses.Count == 1);
                    Assert.Equal(1, losses[0]);
                    break;
            }
        }

        Assert.Equal(MessageLogic.LoginFailed, MessageLogic.m_LoginState);
        // In the drop case the peer has closed the connection itself, so there is no close by the
        // client to wait for.
        if (failure != "a drop")
        {
            SessionScript.Closed(game, login);
        }

        // A state or connection left over from the failure would show here: the new attempt must
        // start and reach the point of sending its login request.
        Assert.Equal(0, MessageLogic.Login_server("lihua", "secret1"));
        SessionScript.Accept(game, login);
        Assert.StartsWith("1/1:", SessionScript.Describe(SessionScript.NextFrame(game, login)));
    }, new GameOptions { Seed = Array.IndexOf(Cases, failure) });

    /// <summary>
    /// The strings must match the InlineData rows exactly. The index of the case is passed as the
    /// game's Seed, and an unlisted name would give -1 and fail in CaseOf.
    /// </summary>
    private static readonly string[] Cases = ["an over-long name", "a refusal", "an unlisted answer", "a drop"];

    /// <summary>
    /// Turns the seed back into the case name inside the static scenario; the seed serves as
    /// nothing but an index here.
    /// </summary>
    private static string CaseOf(GameDriver game) => Cases[game.Options.Seed];
}
