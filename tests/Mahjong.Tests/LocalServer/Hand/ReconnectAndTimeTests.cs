/*
 * Checks what a player sees after dropping and returning at awkward moments, and how the desk
 * fills in for players who are away or slow. Each test plays the same four hands on a stacked wall
 * through HumanDesk and compares raw payloads. Tile codes run from 10 for b1, 21 for c1 and 32 for
 * d1, with 5 for the red dragon, so c9 is 29.
 */
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class ReconnectAndTimeTests
{
    /// <summary>
    /// Seat 0 deals and holds 14 tiles, the others 13. Seat 1 can pung c9 and then throw R to wait
    /// on b6 or b9, and seat 2 holds the b9 that completes him.
    /// </summary>
    private static readonly string[] Hands =
    [
        "d11 d22 d33 d44 d55 d66 d7 c9",
        "c99 b123 c456 c11 b78 R",
        "d88 d99 c22 c33 b9 c77 c88",
        "b44 b55 b66 c56 d7 RR b23",
    ];

    [Fact]
    public void A_snapshot_waits_while_a_discard_is_open_and_then_shows_the_claim()
    {
        var desk = new HumanDesk(Hands, "d9", "d1");
        desk.Op(0, TileOp.Discard, "c9");
        desk.Desk.Dropped(3);
        desk.Desk.Reconnect(3);
        // Seat 0's discard is still open to claims, so the returning player gets no snapshot yet.
        Assert.Equal(0, desk.Count(3, TableMessage.Snapshot));

        desk.Op(1, TileOp.Pung, "c9");
        desk.Pass(2);
        // The dice are rolled by the desk, so the expected snapshot borrows them from the deal
        // message this seat received.
        var dice = desk.Last(3, TableMessage.Deal)[2..6];
        // Hand sizes come first in seat order: 13 after the discard, 11 after the pung, 13 and 13.
        // Seat 3's own tiles follow as pairs of code and count, then the dice, three entries for
        // the punged c9 (one from seat 0, two from seat 1), and 16 closing bytes that start with
        // whose turn it is and the 55 tiles left.
        Assert.Equal(
            [
                0, 13, 11, 13, 13,
                5, 2, 11, 1, 12, 1, 13, 2, 14, 2, 15, 2, 25, 1, 26, 1, 38, 1,
                .. dice,
                3, 7, 0, 29, 0, 7, 1, 29, 0, 7, 1, 29, 0,
                0, 55, 0, 1, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, 0, 0,
            ],
            desk.Last(3, TableMessage.Snapshot));
        // The pung was announced before the snapshot went out, to everyone else.
        Assert.Equal(new byte[] { 0, 3, 29, 0 }, desk.Last(3, TableMessage.Operation));
        Assert.Equal(new byte[] { 1, 7, 29, 0 }, desk.Last(2, TableMessage.Operation));
    }

    [Fact]
    public void A_player_back_while_the_winning_claim_is_open_hears_the_settlement_and_is_not_dealt_in_by_his_return()
    {
        var desk = new HumanDesk(Hands, "d9", "d1");
        desk.Op(0, TileOp.Discard, "c9");
        desk.Op(1, TileOp.Pung, "c9");
        desk.Pass(2, 3);
        desk.Op(1, TileOp.Ready, "R");
        desk.Pass(2, 3, 0);
        // Seat 2 has drawn the stacked d9 and throws b9 instead, which is one of seat 1's two
        // waits.
        desk.Op(2, TileOp.Discard, "b9");
        desk.Desk.Dropped(3);
        desk.Desk.Reconnect(3);
        desk.Op(1, TileOp.Win, "b9");
        // Seat 3 sends no answer after his return, yet the win settles once seat 0 has passed.
        desk.Pass(0);

        Assert.Single(desk.Host.Over);
        Assert.Equal(0, desk.Count(3, TableMessage.Snapshot));
        Assert.Equal(1, desk.Count(3, TableMessage.Settlement));
        Assert.Equal(desk.Last(0, TableMessage.Settlement), desk.Last(3, TableMessage.Settlement));
        Assert.Equal(new byte[] { 1 }, desk.Last(3, TableMessage.AfterSettlement));

        // The ready his client sends on the way back arrives after the end and readies nothing; his own ready does.
        bool Readied() => desk.Host.To(0, TableMessage.Ready).Any(p => p.SequenceEqual(new byte[] { 3, 20 }));
        // Emptied so that only readies relayed from here on can satisfy Readied.
        desk.Clear();
        desk.Desk.Receive(3, TableMessage.Ready, [20]);
        Assert.False(Readied());
        desk.Desk.Receive(3, TableMessage.Ready, [20]);
        Assert.True(Readied());
    }

    [Fact]
    public void A_returning_player_on_turn_is_asked_for_his_discard_and_told_the_bao_tile_once_ready()
    {
        var desk = new HumanDesk(Hands, "d9", "d1");
        desk.Op(0, TileOp.Discard, "c9");
        desk.Op(1, TileOp.Pung, "c9");
        desk.Pass(2, 3);
        desk.Desk.Dropped(1);
        desk.Desk.Reconnect(1);
        // The tail begins with 1 because seat 1 owes a discard after his pung, and ends with 26,
        // the c6 in his hand.
        var snapshot = desk.Last(1, TableMessage.Snapshot);
        // Waiting for his discard; the client takes the named tile out and draws it in again.
        Assert.Equal(new byte[] { 1, 55, 0, 1, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, 0, 26 }, snapshot[^16..]);

        desk.Op(1, TileOp.Ready, "R");
        desk.Pass(2, 3, 0);
        desk.Desk.Dropped(1);
        desk.Desk.Reconnect(1);
        // Seat 2 is now on turn and has drawn one tile, hence 0 and 54. The later 1 appears once
        // seat 1 has declared ready. The final byte is left out of the comparison.
        Assert.Equal(new byte[] { 0, 54, 0, 1, 0, 0, 0, 100, 0, 0, 0, 0, 1, 0, 0 }, desk.Last(1, TableMessage.Snapshot)[^16..^1]);
        // 32 is d1, the bao tile given to the constructor; seat 3, who is not ready, gets zeros in
        // its place.
        Assert.Equal(new byte[] { 1, 0, 32, 0, 0, 0 }, desk.Last(1, TableMessage.Bao));
        Assert.All(desk.Host.To(3, TableMessage.Bao), bao => Assert.Equal(new byte[4], bao[2..]));
    }

    [Fact]
    public void The_computer_plays_for_a_dropped_or_slow_player_and_missing_answers_pass()
    {
        var desk = new HumanDesk(Hands, "d9 b1", "d1");
        desk.Desk.Dropped(0);
        Assert.Equal(1, desk.Count(1, TableMessage.Draw));
        // The dealer is away, so the computer discards for him within a second, and nothing is
        // sent to his empty seat.
        desk.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        desk.Desk.Tick();
        var discard = desk.Last(1, TableMessage.Operation);
        Assert.Equal(new byte[] { 0, 3 }, discard[..2]);
        Assert.Equal(0, desk.Count(0, TableMessage.Operation));

        // Nobody answers: after the claim time the next seat draws.
        desk.Host.Clock.Advance(TimeSpan.FromSeconds(24));
        desk.Desk.Tick();
        Assert.Equal(1, desk.Count(2, TableMessage.Draw));
        desk.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        desk.Desk.Tick();
        Assert.Equal(2, desk.Count(2, TableMessage.Draw));

        // Seat 1 lets his turn run out: the desk throws a tile for him.
        desk.Host.Clock.Advance(TimeSpan.FromSeconds(29));
        desk.Desk.Tick();
        Assert.Equal(discard, desk.Last(2, TableMessage.Operation));
        desk.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        desk.Desk.Tick();
        Assert.Equal(1, desk.Last(2, TableMessage.Operation)[0]);
    }
}
