/*
 * Plays fixed hands on a HumanDesk and compares the messages sent to each seat byte by byte. The
 * long test follows one hand from the stakes through doubling, claims, a ready declaration and the
 * win to the settlement, and each step relies on the state left by the one before. The other test
 * sends illegal operations and checks that the desk stays silent and the turn stays open. In the
 * messages bamboo n is 9 + n, character n is 20 + n, dot n is 31 + n and the red dragon is 5.
 */
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class HandFlowTests
{
    // Seat 1 pungs character 9, declares ready on the red dragon (waiting on bamboo 6 or 9) and wins on seat 2's bamboo 9.
    private static readonly string[] PungThenWin =
    [
        "d11 d22 d33 d44 d55 d66 d7 c9",
        "c99 b123 c456 c11 b78 R",
        "d88 d99 c22 c33 b9 c77 c88",
        "b44 b55 b66 c56 d7 RR b23",
    ];

    [Fact]
    public void A_hand_is_dealt_doubled_played_won_and_settled()
    {
        // Without the acknowledgements the desk waits between the deal and the first turn, the
        // time in which doubling is allowed.
        var desk = new HumanDesk(PungThenWin, "d9", "d1", acknowledge: false);
        Assert.Equal(new byte[] { 1, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, desk.Last(2, TableMessage.Stakes));
        var deal = desk.Last(0, TableMessage.Deal);
        Assert.Equal(new byte[] { 0, 0 }, deal[..2]);
        // The two dice are random, so only their range can be checked.
        Assert.InRange(deal[2], 1, 6);
        Assert.InRange(deal[3], 1, 6);
        // The dealer gets 14 tiles, in the order the layout lists them; the other seats get 13.
        Assert.Equal(new byte[] { 0, 0, 0, 14, 32, 32, 33, 33, 34, 34, 35, 35, 36, 36, 37, 37, 38, 29 }, deal[4..]);
        Assert.Equal(new byte[] { 1, 0 }, desk.Last(1, TableMessage.Deal)[..2]);
        Assert.Equal(13, desk.Last(1, TableMessage.Deal)[7]);

        Assert.True(desk.Desk.Double(2, 1));
        // A seat may double once, and the value 3 is not accepted. After the acknowledgements even
        // a first doubling is refused.
        Assert.False(desk.Desk.Double(2, 1));
        Assert.False(desk.Desk.Double(1, 3));
        var effect = desk.Host.Sent.Where(m => m.Main == TableMessage.LobbyMain && m.Sub == TableMessage.ItemEffect).ToList();
        Assert.Equal([0, 1, 2, 3], effect.Select(m => m.Seat));
        Assert.Equal(
            new byte[] { 3, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0xEA, 0x03, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            effect[0].Payload);

        desk.AcknowledgeAll();
        Assert.False(desk.Desk.Double(3, 1));
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0 }, desk.Last(3, TableMessage.Bao));
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 56, 0, 0, 0 }, desk.Last(3, TableMessage.Draw));

        desk.Op(0, TileOp.Discard, "c9");
        Assert.Equal(new byte[] { 0, 3, 29, 0 }, desk.Last(2, TableMessage.Operation));
        desk.Op(1, TileOp.Pung, "c9");
        desk.Pass(2);
        // Seat 3 has not answered yet, so it has seen only the discard. The pung is announced once
        // the last seat has passed.
        Assert.Equal(1, desk.Count(3, TableMessage.Operation));
        desk.Pass(3);
        Assert.Equal(new byte[] { 1, 7, 29, 0 }, desk.Last(0, TableMessage.Operation));

        desk.Op(1, TileOp.Ready, "R");
        Assert.Equal(new byte[] { 1, 14, 5, 0 }, desk.Last(3, TableMessage.Operation));
        // Declaring ready shows the bao tile, dot 1 (32), to seat 1 alone; seat 2's count of bao
        // messages stays at one.
        Assert.Equal(new byte[] { 1, 0, 32, 0, 0, 0 }, desk.Last(1, TableMessage.Bao));
        Assert.Equal(1, desk.Count(2, TableMessage.Bao));
        desk.Pass(2, 3, 0);
        Assert.Equal(new byte[] { 2, 0, 0, 0, 0, 40, 55, 0, 0, 0 }, desk.Last(2, TableMessage.Draw));
        // The drawer sees the real tile, dot 9 (40), while another seat receives 10 in that
        // position. Byte 6 is the number of tiles left, down from 56 to 55.
        Assert.Equal(new byte[] { 2, 0, 0, 0, 0, 10, 55, 0, 0, 0 }, desk.Last(0, TableMessage.Draw));

        desk.Op(2, TileOp.Discard, "b9");
        // Asking whether a hand wins does not use up the seat's answer: seat 1 can still claim the
        // win afterwards. Byte 1 of the reply is 0 for a winning hand and 1 for seat 3, which has
        // none.
        desk.Desk.Receive(1, TableMessage.WinCheck, [1, 0]);
        Assert.Equal(
            new byte[] { 1, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            desk.Last(1, TableMessage.WinCheck));
        desk.Desk.Receive(3, TableMessage.WinCheck, [3, 0]);
        Assert.Equal(1, desk.Last(3, TableMessage.WinCheck)[1]);
        desk.Op(1, TileOp.Win, "b9");
        desk.Pass(3, 0);

        Assert.Equal(new byte[] { 1, 16, 18, 0 }, desk.Last(0, TableMessage.Operation));
        var reveal = desk.Last(0, TableMessage.Reveal);
        // Each hand is listed as seat, tile count, then pairs of tile and number. Seat 1 shows 11
        // tiles: the winning bamboo 9 is counted in and the pung is left out. The closing 54 is
        // the number of wall tiles that follow.
        Assert.Equal(
            new byte[]
            {
                4,
                0, 13, 32, 2, 33, 2, 34, 2, 35, 2, 36, 2, 37, 2, 38, 1,
                1, 11, 10, 1, 11, 1, 12, 1, 16, 1, 17, 1, 18, 1, 21, 2, 24, 1, 25, 1, 26, 1,
                2, 13, 22, 2, 23, 2, 27, 2, 28, 2, 39, 2, 40, 3,
                3, 13, 5, 2, 11, 1, 12, 1, 13, 2, 14, 2, 15, 2, 25, 1, 26, 1, 38, 1,
                54,
            },
            reveal[..74]);
        // The 54 wall tiles are skipped because their order is not fixed by the layout.
        Assert.Equal(new byte[] { 4, 0, 0, 1, 0, 2, 0, 3, 0, 4, 0, 18, 0, 0 }, reveal[(74 + 54)..]);
        // Scores are signed 64-bit little-endian, so 0x58 0x02 is 600 and 0x70 0xFE followed by FF
        // bytes is -400.
        Assert.Equal(
            new byte[]
            {
                1, 0, 100, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
                1,
                1, 0, 0, 1, 0, 0, 0, 0,
                0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
                4, 2, 4,
                0, 0, 0, 0, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
                1, 0, 0, 0, 0x58, 0x02, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1,
                0, 0, 0, 0, 0x70, 0xFE, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
                0, 0, 0, 0, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            },
            desk.Last(2, TableMessage.Settlement));
        Assert.Equal(new byte[] { 1 }, desk.Last(3, TableMessage.AfterSettlement));
        // Seat 2 both doubled and threw the winning tile, so it pays 400 where the others pay the
        // base of 100. The winner gets the sum, 600.
        Assert.Equal(new long[] { -100, 600, -400, -100 }, desk.Host.Over.Single().Scores);

        desk.Desk.Receive(1, TableMessage.AfterSettlement, [1]);
        desk.Desk.Receive(1, TableMessage.AfterSettlement, [1]);
        // The list holds the 1 sent after the settlement and a single 2, so the repeated request
        // was not answered.
        Assert.Equal([1, 2], desk.Host.To(1, TableMessage.AfterSettlement).Select(p => p[0]));
        Assert.All(Enumerable.Range(0, 4), seat => Assert.Equal(10, desk.Host.States[seat]));
    }

    /// <summary>
    /// The rows cover a seat acting out of turn, a tile not held (10), a code that is no tile (60),
    /// a kong with only two dot 1, an added kong without a pung, a win with an incomplete hand and
    /// a pung on the seat's own turn.
    /// </summary>
    [Theory]
    [InlineData(1, TileOp.Discard, 10)]
    [InlineData(0, TileOp.Discard, 10)]
    [InlineData(0, TileOp.Discard, 60)]
    [InlineData(0, TileOp.Ready, 29)]
    [InlineData(0, TileOp.ConcealedKong, 32)]
    [InlineData(0, TileOp.AddedKong, 32)]
    [InlineData(0, TileOp.Win, 29)]
    [InlineData(0, TileOp.Pung, 32)]
    [InlineData(0, TileOp.LastTile, 29)]
    [InlineData(0, (TileOp)2, 29)]
    public void An_illegal_operation_is_refused_and_changes_nothing(int seat, TileOp op, byte tile)
    {
        var desk = new HumanDesk(PungThenWin, "d9", "d1");
        // Dropping the messages of the deal makes the empty check below cover the refused
        // operation alone.
        desk.Clear();
        desk.Desk.Receive(seat, TableMessage.Operation, [(byte)seat, (byte)op, tile, 0]);
        Assert.Equal(1, desk.Desk.Refused);
        Assert.Empty(desk.Host.Sent);

        // The same seat can still make its legal discard, so the refusal did not use up the turn.
        desk.Op(0, TileOp.Discard, "c9");
        Assert.Equal(new byte[] { 0, 3, 29, 0 }, desk.Last(1, TableMessage.Operation));
    }
}
