using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class ClaimAndKongTests
{
    // Seat 3 pungs character 9 and throws dot 8; seat 0 draws bamboo 5 and throws it. Then seat 1 can chow it
    // (4 and 6), seat 2 can pung it, and seat 3 can chow it from 3 and 4 and be ready (waiting on dot 4 or 7).
    private static readonly string[] ThreeClaims =
    [
        "d11 d22 d33 d44 d55 d66 d7 c9",
        "b4 b6 c2345678 d99 RR",
        "b55 b77 b88 b99 d88 b11 b2",
        "c99 b34 d123 c11 d56 R d8",
    ];

    [Theory]
    [InlineData(true, true, true, new byte[] { 3, 19, 12, 6 })]
    [InlineData(true, true, false, new byte[] { 2, 7, 14, 0 })]
    [InlineData(true, false, false, new byte[] { 1, 5, 13, 0 })]
    [InlineData(false, true, true, new byte[] { 3, 19, 12, 6 })]
    public void A_claim_with_ready_beats_a_pung_which_beats_a_chow(bool chow, bool pung, bool chowReady, byte[] echo)
    {
        var desk = new HumanDesk(ThreeClaims, "b5", "d9");
        desk.Op(0, TileOp.Discard, "c9");
        desk.Op(3, TileOp.Pung, "c9");
        desk.Pass(1, 2);
        desk.Op(3, TileOp.Discard, "d8");
        desk.Pass(0, 1, 2);
        desk.Op(0, TileOp.Discard, "b5");
        var before = desk.Count(0, TableMessage.Operation);
        var draws = desk.Count(0, TableMessage.Draw);

        // The highest claim comes first: nothing is announced until the last seat has answered.
        if (chowReady)
        {
            desk.Op(3, TileOp.ChowReady, "b3", (int)TileOp.ChowHigh);
        }
        else
        {
            desk.Pass(3);
        }
        if (pung)
        {
            desk.Op(2, TileOp.Pung, "b5");
        }
        else
        {
            desk.Pass(2);
        }
        Assert.Equal(before, desk.Count(0, TableMessage.Operation));
        if (chow)
        {
            desk.Op(1, TileOp.ChowMiddle, "b4");
        }
        else
        {
            desk.Pass(1);
        }

        Assert.Equal(echo, desk.Last(0, TableMessage.Operation));
        // A chow or pung is followed by the claimer's discard, not by a draw.
        Assert.Equal(draws, desk.Count(0, TableMessage.Draw));
    }

    [Fact]
    public void Illegal_claims_are_refused_and_the_seat_may_answer_again()
    {
        var desk = new HumanDesk(ThreeClaims, "b5", "d9");
        desk.Op(0, TileOp.Discard, "c9");
        // A chow is only for the next seat, a pung needs two tiles, a win needs a ready hand.
        desk.Op(3, TileOp.ChowLow, "c9");
        desk.Op(1, TileOp.Pung, "c9");
        desk.Op(2, TileOp.Win, "c9");
        desk.Op(3, TileOp.Pung, "c8");
        Assert.Equal(4, desk.Desk.Refused);
        desk.Op(3, TileOp.Pung, "c9");
        desk.Pass(1, 2);
        Assert.Equal(new byte[] { 3, 7, 29, 0 }, desk.Last(1, TableMessage.Operation));
    }

    [Theory]
    // Seat 0 throws the fourth d1 of nobody; seat 2 pungs bamboo 9 from seat 0, throws character 9 for seat 1's pung;
    // seat 1 declares ready on bamboo 6 or 9, seat 2 draws the last bamboo 9 and adds it to his pung.
    [InlineData(true)]
    [InlineData(false)]
    public void An_added_kong_may_be_robbed_by_a_ready_player(bool robbed)
    {
        var desk = new HumanDesk(
            ["d11 d22 d33 d44 d55 d66 d7 b9", "c99 b123 c456 c11 b78 R", "b99 c9 d88 d9 c22 c33 c77 c8", "b44 b55 b66 c56 d7 RR b23"],
            "b9", "d1", replacements: "c5");
        desk.Op(0, TileOp.Discard, "b9");
        desk.Op(2, TileOp.Pung, "b9");
        desk.Pass(1, 3);
        desk.Op(2, TileOp.Discard, "c9");
        desk.Op(1, TileOp.Pung, "c9");
        desk.Pass(3, 0);
        desk.Op(1, TileOp.Ready, "R");
        desk.Pass(2, 3, 0);
        Assert.Equal(new byte[] { 2, 0, 0, 0, 0, 18, 55, 0, 0, 0 }, desk.Last(2, TableMessage.Draw));

        desk.Op(2, TileOp.AddedKong, "b9");
        Assert.Equal(new byte[] { 2, 9, 18, 0 }, desk.Last(0, TableMessage.Operation));
        desk.Pass(3, 0);
        if (!robbed)
        {
            desk.Pass(1);
            Assert.Equal(new byte[] { 2, 9, 0, 0, 0, 25, 54, 0, 0, 0 }, desk.Last(2, TableMessage.Draw));
            Assert.Equal(new byte[] { 2, 9, 0, 0, 0, 10, 54, 0, 0, 0 }, desk.Last(1, TableMessage.Draw));
            return;
        }
        desk.Op(1, TileOp.Win, "b9");
        Assert.Equal(new byte[] { 1, 16, 18, 0 }, desk.Last(3, TableMessage.Operation));
        var settlement = desk.Last(0, TableMessage.Settlement);
        Assert.Equal(new byte[] { 1, 0, 0x10, 0 }, settlement[18..22]);
        Assert.Equal(new byte[] { 2, 2, 4 }, settlement[42..45]);
        Assert.Equal(new long[] { 0, 600, -600, 0 }, desk.Host.Over.Single().Scores);
        Assert.Equal(2, desk.Host.Over.Single().BaoSeat);
    }

    [Fact]
    public void A_concealed_kong_draws_from_the_tail_and_counts_as_four_records()
    {
        var desk = new HumanDesk(
            ["d1111 d22 d33 d44 d55 d6 c9", "c99 b123 c456 c11 b78 R", "d88 d99 c22 c33 b9 c77 c88", "b44 b55 b66 c56 d7 RR b23"],
            "", "d7", replacements: "b5");
        desk.Op(0, TileOp.ConcealedKong, "d1");
        Assert.Equal(new byte[] { 0, 10, 32, 0 }, desk.Last(3, TableMessage.Operation));
        Assert.Equal(new byte[] { 0, 10, 0, 0, 0, 14, 55, 0, 0, 0 }, desk.Last(0, TableMessage.Draw));
        Assert.Equal(new byte[] { 0, 10, 0, 0, 0, 10, 55, 0, 0, 0 }, desk.Last(1, TableMessage.Draw));
        // A second kong of the same tile, a discard of a tile gone into the kong, a pung on the own turn: refused.
        desk.Op(0, TileOp.ConcealedKong, "d1");
        desk.Op(0, TileOp.Discard, "d1");
        desk.Op(0, TileOp.Pung, "d2");
        Assert.Equal(3, desk.Desk.Refused);

        desk.Desk.Dropped(2);
        desk.Desk.Reconnect(2);
        var dice = desk.Last(2, TableMessage.Deal)[2..6];
        Assert.Equal(
            [
                0, 11, 13, 13, 13,
                18, 1, 22, 2, 23, 2, 27, 2, 28, 2, 39, 2, 40, 2,
                .. dice,
                4, 10, 0, 32, 0, 10, 0, 32, 0, 10, 0, 32, 0, 10, 0, 32, 0,
                0, 54, 0, 1, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, 0, 0,
            ],
            desk.Last(2, TableMessage.Snapshot));
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0, 0 }, desk.Last(2, TableMessage.Bao));
    }
}
