/*
 * Ends a hand, won or drawn, and prepares the desk for the next. FinishWin works out the mask, fan
 * and scores and FinishDrawn a result without a winner; both broadcast the reveal first and then
 * pass a result and a started settlement message to EndHand. EndHand stores and hands over the
 * result, completes and sends the message, moves the dealer and resets the seats. Callers must
 * already have taken a claimed tile out of the discards or the kong, because FinishWin adds it to
 * the winner's hand.
 */
namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    private const int KeptResults = 100;

    /// <summary>The win-mask bits of a win of the seat on the tile, judged before the tile joins the hand.</summary>
    private long WinMaskOf(int seat, byte tile, bool selfDrawn, bool robbed, bool lastTile)
    {
        var mask = WinMask.Plain;
        // A win on the last tile returns here, so it gets neither the closed wait nor a bao bit.
        if (lastTile)
        {
            return mask | WinMask.LastTile | WinMask.SelfDrawn;
        }
        var st = S(seat);
        var waiting = (int[])st.Hand.Clone();
        if (selfDrawn)
        {
            // A self-drawn tile is already in the hand; taking it out of the copy gives the hand
            // as it waited. A claimed tile has not joined yet.
            waiting[tile]--;
        }
        var summary = new MeldSummary(st.Melds);
        var waits = HarbinRules.WinningTiles(waiting, summary);
        if (HarbinRules.ClosedWaitTile(waiting, summary) != 0)
        {
            mask |= WinMask.ClosedWait;
        }
        if (selfDrawn)
        {
            mask |= WinMask.SelfDrawn;
            if (tile == bao)
            {
                // The drawn bao counts as BaoInBao if the hand was waiting for that tile anyway,
                // and as DrawnBao if not.
                mask |= waits.Contains(tile) ? WinMask.BaoInBao : WinMask.DrawnBao;
            }
        }
        else
        {
            mask |= robbed ? WinMask.RobbedKong : WinMask.OnDiscard;
        }
        return mask;
    }

    private void FinishWin(int winner, byte tile, int discarder, bool robbed, bool lastTile)
    {
        // A negative discarder stands for a self-drawn win.
        var selfDrawn = discarder < 0;
        // Has to be judged before the claimed tile is added below, or the waits would be computed
        // from a hand with one tile too many.
        var mask = WinMaskOf(winner, tile, selfDrawn, robbed, lastTile);
        var fan = ScoringTable.Fan(mask);
        var st = S(winner);
        if (!selfDrawn)
        {
            st.Hand[tile]++;
        }
        var detail = (byte)(selfDrawn ? 4 : 0);
        events.Add(new HandEvent(winner, TileOp.Win, tile, detail));
        Broadcast(TableMessage.Operation, new Payload().Byte(winner).Byte((byte)TileOp.Win).Byte(tile).Byte(detail).ToArray());
        Broadcast(TableMessage.Reveal, Reveal(winner, tile));
        var balances = Enumerable.Range(0, 4).Select(host.Balance).ToArray();
        var doubling = seats.Select(s => s!.Doubling).ToArray();
        // The cast comes before the multiplication, so the product is computed in 64 bits and
        // cannot overflow an int.
        var stake = (long)options.BaseStake * options.Multiplier;
        var scores = ScoringTable.Settle(winner, discarder, robbed, fan, stake, doubling, balances);
        var result = NewResult(scores) with
        {
            Winner = winner,
            Discarder = discarder,
            BaoSeat = robbed ? discarder : -1,
            WinningTile = tile,
            Mask = mask,
            Fan = fan,
        };
        EndHand(result, new Payload()
            .Byte(1).Byte(0).Int32(options.BaseStake).Int32(options.Multiplier).Int32(0).Bytes([0, 0, 0])
            .Byte(winner).Int64(mask).Int64(0).Int64(0)
            .Byte(robbed ? discarder : 4).Byte(selfDrawn ? winner : discarder).Byte(4));
    }

    private void FinishDrawn()
    {
        Broadcast(TableMessage.Reveal, Reveal(-1, 0));
        // EndHand adds seat records only to a hand that was not drawn, so the settlement here is
        // the single byte 2.
        EndHand(NewResult(new long[4]) with { Winner = -1 }, new Payload().Byte(2));
    }

    /// <summary>
    /// The events are copied because StartHand clears the desk's list for the next hand.
    /// </summary>
    private HandResult NewResult(long[] scores) => new()
    {
        Dealer = dealer,
        Uids = seats.Select(s => s!.Uid).ToArray(),
        Winner = -1,
        Scores = scores,
        Doubling = seats.Select(s => s!.Doubling).ToArray(),
        Ready = seats.Select(s => s!.Declared).ToArray(),
        Opened = seats.Select(s => s!.ClaimedMelds > 0).ToArray(),
        Events = [.. events],
    };

    private void EndHand(HandResult result, Payload settlement)
    {
        epoch++;
        phase = DeskPhase.Settled;
        // A player who came back while the claims that end the hand were open never got his table back (none is
        // sent between hands). He hears how the hand ended, as everyone does, and goes on from the between-hands
        // panel instead of sitting at an empty table.
        foreach (var st in seats)
        {
            if (st is not null)
            {
                st.SnapshotDue = false;
            }
        }
        results.Add(result);
        // Keeps the newest 100 results: adding number 101 drops the oldest.
        if (results.Count > KeptResults)
        {
            results.RemoveAt(0);
        }
        host.HandOver(result);
        if (!result.IsDrawn)
        {
            for (var seat = 0; seat < 4; seat++)
            {
                var st = S(seat);
                // Completes the message the caller began, one record per seat in seat order; the
                // fan is filled in for the winner only.
                settlement.Int32(seat == result.Winner ? result.Fan : 0).Int64(result.Scores[seat]).Int64(0)
                    .Byte(st.ClaimedMelds).Byte(st.Declared ? 1 : 0);
            }
        }
        Broadcast(TableMessage.Settlement, settlement.ToArray());
        Broadcast(TableMessage.AfterSettlement, [1]);
        // The deal moves on only when someone other than the dealer wins; a drawn hand or a
        // dealer's win keeps it. The result already holds the dealer of this hand.
        if (result.Winner >= 0 && result.Winner != dealer)
        {
            dealer = (dealer + 1) % 4;
        }
        for (var seat = 0; seat < 4; seat++)
        {
            var st = S(seat);
            st.Awaiting100 = st.Reachable;
            // Every seat has to get ready again before TryStart deals; bots do so by themselves
            // after a delay.
            st.Ready = false;
            if (st.Leaving)
            {
                // A leaving player keeps the seat until here, because the scoring and messages
                // above need all four seats.
                seats[seat] = null;
                continue;
            }
            host.PlayerState(seat, 10);
            if (st.IsBot)
            {
                var s = seat;
                At(options.BotReadyDelay, () => SetReady(s, true));
            }
        }
    }

    /// <summary>The end-of-hand reveal: every hand (the winner's with the winning tile), the wall's rest, concealed kongs.</summary>
    private byte[] Reveal(int winner, byte tile)
    {
        var payload = new Payload().Byte(4);
        for (var seat = 0; seat < 4; seat++)
        {
            var hand = S(seat).Hand;
            payload.Byte(seat).Byte(Tiles.Total(hand)).Groups(hand);
        }
        // The end of a range is exclusive, hence tail + 1 to include the last undrawn tile.
        var rest = drawable == 0 ? [] : wall[head..(tail + 1)];
        payload.Byte(rest.Length).Bytes(rest).Byte(4);
        for (var seat = 0; seat < 4; seat++)
        {
            var kongs = S(seat).Melds.Where(m => m.Op == TileOp.ConcealedKong).Select(m => m.Tile).ToArray();
            payload.Byte(seat).Byte(kongs.Length).Bytes(kongs);
        }
        payload.Byte(4);
        for (var seat = 0; seat < 4; seat++)
        {
            // Only the winner's entry carries the winning tile; with winner -1, as in a drawn
            // hand, all four are 0.
            payload.Byte(seat == winner ? tile : 0);
        }
        return payload.ToArray();
    }
}
