/*
 * Pins the exact bytes of a login through both servers, the requests that follow it and the rhythm
 * of the keep-alives. One long scenario is used because the header's sequence number, user id and
 * token build up from step to step. Hex, Zeros and Ascii write the expected frames as readable
 * pieces. At the end, log lines and data files are searched for the password.
 */
using Mahjong.Client.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class LoginWireTests
{
    [Fact]
    public void A_login_goes_through_both_servers_byte_for_byte() => Game.Run(static game =>
    {
        using var login = new ScriptedSocketPeer();
        using var server = new ScriptedSocketPeer();
        SessionScript.Configure(login.Port, [login.Address]);
        SessionScript.StartHub(game);
        var lines = new List<string>();
        // Attached before the login starts, so that log lines written during it are covered by the
        // password check at the end.
        Mahjong.Engine.Core.Log.Written += (_, line) => lines.Add(line);

        Assert.Equal(0, MessageLogic.Login_server("LiHua", "secret1"));
        SessionScript.Accept(game, login);
        // The header is 20 bytes with little-endian numbers: length at offset 2, then sequence,
        // main and sub command, user id and token. A500 is 165, the size of the body below. User
        // id and token are still zero, and the name "LiHua" goes out in lower case.
        Assert.Equal(Hex(
            "FF00A500 0000 0100 0100 00000000 00000000 00 FF",
            "6C69687561" + Zeros(27),
            Ascii("8aad1d137afa3bb4a5353bdff593e200"),
            "0100", Zeros(31), "00", "02", "07000000", "02010000", "02", "00", "0100", "00000000",
            Ascii("dev-1") + Zeros(45)), SessionScript.NextFrame(game, login));

        SessionScript.Reply(login, 1, 1, SessionScript.AcceptedLogin(server.Port));
        SessionScript.Accept(game, server);
        login.ExpectClosed(); // the client closes the login connection itself
        Assert.Equal(MessageLogic.LoginAccepted, MessageLogic.m_LoginState);

        // Sequence 0 on the new connection, user id 1234 and the transformed token in the header.
        Assert.Equal(Hex(
            "FF005100 0000 0200 0100 D2040000 1EE1873C 12 FF",
            "01000000", "07000000", "6C69687561" + Zeros(27), Ascii("8aad1d137afa3bb4a5353bdff593e200"),
            "02", "000000", "02", "02010000"), SessionScript.NextFrame(game, server));

        SessionScript.Reply(server, 2, 1, SessionScript.AcceptedGameLogin());
        game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 10, "the game login");
        game.Frame();
        var followUps = new List<string>();
        byte[] firstKeepLive = server.ExpectFrame();
        followUps.Add(SessionScript.Describe(firstKeepLive));
        // Starts at 1 because the first frame was read separately, to compare its header as well.
        // The order of these requests is part of the check.
        for (int i = 1; i < SessionScript.FollowUpCount; i++)
        {
            followUps.Add(SessionScript.Describe(server.ExpectFrame()));
        }

        Assert.Equal(Hex("FF000400 0100 6400 0100 D2040000 1EE1873C 12 FF", "00000000"), firstKeepLive);
        Assert.Equal(
        [
            "100/1:00000000", "2/33:01", "2/32:01", "2/10:01", "2/20:02", "2/20:03", "2/20:04", "2/24:01", "2/72:01",
            "2/80:01", "3/5:01000000", "2/60:010000000000", "100/1:01000000",
        ], followUps);

        // Then one keep-alive every 15 s of game time, and nothing in between.
        game.Seconds(14.9);
        Assert.Equal(0, server.Available);
        game.Seconds(0.2);
        // The sequence is 0E, or 14: the game login took 0 and the 13 follow-ups took 1 to 13. The
        // body holds the keep-alive's own counter, now 2 after the 0 and 1 among the follow-ups.
        Assert.Equal(Hex("FF000400 0E00 6400 0100 D2040000 1EE1873C 12 FF", "02000000"), SessionScript.NextFrame(game, server));
        game.Seconds(15);
        Assert.Equal("100/1:03000000", SessionScript.Describe(SessionScript.NextFrame(game, server)));

        // The typed password is in no log line and no file; its digest only in files.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, l => l.Contains("secret1", StringComparison.Ordinal) || l.Contains("8aad1d137afa3bb4a5353bdff593e200", StringComparison.Ordinal));
        Assert.All(Directory.GetFiles(game.DataDir, "*", SearchOption.AllDirectories),
            f => Assert.DoesNotContain("secret1", File.ReadAllText(f), StringComparison.Ordinal));
    });

    /// <summary>
    /// Joins the parts before parsing, so spaces are free to use, but the total number of digits
    /// must be even or the conversion throws.
    /// </summary>
    internal static byte[] Hex(params string[] parts) => Convert.FromHexString(string.Concat(parts).Replace(" ", ""));

    /// <summary>
    /// Counts bytes, not digits: Zeros(27) gives 54 characters and fills a 5-byte name up to 32.
    /// </summary>
    internal static string Zeros(int count) => string.Concat(Enumerable.Repeat("00", count));

    internal static string Ascii(string text) => Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(text));
}
