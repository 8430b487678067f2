/*
 * Plays 30 hands from seat 0 with a client that knows only the messages sent to it, keeping its
 * own books and comparing them with each later message. The test loop alternates between
 * ScriptedClient.React, which reads new messages and sends one queued answer, and the desk's Tick,
 * moving the clock only when neither has work. The client steps through the stages idle, dealt,
 * set aside, playing, revealed and settled, so a message out of order fails at once. It throws
 * what it draws and passes on the rest, which keeps its own hand easy to predict.
 */
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

/// <summary>
/// One human seat among three computer players, played by a script that acts only on what the messages tell it (as the
/// client does), and checks that the messages add up: hand sizes, the own tiles, the wall count and the end of hand. Now
/// and then the seat drops and returns, and the snapshot must agree with what the messages told so far.
/// </summary>
public class ScriptedClientTests
{
    [Fact]
    public void The_messages_to_a_human_seat_add_up_over_many_hands()
    {
        var host = new FakeHandHost(new HandOptions { Seed = 21, FirstDealer = 2 });
        var client = new ScriptedClient(host);
        host.Desk.Seat(0, 7, isBot: false);
        for (var seat = 1; seat < 4; seat++)
        {
            host.Desk.Seat(seat, 100 + seat, isBot: true);
        }
        host.Desk.Receive(0, TableMessage.Ready, [20]);

        // The step cap turns a stalled game into a failed count rather than an endless loop.
        for (var step = 0; step < 200_000 && client.HandsChecked < 30; step++)
        {
            if (client.ReturnDue)
            {
                // Returning and Returned must enclose the drop and the reconnect, since they
                // record which messages count as sent at once.
                client.Returning();
                host.Desk.Dropped(0);
                host.Desk.Reconnect(0);
                // The real client answers the desk list that comes with the return with a ready, which means nothing.
                host.Desk.Receive(0, TableMessage.Ready, [20]);
                client.Returned();
            }
            if (!client.React())
            {
                host.Desk.Tick();
                // Time jumps to the next deadline only when the tick produced nothing to react to,
                // so the script never lets its own turn run out.
                if (!client.React() && host.Desk.NextDue is { } due)
                {
                    host.Clock.SetUtcNow(due);
                }
            }
        }

        Assert.Equal(30, client.HandsChecked);
        Assert.Equal(30, host.Over.Count);
        // Fewer than 30 is allowed because a hand may end before the chosen draw, or before a
        // waiting snapshot goes out.
        Assert.True(client.SnapshotsChecked >= 20, $"only {client.SnapshotsChecked} snapshots");
        Assert.True(client.ImmediateSnapshots >= 5, $"only {client.ImmediateSnapshots} snapshots at once");
        // The desk must have accepted every answer, including the extra ready after each return.
        Assert.Equal(0, host.Desk.Refused);
    }

    private sealed class ScriptedClient(FakeHandHost host)
    {
        private readonly Queue<(byte Sub, byte[] Payload)> outbox = new();
        /// <summary>
        /// Index of the next entry of host.Sent to look at; entries for other seats are skipped but
        /// still counted.
        /// </summary>
        private int read;
        /// <summary>
        /// Concealed tiles per seat, worked out from the messages alone.
        /// </summary>
        private readonly int[] counts = new int[4];
        /// <summary>
        /// The seat's own tiles, counted by tile code.
        /// </summary>
        private int[] own = new int[Tiles.Slots];
        private byte lastDealt;
        /// <summary>
        /// Tiles the wall should still hold, compared with each draw, with snapshots sent at once
        /// and with the reveal.
        /// </summary>
        private int left;
        private string stage = "idle";

        /// <summary>
        /// Draws by all seats this hand. ReturnDue compares it with 7 to 17, depending on the hand,
        /// so the drop falls at varying points.
        /// </summary>
        private int drawsSeen;
        private bool returning;
        /// <summary>
        /// Start and end of the half-open range of message indexes sent during a return. With 120
        /// before and 123 after, messages 120 to 122 count as immediate; -1 in both matches none.
        /// </summary>
        private int returnedAt = -1;
        private int returnedEnd = -1;
        private bool immediate;

        public int HandsChecked { get; private set; }
        public int SnapshotsChecked { get; private set; }
        public int ImmediateSnapshots { get; private set; }

