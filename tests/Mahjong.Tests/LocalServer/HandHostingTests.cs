/*
 * Runs whole hands through a real server fixture and a raw client, and checks what reaches the
 * client and the account store. DealtIn brings a test to the start: it logs in, sits down, lets
 * the clock bring three computer players and sends the ready. Time moves only when a test advances
 * the fixture's clock, so a hand with a silent or absent player is finished by advancing it second
 * by second. Messages are read in order, so each Expect relies on the earlier ones having been
 * consumed.
 */
using System.Buffers.Binary;
using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer;

public sealed class HandHostingTests : IDisposable
{
    private readonly ServerFixture server = new(withHands: true);

    public void Dispose() => server.Dispose();

    /// <summary>A human at a desk that computer players have filled, with the hand dealt after his ready.</summary>
    private RawClient DealtIn(string name, out int seat, out int deskId) => DealtIn(server, name, out seat, out deskId);

    /// <summary>
    /// Returns before the answers to the ready are read, so a caller starts with 4/1, 4/12 and 4/10
    /// still to come. The account is created only if the name is missing, which lets a test prepare
    /// it beforehand.
    /// </summary>
    private static RawClient DealtIn(ServerFixture server, string name, out int seat, out int deskId)
    {
        if (server.Host.Store.FindByName(name) is null)
        {
            server.AddAccount(name);
        }

        RawClient game = server.LogIn(name);
        byte[] enter = new byte[20];
        enter[0] = 1;
        enter[1] = 1;
        game.Send(2, 11, enter);
        game.Expect(2, 11);
        game.Send(3, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        // The reply gives the seat in byte 2 and the desk number as an integer from byte 3; the
        // tests compare later messages with both.
        RawFrame sat = game.Expect(3, 1);
        (seat, deskId) = (sat.Payload[2], sat.Int32(3));
        game.Expect(3, 3);
        // Each advance of two seconds seats one computer player, who announces himself with a desk
        // message and then a ready message.
        for (int i = 0; i < 3; i++)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(2));
            RawFrame desk = game.Expect(3, 3);
            RawFrame ready = game.Expect(4, 1);
            // Byte 18 counts the players and their records of 122 bytes start at byte 19, so the
            // newcomer is the last record: with two players, 19 + 1 * 122 = 141.
            int botSeat = desk.Payload[19 + (desk.Payload[18] - 1) * 122];
            Assert.Equal((botSeat, 20), (ready.Payload[0], (int)ready.Payload[1]));
        }

