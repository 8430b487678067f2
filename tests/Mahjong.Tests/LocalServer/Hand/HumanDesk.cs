/*
 * Sets up a HandDesk with four human seats, a stacked wall and seat 0 as first dealer, then drives
 * it with the messages clients would send. The constructor seats everyone, readies them and,
 * unless told otherwise, acknowledges for all, so a test begins at the dealer's first discard. Op
 * and Pass script the moves; Last and Count read back what the host recorded for a seat.
 */
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

/// <summary>A desk of four scripted humans on a stacked wall, dealt and past both acknowledgements.</summary>
internal sealed class HumanDesk
{
    public HumanDesk(string[] hands, string draws, string bao, bool acknowledge = true, string replacements = "")
    {
        var wall = WallLayout.Compose(
            [.. hands.Select(T.Parse)], T.Parse(draws), T.Parse(bao)[0], new Random(3), T.Parse(replacements));
        Host = new FakeHandHost(new HandOptions { Seed = 1, FirstDealer = 0, StackedWalls = [wall] });
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.True(Desk.Seat(seat, 1000 + seat, isBot: false));
        }
        for (var seat = 0; seat < 4; seat++)
        {
            Desk.Receive(seat, TableMessage.Ready, [20]);
        }
        if (acknowledge)
        {
            AcknowledgeAll();
        }
    }

    public FakeHandHost Host { get; }
    public HandDesk Desk => Host.Desk;

    public void AcknowledgeAll()
    {
        for (var seat = 0; seat < 4; seat++)
        {
            Desk.Receive(seat, TableMessage.Deal, [(byte)seat]);
        }
        for (var seat = 0; seat < 4; seat++)
        {
            Desk.Receive(seat, TableMessage.Bao, [(byte)seat]);
        }
    }

    /// <summary>
    /// The payload is seat, operation, tile code and detail. Only the first parsed tile is sent,
    /// and an empty string becomes code 0.
    /// </summary>
    public void Op(int seat, TileOp op, string tile = "", int detail = 0) =>
        Desk.Receive(seat, TableMessage.Operation, [(byte)seat, (byte)op, tile == "" ? (byte)0 : T.Parse(tile)[0], (byte)detail]);

    public void Pass(params int[] seats)
    {
        foreach (var seat in seats)
        {
            Op(seat, TileOp.Pass);
        }
    }

    /// <summary>
    /// Throws if the seat was sent nothing of this sub command since the last Clear.
    /// </summary>
    public byte[] Last(int seat, byte sub) => Host.To(seat, sub)[^1];

    /// <summary>Table messages of this sub command sent to the seat since the last <see cref="Clear"/>.</summary>
    public int Count(int seat, byte sub) => Host.To(seat, sub).Count;

    public void Clear() => Host.Sent.Clear();
}