        /// <summary>Once a hand, after some draws and with nothing of its own pending, the seat drops and comes back.</summary>
        public bool ReturnDue => stage == "playing" && !returning && outbox.Count == 0 && read == host.Sent.Count
            && drawsSeen == 7 + HandsChecked % 11;

        public void Returning()
        {
            returning = true;
            returnedAt = host.Sent.Count;
        }

        /// <summary>Messages up to here were sent while the seat came back.</summary>
        public void Returned() => returnedEnd = host.Sent.Count;

        /// <summary>Reads what arrived, then sends one queued answer; false when there was nothing to do.</summary>
        public bool React()
        {
            var acted = false;
            // Everything waiting is read before anything is answered, so the answer rests on the
            // latest state.
            while (read < host.Sent.Count)
            {
                var (seat, main, sub, payload) = host.Sent[read++];
                if (seat == 0 && main == TableMessage.Main)
                {
                    immediate = read - 1 >= returnedAt && read - 1 < returnedEnd;
                    Read(sub, payload);
                    acted = true;
                }
            }
            // One answer per call: Receive may add new messages to host.Sent, and those should be
            // read before the next answer goes out.
            if (outbox.TryDequeue(out var message))
            {
                host.Desk.Receive(0, message.Sub, message.Payload);
                return true;
            }
            return acted;
        }

        private void Op(TileOp op, byte tile) => outbox.Enqueue((TableMessage.Operation, [0, (byte)op, tile, 0]));

        private void Read(byte sub, byte[] p)
        {
            switch (sub)
            {
                case TableMessage.Deal:
                    Assert.Equal("idle", stage);
                    stage = "dealt";
                    Array.Fill(counts, 13);
                    // p[1] is the dealer, who starts with one tile more.
                    counts[p[1]] = 14;
                    own = Tiles.Count(p.AsSpan(8, p[7]));
                    Assert.Equal(counts[0], p[7]);
                    // The last byte is kept as the opening discard in case this seat deals.
                    lastDealt = p[^1];
                    outbox.Enqueue((TableMessage.Deal, [0]));
                    break;
                case TableMessage.Bao when p[0] == 0:
                    Assert.Equal("dealt", stage);
                    stage = "set aside";
                    outbox.Enqueue((TableMessage.Bao, [0]));
                    break;
                case TableMessage.Draw:
                    var oper = BitConverter.ToInt32(p, 1);
                    var tile = p[5];
                    var leftnum = BitConverter.ToInt32(p, 6);
                    // A draw with tile 0 only opens play. It reports one more than Drawable, so
                    // the first real draw must report Drawable itself and the next one less.
                    if (tile == 0)
                    {
                        Assert.Equal("set aside", stage);
                        stage = "playing";
                        Assert.Equal(WallLayout.Drawable + 1, leftnum);
                        left = WallLayout.Drawable;
                        drawsSeen = 0;
                        // From here a snapshot is unexpected until the seat drops again.
                        returning = false;
                        if (p[0] == 0)
                        {
                            Op(TileOp.Discard, lastDealt);
                        }
                        break;
                    }
                    // The message gives the count before the tile is taken, so it is compared
                    // first and lowered afterwards.
                    Assert.Equal(left, leftnum);
                    left--;
                    drawsSeen++;
                    counts[p[0]]++;
                    if (p[0] != 0)
                    {
                        // Other seats' draws arrive as 10 whatever was drawn, so only their number
                        // can be tracked.
                        Assert.Equal(10, tile);
                        break;
                    }
                    own[tile]++;
                    // In the last-tile phase no discard follows, so the script passes; otherwise
                    // it throws the tile it just drew.
                    Op(oper == (int)TileOp.LastTile ? TileOp.Pass : TileOp.Discard, oper == (int)TileOp.LastTile ? (byte)0 : tile);
                    break;
                case TableMessage.Operation:
                    Operation(p[0], (TileOp)p[1], p[2], p[3]);
                    break;
                case TableMessage.Snapshot:
                    Snapshot(p);
                    break;
                case TableMessage.Reveal:
                    Assert.Equal(4, p[0]);
                    var at = 1;
                    for (var seat = 0; seat < 4; seat++)
                    {
                        Assert.Equal(seat, p[at]);
                        Assert.Equal(counts[seat], p[at + 1]);
                        var hand = new int[Tiles.Slots];
                        var sum = 0;
                        at += 2;
                        // Pairs of tile code and count have no length of their own; the hand ends
                        // when the counts add up to the seat's total.
                        while (sum < counts[seat])
                        {
                            hand[p[at]] += p[at + 1];
                            sum += p[at + 1];
                            at += 2;
                        }
                        if (seat == 0)
                        {
                            Assert.Equal(own, hand);
                        }
                    }
                    Assert.Equal(left, p[at]);
                    stage = "revealed";
                    break;
                case TableMessage.Settlement:
                    Assert.Equal("revealed", stage);
                    if (p[0] != 2)
                    {
                        var total = 0L;
                        for (var seat = 0; seat < 4; seat++)
                        {
                            // Each seat's score is a 64-bit number, at 49, 71, 93 and 115; what
                            // losers pay must equal what the winner gets.
                            total += BitConverter.ToInt64(p, 49 + 22 * seat);
                        }
                        Assert.Equal(0, total);
                    }
                    stage = "settled";
                    break;
                case TableMessage.AfterSettlement:
                    Assert.Equal("settled", stage);
                    // The stage stays settled after answering a 1, because another AfterSettlement
                    // has to follow before the hand counts as checked.
                    if (p[0] == 1)
                    {
                        outbox.Enqueue((TableMessage.AfterSettlement, [1]));
                    }
                    else
                    {
                        HandsChecked++;
                        stage = "idle";
                        outbox.Enqueue((TableMessage.Ready, [20]));
                    }
                    break;
            }
        }

