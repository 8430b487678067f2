/*
 * Plays a fixed deal down to the last tile of the wall and checks how the hand ends and how the
 * next one starts. Both tests share PlayToTheLastTile, which stops with the last tile drawn but
 * not yet answered. The caller must then send that seat's pass, which ends the hand as a drawn
 * game and lets the desk accept ready messages for a new one.
 */
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class WallEndTests
{
    /// <summary>
    /// One hand per seat, in seat order. Seat 0 deals and so holds 14 tiles, the others 13; "d11"
    /// is dot 1 twice.
    /// </summary>
    private static readonly string[] Hands =
    [
        "d11 d22 d33 d44 d55 d66 d7 c9",
        "c99 b123 c456 c11 b78 R",
        "d88 d99 c22 c33 b9 c77 c88",
        "b44 b55 b66 c56 d7 RR b23",
    ];

    /// <summary>Every seat throws what it drew and every answer is a pass, until the last tile is drawn.</summary>
    private static (byte Seat, byte Tile) PlayToTheLastTile(HumanDesk desk)
    {
        desk.Op(0, TileOp.Discard, "c9");
        while (true)
        {
            desk.Pass(0, 1, 2, 3);
            // The newest draw message to anyone tells whose turn it is; the tile is then read from
            // the copy sent to the drawing seat itself.
            var draw = desk.Host.Sent.Last(m => m.Main == TableMessage.Main && m.Sub == TableMessage.Draw);
            var seat = draw.Payload[0];
            var own = desk.Last(seat, TableMessage.Draw);
            // The last draw offers LastTile as its operation, which ends the loop before the tile
            // is thrown.
            if (own[1] == (byte)TileOp.LastTile)
            {
                return (seat, own[5]);
            }
            desk.Desk.Receive(seat, TableMessage.Operation, [seat, (byte)TileOp.Discard, own[5], 0]);
        }
    }

    [Fact]
    public void The_last_tile_is_won_or_passed_and_a_pass_ends_in_a_drawn_game()
    {
        var desk = new HumanDesk(Hands, "", "d1");
        var (seat, tile) = PlayToTheLastTile(desk);
        Assert.Equal(new byte[] { seat, 18, 0, 0, 0, tile, 1, 0, 0, 0 }, desk.Last(seat, TableMessage.Draw));
        // Seat 0 gets one draw message more than there are drawable tiles, hence the subtraction.
        Assert.Equal(WallLayout.Drawable, desk.Host.To(0, TableMessage.Draw).Count - 1);

        // Nothing may be thrown after the last tile; without a meld it cannot be won either.
        desk.Desk.Receive(seat, TableMessage.Operation, [seat, (byte)TileOp.Discard, tile, 0]);
        desk.Desk.Receive(seat, TableMessage.Operation, [seat, (byte)TileOp.Win, tile, 0]);
        Assert.Equal(2, desk.Desk.Refused);
        // Counted before the pass, to show that the pass is not sent on to seat 0 as an operation.
        var operations = desk.Count(0, TableMessage.Operation);
        desk.Desk.Receive(seat, TableMessage.Operation, [seat, (byte)TileOp.Pass, 0, 0]);

        Assert.Equal(operations, desk.Count(0, TableMessage.Operation));
        var reveal = desk.Last(0, TableMessage.Reveal);
        Assert.Equal(new byte[] { 4, 0, 0, 0, 0 }, reveal[^5..]);
        Assert.Equal(new byte[] { 2 }, desk.Last(0, TableMessage.Settlement));
        Assert.Equal(new byte[] { 1 }, desk.Last(0, TableMessage.AfterSettlement));
        var result = desk.Host.Over.Single();
        Assert.True(result.IsDrawn);
        Assert.Equal(new long[4], result.Scores);
        var census = desk.Desk.Census();
        // The census must still find four of each tile code after the whole wall has been played,
        // so no tile was lost or duplicated.
        Assert.All(WallLayout.TileCodes, code => Assert.Equal(4, census[code]));
    }

    [Fact]
    public void A_new_hand_needs_every_seat_ready_again_and_the_dealer_stays_after_a_drawn_game()
    {
        var desk = new HumanDesk(Hands, "", "d1");
        var (seat, _) = PlayToTheLastTile(desk);
        desk.Desk.Receive(seat, TableMessage.Operation, [seat, (byte)TileOp.Pass, 0, 0]);
        desk.Clear();

        // Seats 0 to 2 are ready and seat 3 is told so, but three of four must not start a deal.
        for (var s = 0; s < 3; s++)
        {
            desk.Desk.Receive(s, TableMessage.Ready, [20]);
        }
        Assert.Equal(new byte[] { 2, 20 }, desk.Last(3, TableMessage.Ready));
        Assert.Equal(0, desk.Count(0, TableMessage.Deal));
        // A ready message with 10 does not count as ready; the deal comes only after seat 3 sends
        // 20.
        desk.Desk.Receive(3, TableMessage.Ready, [10]);
        Assert.Equal(0, desk.Count(0, TableMessage.Deal));
        desk.Desk.Receive(3, TableMessage.Ready, [20]);
        // Byte 1 is the dealer, still seat 0, whose own deal message shows 14 at byte 7.
        Assert.Equal(0, desk.Last(2, TableMessage.Deal)[1]);
        Assert.Equal(14, desk.Last(0, TableMessage.Deal)[7]);
        // In a hand a ready message changes nothing.
        desk.Desk.Receive(3, TableMessage.Ready, [10]);
        Assert.Equal(new byte[] { 3, 20 }, desk.Last(0, TableMessage.Ready));
    }
}
