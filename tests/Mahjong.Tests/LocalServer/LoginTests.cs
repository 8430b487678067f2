/*
 * Drives the local server's login and game ports over raw TCP frames and checks chosen fields of
 * the replies at fixed byte offsets. xUnit builds a new instance for each test case, so every case
 * has its own ServerFixture with its own accounts. A session takes two steps: the login port's
 * reply carries a token, and the game port accepts that token only in its transformed form. Tests
 * concerned with what comes after that start from server.LogIn instead of repeating both steps.
 */
using System.Net;
using System.Net.Sockets;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Wire;

namespace Mahjong.Tests.LocalServer;

public sealed class LoginTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_accepted_login_names_the_game_server_and_leaves_the_close_to_the_client()
    {
        int uid = server.AddAccount("lihua");
        using RawClient login = server.ConnectLogin();
        // The name goes out as "LiHua" while the account is "lihua"; the reply must carry the
        // stored spelling, so matching ignores case.
        login.Send(1, 1, ServerFixture.LoginRequest("LiHua", ServerFixture.Secret1Digest));
        RawFrame reply = login.Expect(1, 1);

        Assert.Equal(294, reply.Payload.Length);
        // The fields lie back to back: the name starts at 9 and fills 32 bytes, so the uid starts
        // at 9 + 32 = 41.
        Assert.Equal((1, 1, "lihua", uid), (reply.Payload[0], reply.Int32(1), reply.Text(9, 32), reply.Int32(41)));
        Assert.Equal(20_000, reply.Int64(45));
        Assert.InRange(reply.Payload[102], 1, 2);
        Assert.Equal("7F0000017F000001", Convert.ToHexString(reply.Payload, 135, 8));
        Assert.Equal(server.Host.GamePort, reply.Int32(143));
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds(), reply.Int32(147));
        Assert.Equal(1, reply.Int32(152));
        // An empty drain proves two things: no further frame followed the reply, and the
        // connection is still open, since reading from a closed one throws.
        Assert.Empty(login.Drain());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_login_says_whether_todays_vip_prize_is_still_to_claim(bool claimed, byte left)
    {
        int uid = server.AddAccount("lihua");
        // The claim is stored under a key made from the server's own clock, so it falls on the
        // same day the login looks at.
        if (claimed) server.Host.Store.TryClaimPrize(uid, Mahjong.LocalServer.Web.Services.AccountWebServices.VipClaimKey(server.Clock.GetUtcNow()));
        using RawClient login = server.ConnectLogin();
        login.Send(1, 1, ServerFixture.LoginRequest("LiHua", ServerFixture.Secret1Digest));
        Assert.Equal(left, login.Expect(1, 1).Payload[166]);
    }

    [Theory]
    [InlineData("lihua", "0123456789abcdef0123456789abcdef")]
    [InlineData("nobody", ServerFixture.Secret1Digest)]
    public void Wrong_credentials_are_refused_and_the_connection_stays_open(string name, string digest)
    {
        server.AddAccount("lihua");
        using RawClient login = server.ConnectLogin();
        login.Send(1, 1, ServerFixture.LoginRequest(name, digest));
        RawFrame reply = login.Expect(1, 1);
        Assert.Equal(5, reply.Payload[0]);
        // Text cuts the width down to the bytes left after the offset, so passing the whole length
        // is fine.
        Assert.NotEmpty(reply.Text(1, reply.Payload.Length));
        Assert.Empty(login.Drain());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_game_login_needs_the_transformed_token(bool transformed, byte result)
    {
        int uid = server.AddAccount("lihua");
        RawFrame accepted;
        using (RawClient login = server.ConnectLogin())
        {
            login.Send(1, 1, ServerFixture.LoginRequest("lihua", ServerFixture.Secret1Digest));
            accepted = login.Expect(1, 1);
        }

        using RawClient game = server.ConnectGame();
        // Uid and Token are written into the header by Send, so both must be set before the first
        // request.
        game.Uid = uid;
        // The login reply holds the raw token at offset 5; sending it back unchanged is the
        // refused case.
        game.Token = transformed ? ServerFixture.HeaderToken(accepted.Int32(5)) : accepted.Int32(5);
        game.Send(2, 1, ServerFixture.GameLoginRequest("lihua", ServerFixture.Secret1Digest));
        RawFrame reply = game.Expect(2, 1);

        Assert.Equal(result, reply.Payload[0]);
        if (transformed)
        {
            Assert.Equal(164, reply.Payload.Length);
            Assert.Equal((uid, 0, 0, 0), (reply.Int32(37), (int)reply.Payload[154], reply.Int32(155), reply.Int32(159)));
            Assert.Equal(uid, reply.Uid);
        }
    }

    [Fact]
    public void The_follow_up_requests_are_answered_in_order()
    {
        server.AddAccount("lihua");
        using RawClient game = server.LogIn("lihua");
        // All thirteen requests leave before any reply is read. Expect takes the next frame
        // whatever it is, so a reply out of turn fails the test. The two keep-alives carry 0 and 1
        // to tell their answers apart.
        game.Send(100, 1, 0, 0, 0, 0);
        game.Send(2, 33, 1);
        game.Send(2, 32, 1);
        game.Send(2, 10, 1);
        game.Send(2, 20, 2);
        game.Send(2, 20, 3);
        game.Send(2, 20, 4);
        game.Send(2, 24, 1);
        game.Send(2, 72, 1);
        game.Send(2, 80, 1);
        game.Send(100, 1, 1, 0, 0, 0);
        game.Send(3, 5, 1, 0, 0, 0);
        game.Send(2, 60, 1, 0, 0, 0, 0, 0);

        RawFrame alive = game.Expect(100, 1);
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeSeconds(), alive.Int32(4));
        Assert.Equal(18, game.Expect(2, 33).Payload.Length);
        Assert.Equal(9, game.Expect(2, 32).Payload.Length);
        RawFrame rooms = game.Expect(2, 10);
        Assert.Equal((4, 281), (rooms.Payload[0], rooms.Payload.Length));
        // One count byte and four records of 70 bytes make 281, which puts the room ids at 1, 71,
        // 141 and 211.
        Assert.Equal([1, 2, 3, 4], new[] { rooms.Int32(1), rooms.Int32(71), rooms.Int32(141), rooms.Int32(211) });
        Assert.Equal("020000", Convert.ToHexString(game.Expect(2, 20).Payload));
        Assert.Equal("030000", Convert.ToHexString(game.Expect(2, 20).Payload));
        Assert.Equal("040000", Convert.ToHexString(game.Expect(2, 20).Payload));
        Assert.Equal(2, game.Expect(2, 24).Payload.Length);
        Assert.Equal("0100000000", Convert.ToHexString(game.Expect(2, 72).Payload));
        Assert.Equal("010100", Convert.ToHexString(game.Expect(2, 80).Payload));
        Assert.Equal(1, game.Expect(100, 1).Int32(0));
        RawFrame own = game.Expect(3, 5);
        Assert.Equal((141, game.Uid, 20_000L), (own.Payload.Length, own.Int32(23), own.Int64(72)));
        Assert.Equal(38, game.Expect(2, 60).Payload.Length);
    }

    [Fact]
    public void Room_details_and_counts_follow_the_room_list()
    {
        server.AddAccount("lihua");
        using RawClient game = server.LogIn("lihua");
        game.Send(2, 12, 2, 0, 0, 0);
        game.Send(2, 14, 1);
        RawFrame detail = game.Expect(2, 12);
        // The request's four bytes are room 2 as a little-endian integer, and the reply opens with
        // the same number.
        Assert.Equal((397, 2), (detail.Payload.Length, detail.Int32(0)));
        Assert.True(detail.Payload[4] >= 1);
        Assert.NotEmpty(detail.Text(13, 128));
        RawFrame counts = game.Expect(2, 14);
        Assert.Equal((33, 4), (counts.Payload.Length, counts.Payload[0]));
    }
}