        /// <summary>
        /// A snapshot sent at once must match what the messages told; one that waited for an open discard to be settled
        /// may hold a claim this seat never heard of. Either way the seat goes on from it, and the reveal checks the rest.
        /// </summary>
        private void Snapshot(byte[] p)
        {
            // Only a seat that has dropped in this hand may be sent a snapshot.
            Assert.True(returning);
            var hands = p[1..5].Select(b => (int)b).ToArray();
            var hand = new int[Tiles.Slots];
            var at = 5;
            for (var sum = 0; sum < hands[0]; at += 2)
            {
                hand[p[at]] += p[at + 1];
                sum += p[at + 1];
            }
            // Skips the four dice.
            at += 4;
            // Skips the count byte and its four-byte entries: three entries move the position by
            // 13.
            at += 1 + 4 * p[at];
            var waitfor = p[at];
            if (immediate)
            {
                Assert.Equal(counts, hands);
                Assert.Equal(own, hand);
                Assert.Equal(left, p[at + 1]);
            }
            // The snapshot replaces the books even when it was delayed, since a claim made
            // meanwhile may have changed them.
            hands.CopyTo(counts, 0);
            own = hand;
            left = p[at + 1];
            Assert.Equal(0, p[at + 11]);
            if (waitfor == 1)
            {
                // The desk names a tile to throw when it is this seat's turn, and that tile must
                // be in the hand just read.
                Assert.True(own[p[at + 15]] > 0);
                Op(TileOp.Discard, p[at + 15]);
            }
            SnapshotsChecked++;
            ImmediateSnapshots += immediate ? 1 : 0;
        }

        private void Operation(byte seat, TileOp op, byte tile, byte hold)
        {
            // Tiles that leave the concealed hand. A chow or pung takes two because the third is
            // the claimed discard, so 13 becomes 11 and the following discard makes it 10. A win
            // adds the winning tile, hence -1, except with hold 4, which leaves the count alone.
            var taken = op switch
            {
                TileOp.Discard or TileOp.Ready or TileOp.AddedKong => 1,
                TileOp.ChowLow or TileOp.ChowMiddle or TileOp.ChowHigh or TileOp.ChowReady or TileOp.Pung or TileOp.PungReady => 2,
                TileOp.ExposedKong => 3,
                TileOp.ConcealedKong => 4,
                TileOp.Win when hold != 4 => -1,
                _ => 0,
            };
            counts[seat] -= taken;
            if (seat == 0)
            {
                // This seat only ever discards, so an operation in its name must cost exactly one
                // tile.
                Assert.Equal(1, taken);
                own[tile]--;
            }
            else if (op is TileOp.Discard or TileOp.Ready or TileOp.AddedKong)
            {
                // These three moves wait for the other seats' answers, and the script lets each go
                // by.
                Op(TileOp.Pass, 0);
            }
        }
    }
}
