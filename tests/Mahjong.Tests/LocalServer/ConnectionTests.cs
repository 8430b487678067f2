/*
 * Drives a running local server over loopback sockets to check when it drops a connection, refuses
 * to start or hands an account over. Each test gets its own ServerFixture, which supplies the
 * server, its data directory and raw clients that can send any bytes. Login clients speak before
 * an account is known; game clients come from LogIn and carry a token.
 */
using System.Net;
using System.Net.Sockets;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Wire;

namespace Mahjong.Tests.LocalServer;

public sealed class ConnectionTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A frame here is a 20-byte head, from FF to the end marker, then the payload. The size is
    /// little-endian at offset 2, so 01 04 reads as 1025, one above the limit, and that row needs
    /// no payload. The short login is cut to 30 bytes, the head plus the 10 that its size
    /// announces, so the frame itself is complete and its length is what fails.
    /// </summary>
    public static TheoryData<string, byte[]> BadFrames => new()
    {
        // A keep-alive whose end marker is wrong.
        { "bad end marker", Convert.FromHexString("FF000400000064000100000000000000000000FE00000000") },
        // A size beyond 1024.
        { "oversized", Convert.FromHexString("FF000104000064000100000000000000000000FF") },
        // Sequence 1 where 0 is due.
        { "sequence", Convert.FromHexString("FF000400010064000100000000000000000000FF00000000") },
        // Check byte 1 where 0 is due before the login.
        { "check byte", Convert.FromHexString("FF000400000064000100000000000000000001FF00000000") },
        // A login request of 10 bytes.
        { "short login", Convert.FromHexString("FF000A00000001000100000000000000000000FF6C6968756100000000000000") [..30] },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_malformed_frame_closes_that_connection_and_no_other(string what, byte[] bytes)
    {
        using RawClient bystander = server.ConnectLogin();
        using RawClient offender = server.ConnectLogin();
        offender.SendRaw(bytes);
        Assert.True(offender.IsClosedByServer(), what);
        // The bystander must still be connected and must not have been sent anything because of
        // the other client's bad frame.
        Assert.Empty(bystander.Drain());
    }

    [Fact]
    public void A_game_frame_with_another_token_closes_the_connection()
    {
        server.AddAccount("lihua");
        using RawClient game = server.LogIn("lihua");
        // Flipping one bit guarantees a token that differs from the issued one, whatever its
        // value.
        game.Token ^= 0x0100;
        game.Send(2, 10, 1);
        Assert.True(game.IsClosedByServer());
    }

    [Fact]
    public void A_port_held_by_another_program_is_named()
    {
        using var holder = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is then read back, so the test cannot
        // collide with a port already in use.
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        holder.Listen();
        int port = ((IPEndPoint)holder.LocalEndPoint!).Port;

        var e = Assert.Throws<PortInUseException>(() => LocalServerHost.Start(new LocalServerOptions
        {
            DataDirectory = server.DataDirectory,
            LoginPort = port,
            Wire = ServerFixture.Wire,
        }));
        Assert.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), e.Message);
    }

    [Fact]
    public void A_second_local_server_cannot_share_the_first_ones_login_port()
    {
        // A second game window must find the first one's server, not open a twin that takes half the connections.
        var e = Assert.Throws<PortInUseException>(() => LocalServerHost.Start(new LocalServerOptions
        {
            DataDirectory = server.DataDirectory,
            LoginPort = server.Host.LoginPort,
            GamePort = 0,
            Wire = ServerFixture.Wire,
        }));
        Assert.Contains(server.Host.LoginPort.ToString(System.Globalization.CultureInfo.InvariantCulture), e.Message);
    }

    [Fact]
    public void An_account_online_elsewhere_is_taken_over()
    {
        server.AddAccount("lihua");
        using RawClient first = server.LogIn("lihua");

        using (RawClient asking = server.ConnectLogin())
        {
            asking.Send(1, 1, ServerFixture.LoginRequest("lihua", ServerFixture.Secret1Digest));
            // Reply code 3 reports that the account is online. This client leaves without
            // answering, and the next one still gets 3, so asking alone does not end the first
            // login.
            Assert.Equal(3, asking.Expect(1, 1).Payload[0]);
        }

        using (RawClient agreeing = server.ConnectLogin())
        {
            agreeing.Send(1, 1, ServerFixture.LoginRequest("lihua", ServerFixture.Secret1Digest));
            Assert.Equal(3, agreeing.Expect(1, 1).Payload[0]);
            // Sending 1/2 with the value 1 agrees to the takeover. The first client is then told
            // by a 2/2 message, and the name can log in again.
            agreeing.Send(1, 2, 1);
            Assert.Equal(1, agreeing.Expect(1, 2).Payload[2]);
        }

        first.Expect(2, 2);
        using RawClient second = server.LogIn("lihua");
        Assert.Empty(second.Drain());
    }
}