        game.Send(4, 1, 20);
        return game;
    }

    [Fact]
    public void A_full_desk_deals_after_the_ready_and_a_dropped_hand_is_scored_into_the_store()
    {
        var results = new List<HandResult>();
        server.Host.Server.HandFinished += (_, result) => results.Add(result);
        RawClient game = DealtIn("lihua", out int seat, out _);
        // The ready is echoed as the seat followed by 20, which is 14 in hexadecimal.
        Assert.Equal($"{seat:X2}14", Convert.ToHexString(game.Expect(4, 1).Payload));
        game.Expect(4, 12);
        Assert.Equal(seat, game.Expect(4, 10).Payload[0]);
        game.Drain();
        Assert.True(server.Host.IsInHand(game.Uid));
        // Dropping the connection in the middle of the hand must not stop it; the clock alone
        // carries it to the end.
        game.Dispose();

        // The bound of 3000 simulated seconds turns a hand that never ends into a failed
        // assertion.
        for (int second = 0; second < 3_000 && results.Count == 0; second++)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        HandResult hand = Assert.Single(results);
        Assert.Equal(0, hand.Scores.Sum());
        AccountRecord account = server.Host.Store.FindByName("lihua")!;
        // The account starts with 20000 coins and a loss cannot take it below zero: a score of
        // -25000 would leave 0, not -5000.
        Assert.Equal(Math.Max(0, 20_000 + hand.Scores[seat]), account.Coin(CoinKind.Coins));
        Assert.Equal(1, account.Achievements[0]);
        Assert.False(server.Host.IsInHand(account.Uid));

        // Back after the hand: no desk in the login reply, so the client lands in the hall with a free seat behind.
        using RawClient back = server.LogIn("lihua", out RawFrame login);
        Assert.Equal((0, 0, 0), ((int)login.Payload[154], login.Int32(155), login.Int32(159)));
    }

    [Fact]
    public void The_same_seed_deals_the_same_hand_in_another_server()
    {
        using var other = new ServerFixture(withHands: true);
        // The seat is compared along with the deal payload, so the computer players must also
        // leave the human the same place in both servers.
        string[] deals = [.. new[] { server, other }.Select(fixture =>
        {
            using RawClient game = DealtIn(fixture, "lihua", out int seat, out _);
            game.Expect(4, 1);
            game.Expect(4, 12);
            return $"{seat}:{Convert.ToHexString(game.Expect(4, 10).Payload)}";
        })];
        Assert.Equal(deals[0], deals[1]);
    }

    [Fact]
    public void A_doubling_card_counts_once_per_hand_and_is_taken_from_the_bag()
    {
        int uid = server.AddAccount("lihua");
        // Two cards are put in the bag, so that the count left at the end shows whether the
        // refused second use took one.
        server.Host.Store.AddItem(uid, 3, 2);
        using RawClient game = DealtIn("lihua", out int seat, out _);
        game.Expect(4, 1);
        game.Expect(4, 12);
        game.Expect(4, 10);
        byte[] use = new byte[21];
        use[0] = 3;
        use[4] = 1;

        game.Send(2, 74, use);
        List<RawFrame> answered = game.Drain();
        // The order matters: 2/75 names the item and its user, 2/74 answers the request with 1 for
        // success, and 3/5 follows.
        Assert.Equal(["2/75", "2/74", "3/5"], answered.Select(f => $"{f.Cmd}/{f.Sub}"));
        Assert.Equal((3, uid), (answered[0].Int32(0), answered[0].Int32(12)));
        Assert.Equal(1, answered[1].Payload[0]);

        game.Send(2, 74, use);
        // The second use in the same hand is answered with 2, and the bag stays at 2 - 1 = 1.
        Assert.Equal(2, game.Expect(2, 74).Payload[0]);
        Assert.Equal(1, server.Host.Store.Get(uid)!.Bag[3]);
    }

    [Fact]
    public void A_mark_of_hands_played_is_rewarded_once_before_the_settlement()
    {
        var results = new List<HandResult>();
        server.Host.Server.HandFinished += (_, result) => results.Add(result);
        int uid = server.AddAccount("lihua");
        // Starting the counter at 9 lets a single finished hand reach the rewarded mark.
        server.Host.Store.AddAchievement(uid, 3, 9);
        using RawClient game = DealtIn("lihua", out int seat, out _);
        game.Drain();
        for (int second = 0; second < 3_000 && results.Count == 0; second++)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        var seen = new List<string>();
        // Reads up to the settlement message 4/50, so a reward sent after it would be missing from
        // `seen` and fail the test.
        for (RawFrame frame = game.Receive(); (frame.Cmd, frame.Sub) != (4, 50); frame = game.Receive())
        {
            if ((frame.Cmd, frame.Sub) == (2, 50))
            {
                // D0070000 is 2000 in little-endian order, the same amount the balance gains
                // below.
                Assert.Equal("0301" + "D0070000", Convert.ToHexString(frame.Payload, 0, 6));
            }

            seen.Add($"{frame.Cmd}/{frame.Sub}");
        }

        Assert.Single(seen, "2/50");
        HandResult hand = Assert.Single(results);
        // The score is limited at zero first and the reward added afterwards, so even a player who
        // lost everything ends with 2000.
        Assert.Equal(Math.Max(0, 20_000 + hand.Scores[seat]) + 2_000, server.Host.Store.Balance(uid, CoinKind.Coins));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_takes_his_account_back_during_a_hand_gets_the_table_back_unless_he_left_it(bool left)
    {
        using RawClient first = DealtIn("lihua", out int seat, out int deskId);
        // The same command sat him down with 1 as its first byte; 2 makes him leave the desk while
        // the hand goes on.
        if (left)
        {
            first.Send(3, 1, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        }

        first.Drain();
        using (RawClient taking = server.ConnectLogin())
        {
            taking.Send(1, 1, ServerFixture.LoginRequest("lihua", ServerFixture.Secret1Digest));
            // Reply 3 means the account is still logged in elsewhere; sending 1/2 with 1 takes it
            // over, after which a normal login succeeds.
            Assert.Equal(3, taking.Expect(1, 1).Payload[0]);
            taking.Send(1, 2, 1);
            taking.Expect(1, 2);
        }

        using RawClient game = server.LogIn("lihua", out RawFrame login);
        game.Send(2, 10, 1);
        game.Expect(2, 10);
        // Having left, he gets no seat or desk in the login reply and no table messages after it.
        if (left)
        {
            Assert.Equal((0, 0, 0), ((int)login.Payload[154], login.Int32(155), login.Int32(159)));
            Assert.Empty(game.Drain());
            return;
        }

        // The login reply already names the seat and desk. The messages that follow must agree
        // with it and show all four players.
        Assert.Equal((seat, deskId, 1), ((int)login.Payload[154], login.Int32(155), login.Int32(159)));
        RawFrame position = game.Expect(2, 99);
        Assert.Equal((1, seat, deskId), (position.Int32(0), (int)position.Payload[19], position.Int32(20)));
        Assert.Equal(4, game.Expect(3, 3).Payload[18]);
        game.Expect(4, 60);
        Assert.Equal(1, game.Expect(4, 11).Payload[0]);
    }
}
