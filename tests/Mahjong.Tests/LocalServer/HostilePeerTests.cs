using System.Net.Sockets;
using Mahjong.LocalServer.Wire;

namespace Mahjong.Tests.LocalServer;

/// <summary>Peers that connect and say nothing, stop in the middle of a frame, crowd the ports or keep guessing.</summary>
public sealed class HostilePeerTests : IDisposable
{
    private const int Cap = 4;
    private readonly ServerFixture server = new(maxConnections: Cap);

    public void Dispose() => server.Dispose();

    private static readonly byte[] HalfHeader = Convert.FromHexString("FF0004000000");

    [Fact]
    public void A_connection_without_a_whole_frame_is_closed_after_the_idle_time_and_a_logged_in_one_is_not()
    {
        server.AddAccount("lihua");
        using RawClient player = server.LogIn("lihua");
        using RawClient half = server.ConnectGame();
        using RawClient silent = server.ConnectLogin();
        // A whole frame first proves the connection is served; the idle time counts from it.
        half.Drain();
        silent.Drain();
        half.SendRaw(HalfHeader);

        server.Clock.Advance(FrameConnection.DefaultIdleTimeout + TimeSpan.FromSeconds(1));
        Assert.True(half.IsClosedNow());
        Assert.True(silent.IsClosedNow());

        server.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Empty(player.Drain());
    }

    [Fact]
    public void A_full_server_makes_room_by_closing_the_oldest_connection_that_has_not_logged_in()
    {
        server.AddAccount("lihua");
        using RawClient player = server.LogIn("lihua");
        var idle = new List<RawClient>();
        for (int i = 0; i < Cap + 3; i++)
        {
            var client = server.ConnectGame();
            client.Drain();
            idle.Add(client);
        }

        // The player and the newest three are open; every older one made room for a newer one.
        Assert.All(idle.Take(4), c => Assert.True(c.IsClosedNow()));
        Assert.All(idle.Skip(4), c => Assert.Empty(c.Drain()));
        Assert.Empty(player.Drain());
        idle.ForEach(c => c.Dispose());
    }

    [Fact]
    public void A_connection_that_cannot_be_served_leaves_the_accepting_going()
    {
        int opened = 0;
        using var listener = FrameListener.Start(0, "test", socket => Interlocked.Increment(ref opened) == 1
            ? throw new InvalidOperationException("no thread left")
            : new FrameConnection(socket, ServerFixture.Wire, (c, f) => c.Send(f.Cmd, f.SubCmd, f.Payload), (_, _) => { }));
        using var first = new RawClient(listener.Port, ServerFixture.CheckConstant);
        Assert.True(first.IsClosedNow());
        using var second = new RawClient(listener.Port, ServerFixture.CheckConstant);
        Assert.Empty(second.Drain());
    }

    [Fact]
    public void Repeated_wrong_passwords_for_a_name_wait_longer_each_time_and_fill_no_log()
    {
        server.AddAccount("lihua");
        string wrong = new('0', 32);
        byte Try(string name, string digest, out string text)
        {
            using RawClient login = server.ConnectLogin();
            login.Send(1, 1, ServerFixture.LoginRequest(name, digest));
            RawFrame reply = login.Expect(1, 1);
            text = System.Text.Encoding.UTF8.GetString(reply.Payload, 1, reply.Payload.Length - 1);
            return reply.Payload[0];
        }

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(5, Try("lihua", wrong, out string text));
            Assert.Equal("账号或密码错误，请重新输入", text);
        }

        // Now even the right password waits, unchecked; after the wait it is checked again.
        Assert.Equal(5, Try("lihua", ServerFixture.Secret1Digest, out string waiting));
        Assert.Equal("密码错误次数过多，请1秒后再试", waiting);
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(5, Try("lihua", wrong, out _));
        Assert.Equal(5, Try("lihua", ServerFixture.Secret1Digest, out waiting));
        Assert.Equal("密码错误次数过多，请2秒后再试", waiting);
        server.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(1, Try("lihua", ServerFixture.Secret1Digest, out _));

        // A flood of made-up names leaves a few lines a minute in the log, and a count of the rest.
        for (int i = 0; i < 40; i++)
        {
            Try("guess" + i, wrong, out _);
        }

        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Try("last", wrong, out _);
        lock (server.Lines)
        {
            List<string> refusals = server.Lines.Where(l => l.StartsWith("login", StringComparison.Ordinal) && l.Contains("refused")).ToList();
            Assert.Equal(11, refusals.Count);
            // Six refusals of lihua and four guesses fill the first minute.
            Assert.EndsWith("(36 more refusals were not logged)", refusals[^1]);
        }
    }

    [Fact]
    public void Guessing_on_one_connection_waits_whatever_name_it_tries()
    {
        using RawClient login = server.ConnectLogin();
        for (int i = 0; i < 4; i++)
        {
            login.Send(1, 1, ServerFixture.LoginRequest("name" + i, new string('0', 32)));
            RawFrame reply = login.Expect(1, 1);
            Assert.Equal(i < 3 ? "账号或密码错误，请重新输入" : "密码错误次数过多，请1秒后再试",
                System.Text.Encoding.UTF8.GetString(reply.Payload, 1, reply.Payload.Length - 1));
        }
    }
}
