/*
 * Runs the window in which the other seats answer a discard or an added kong. OpenClaims records
 * the open tile and the seats to wait for, ClaimAct stores legal answers, and ResolveClaims picks
 * the strongest once the last awaited seat has answered or the timeout fires. Apply then moves the
 * tiles and leads to a turn, a kong draw or the end of the hand. Without a claim, play goes on to
 * the next seat, or back to the seat that added the kong. The fields describe one window at a time
 * and are overwritten by the next.
 */
namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    /// <summary>
    /// Seats still to answer. Act lets a claim through only from a seat in this set, so a seat
    /// whose answer was accepted cannot change it.
    /// </summary>
    private readonly HashSet<int> waiting = [];
    private readonly Dictionary<int, Claim> claims = [];
    private byte openTile;
    private int openFrom;
    private ClaimWindow window;

    private enum ClaimWindow
    {
        Discard,
        /// <summary>Only a win on the kong tile (robbing the kong) may answer.</summary>
        AddedKong,
    }

    private void OpenClaims(byte tile, int from, ClaimWindow kind)
    {
        epoch++;
        phase = DeskPhase.Claims;
        openTile = tile;
        openFrom = from;
        window = kind;
        waiting.Clear();
        claims.Clear();
        for (var seat = 0; seat < 4; seat++)
        {
            if (seat == from)
            {
                continue;
            }
            var st = S(seat);
            // A human is awaited even with nothing to claim, until a pass or the timeout; a
            // computer seat only when it has a legal claim. A human whose snapshot is still due is
            // not awaited.
            if (!st.Computer && !st.SnapshotDue)
            {
                waiting.Add(seat);
            }
            else if (st.Computer && LegalClaims(seat).Count > 0)
            {
                waiting.Add(seat);
                // The loop variable is shared by all passes, so the delayed call needs its own
                // copy of the seat.
                var s = seat;
                At(options.BotThink, () => DecideClaimFor(s));
            }
        }
        if (waiting.Count == 0)
        {
            ResolveClaims();
            return;
        }
        At(options.ClaimTimeout, ResolveClaims);
    }

    private bool ClaimAct(int seat, Claim claim)
    {
        if (claim.Op != TileOp.Pass)
        {
            // An illegal claim returns before the seat leaves the waiting set, so the seat may
            // still answer again.
            if (!IsLegalClaim(seat, claim))
            {
                return false;
            }
            claims[seat] = claim;
        }
        waiting.Remove(seat);
        if (waiting.Count == 0)
        {
            ResolveClaims();
        }
        return true;
    }

    /// <summary>Every claim the seat may make on the open tile.</summary>
    private List<Claim> LegalClaims(int seat)
    {
        var st = S(seat);
        return seat == openFrom
            ? []
            : ClaimRules.Legal(st.Hand, st.Melds, st.Declared, openTile, window == ClaimWindow.Discard,
                seat == (openFrom + 1) % 4, drawable);
    }

    private bool IsLegalClaim(int seat, Claim claim)
    {
        var st = S(seat);
        return seat != openFrom && ClaimRules.IsLegal(claim, st.Hand, st.Melds, st.Declared, openTile,
            window == ClaimWindow.Discard, seat == (openFrom + 1) % 4, drawable);
    }

    private void ResolveClaims()
    {
        // Both the timer and the last answer lead here; once the phase has moved on, the call does
        // nothing.
        if (phase != DeskPhase.Claims)
        {
            return;
        }
        epoch++;
        var best = -1;
        foreach (var (seat, claim) in claims)
        {
            // The highest priority wins and a tie goes to the seat nearest after the discarder:
            // with openFrom 2, seat 3 (distance 1) beats seat 1 (distance 3).
            if (best < 0 || claim.Priority > claims[best].Priority
                || (claim.Priority == claims[best].Priority && Distance(seat) < Distance(best)))
            {
                best = seat;
            }
        }
        waiting.Clear();
        if (best < 0 || claims[best].Op != TileOp.Win)
        {
            MarkShownSafe();
        }
        if (best < 0)
        {
            if (window == ClaimWindow.Discard)
            {
                NextDraw((openFrom + 1) % 4);
            }
            else
            {
                DrawFor(openFrom, TileOp.AddedKong);
            }
        }
        else
        {
            Apply(best, claims[best]);
        }
        SendDueSnapshots();
    }

    /// <summary>Nobody won on the open tile: every ready seat that could have won on it shows that it waits elsewhere.</summary>
    private void MarkShownSafe()
    {
        // Looks at the event that put out the open tile, so it has to run before Apply adds the
        // claim. A seat that declared ready with this very tile is not marked for it; one that had
        // declared earlier is.
        var declaredWithIt = events[^1].Op == TileOp.Ready;
        for (var seat = 0; seat < 4; seat++)
        {
            var st = S(seat);
            if (st.Declared && (seat != openFrom || !declaredWithIt))
            {
                st.ShownSafe.Add(openTile);
            }
        }
    }

    /// <summary>
    /// Steps in turn order from the open tile's seat, wrapping at four: from seat 3 to seat 0 it is
    /// (0 - 3 + 4) % 4 = 1.
    /// </summary>
    private int Distance(int seat) => (seat - openFrom + 4) % 4;

    private void NextDraw(int seat)
    {
        if (drawable == 0)
        {
            FinishDrawn();
            return;
        }
        DrawFor(seat, TileOp.Draw);
    }

    private void Apply(int seat, Claim claim)
    {
        var t = openTile;
        var from = S(openFrom);
        if (claim.Op == TileOp.Win)
        {
            var robbed = window == ClaimWindow.AddedKong;
            if (robbed)
            {
                // The robbed tile goes to the winner's hand in FinishWin, so the kong shrinks back
                // to a pung; otherwise the tile would exist twice. The kong must already be among
                // the melds, or the index is -1 and the next line throws.
                var index = from.Melds.IndexOf(new Meld(TileOp.AddedKong, t));
                from.Melds[index] = new Meld(TileOp.Pung, t);
            }
            else
            {
                from.Discards.RemoveAt(from.Discards.Count - 1);
            }
            FinishWin(seat, t, openFrom, robbed, lastTile: false);
            return;
        }
        var st = S(seat);
        from.Discards.RemoveAt(from.Discards.Count - 1);
        Meld meld;
        byte[] own;
        if (claim.IsChow)
        {
            meld = new Meld(claim.ChowKind, claim.Tile);
            own = ClaimRules.OwnChowTiles(claim.Tile, t);
        }
        else
        {
            meld = new Meld(claim.Op == TileOp.ExposedKong ? TileOp.ExposedKong : TileOp.Pung, t);
            own = claim.Op == TileOp.ExposedKong ? [t, t, t] : [t, t];
        }
        // Only the claimer's own tiles leave the hand; the open tile came from the discards.
        foreach (var tile in own)
        {
            st.Hand[tile]--;
        }
        st.Melds.Add(meld);
        st.ClaimedMelds++;
        st.MustDeclare = claim.Op is TileOp.ChowReady or TileOp.PungReady;
        // No tile was drawn for this turn, so code that looks at LastDrawn must not find an
        // earlier one.
        st.LastDrawn = 0;
        events.Add(new HandEvent(seat, claim.Op, claim.Tile, claim.Detail));
        // The snapshot rewrites the claimed discard as the meld's first record, followed by the claimer's own tiles.
        history[^1] = [(byte)meld.Op, (byte)openFrom, t, 0];
        foreach (var tile in own)
        {
            history.Add([(byte)meld.Op, (byte)seat, tile, 0]);
        }
        Broadcast(TableMessage.Operation, new Payload()
            .Byte(seat).Byte((byte)claim.Op).Byte(claim.Tile).Byte(claim.Detail).ToArray());
        if (claim.Op == TileOp.ExposedKong)
        {
            DrawFor(seat, TileOp.ExposedKong);
            return;
        }
        // After a chow or pung the claimer goes straight to its turn without drawing.
        phase = DeskPhase.Turn;
        turnSeat = seat;
        turnKind = TurnKind.Claim;
        ScheduleTurnActor();
    }
}
