/*
 * Plays one stacked deal through a fake host and checks the finished hand step by step. Seat 2 is
 * the human: the test seats everyone, answers the ready, deal and bao messages in that order, then
 * alternates between reading what was sent to seat 2 and running the host. The cursor `seen` and
 * the list `mine` carry the state between moves, so each answer depends on what was already read
 * and done. The recorded events are compared at the end with the exact expected sequence.
 */
using System.Buffers.Binary;
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class ScriptedDealTests
{
    /// <summary>
    /// A human on seat 2 among three computer players plays the scripted hand the way the window test clicks it, and
    /// the hand takes the promised course: discard, pung, discard, ready, self-drawn win.
    /// </summary>
    [Fact]
    public void The_claim_ready_win_deal_runs_its_course_for_a_human_who_follows_it()
    {
        const int me = 2;
        var host = new FakeHandHost(new HandOptions
        {
            Seed = 9,
            FirstDealer = 0,
            FirstHumanDeals = true,
            StackedWalls = ScriptedDeal.Walls(ScriptedDeal.ClaimReadyWin)!,
        });
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.True(host.Desk.Seat(seat, 1000 + seat, isBot: seat != me));
        }
        host.Desk.Receive(me, TableMessage.Ready, [20]);
        // Byte 1 of the deal names the dealer. It is seat 2 although FirstDealer is 0, because
        // FirstHumanDeals takes precedence.
        Assert.Equal(me, host.To(me, TableMessage.Deal)[0][1]);
        host.Desk.Receive(me, TableMessage.Deal, [me]);
        host.RunUntil(() => host.To(me, TableMessage.Bao).Count > 0);
        host.Desk.Receive(me, TableMessage.Bao, [me]);

        var log = new List<string>();
        var seen = 0;
        var mine = new List<(TileOp Op, byte Tile)>();
        void Act(TileOp op, byte tile)
        {
            mine.Add((op, tile));
            host.Desk.Receive(me, TableMessage.Operation, [me, (byte)op, tile, 0]);
        }
        // Reads on from `seen` and returns true after one answer, leaving later messages for the
        // next call; false means that nothing unread needs an answer.
        bool Step()
        {
            while (seen < host.Sent.Count)
            {
                var (seat, main, sub, p) = host.Sent[seen++];
                if (seat != me || main != TableMessage.Main)
                {
                    continue;
                }
                if (sub == TableMessage.Draw)
                {
                    var op = BinaryPrimitives.ReadInt32LittleEndian(p.AsSpan(1));
                    log.Add($"draw {p[0]} op {op} tile {p[5]}");
                    if (p[0] != me)
                    {
                        continue;
                    }
                    // A draw message with tile 0 comes on the opening turn and is answered by
                    // throwing 32. Tiles 25 and 28 (characters 5 and 8) complete the hand;
                    // anything else is thrown straight back.
                    switch (p[5])
                    {
                        case 0: Act(TileOp.Discard, 32); break;
                        case 25 or 28: Act(TileOp.Win, p[5]); break;
                        default: Act(TileOp.Discard, p[5]); break;
                    }
                    return true;
                }
                if (sub == TableMessage.Operation)
                {
                    log.Add($"op {p[0]} {(TileOp)p[1]} {p[2]}");
                    if (p[0] == me && (TileOp)p[1] == TileOp.Pung)
                    {
                        // Ready carries the tile thrown with it, so 18 leaves the hand here and no
                        // separate discard follows the pung.
                        Act(TileOp.Ready, 18);
                        return true;
                    }
                    // The pattern covers both operations for other seats only, since a ready call
                    // also puts a tile on the table that can be claimed.
                    if (p[0] != me && (TileOp)p[1] is TileOp.Discard or TileOp.Ready)
                    {
                        // The first 5 thrown is claimed, and 25 or 28 is won only once ready has
                        // been declared. Every other throw still gets an explicit pass.
                        if (p[2] == 5 && !mine.Any(m => m.Op == TileOp.Pung)) Act(TileOp.Pung, 5);
                        else if (p[2] is 25 or 28 && mine.Any(m => m.Op == TileOp.Ready)) Act(TileOp.Win, p[2]);
                        else Act(TileOp.Pass, 0);
                        return true;
                    }
                }
            }
            return false;
        }

        // The limit of 200 rounds makes a stalled hand fail at the assertion below, with the log
        // as its message, instead of looping forever.
        for (var i = 0; i < 200 && host.Over.Count == 0; i++)
        {
            if (!Step())
            {
                host.RunUntil(() => host.Over.Count > 0 || host.Sent.Count > seen);
            }
        }

        Assert.True(host.Over.Count == 1, string.Join("\n", log));
        var result = host.Over[0];
        // Discarder -1 goes with a self-drawn win: 28 came from the wall.
        Assert.Equal((me, me, -1, (byte)28), (result.Dealer, result.Winner, result.Discarder, result.WinningTile));
        // Seat, operation and tile of every step: the computer players throw the lone tiles they draw.
        Assert.Equal(
            "2 Discard 32, 3 Discard 10, 0 Discard 36, 1 Discard 5, 2 Pung 5, 2 Ready 18, 3 Discard 24, 0 Discard 36, "
            + "1 Discard 10, 2 Win 28",
            string.Join(", ", result.Events.Where(e => e.Op != TileOp.Draw).Select(e => $"{e.Seat} {e.Op} {e.Tile}")));
    }
}
