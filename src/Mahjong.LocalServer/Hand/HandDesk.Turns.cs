/*
 * Runs a seat's turn from the draw to its outcome. DrawFor takes a tile, sets turnSeat, turnKind
 * and phase, and queues the action that plays the turn if nothing else does. TurnAct and
 * LastTileAct check a requested operation and carry it out, or return false with nothing changed.
 * A discard or an added kong leads to OpenClaims, a concealed kong back to DrawFor, and a win or a
 * last-tile pass to the end of the hand.
 */
namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    /// <summary>What other seats see of a draw: some tile, never the real one.</summary>
    private const byte HiddenDraw = 10;

    private int turnSeat;
    /// <summary>
    /// Narrows what the turn allows: a self-drawn win needs Draw, and the kong checks are told when
    /// it is Claim.
    /// </summary>
    private TurnKind turnKind;

    private enum TurnKind
    {
        /// <summary>The dealer's first turn, on his fourteen dealt tiles.</summary>
        First,
        /// <summary>After a draw.</summary>
        Draw,
        /// <summary>After a claimed chow or pung: only a discard (or a kong, or ready) is due.</summary>
        Claim,
    }

    private void ScheduleTurnActor()
    {
        // Copied to a local because the lambda runs later, when turnSeat may name another seat.
        // ComputerTurn plays the turn in both cases; only the delay differs.
        var seat = turnSeat;
        At(S(seat).Computer ? options.BotThink : options.TurnTimeout, () => ComputerTurn(seat));
    }

    private bool TurnAct(int seat, TileOp op, byte tile)
    {
        var st = S(seat);
        switch (op)
        {
            // Validity is tested first because the tile indexes the hand. A declared hand is
            // locked, so it may only throw the tile it has just drawn.
            case TileOp.Discard when Tiles.IsValid(tile) && st.Hand[tile] > 0 && (!st.Declared || tile == st.LastDrawn):
                // A chow or pung with ready that is followed by a plain discard simply leaves the hand not ready.
                st.MustDeclare = false;
                Discard(seat, tile, ready: false);
                return true;
            // CanDeclare has to see the hand before Declared is set, since it is passed that flag.
            case TileOp.Ready when CanDeclare(seat, tile):
                st.Declared = true;
                st.MustDeclare = false;
                Discard(seat, tile, ready: true);
                return true;
            case TileOp.AddedKong when CanAddedKong(seat, tile):
                AddedKong(seat, tile);
                return true;
            case TileOp.ConcealedKong when CanConcealedKong(seat, tile):
                ConcealedKong(seat, tile);
                return true;
            case TileOp.Win when CanSelfWin(seat, tile):
                FinishWin(seat, tile, discarder: -1, robbed: false, lastTile: false);
                return true;
            default:
                return false;
        }
    }

    private bool LastTileAct(int seat, TileOp op, byte tile)
    {
        if (op == TileOp.Pass)
        {
            FinishDrawn();
            return true;
        }
        if (op == TileOp.Win && CanWinLastTile(seat, tile))
        {
            FinishWin(seat, tile, discarder: -1, robbed: false, lastTile: true);
            return true;
        }
        return false;
    }

    private bool CanDeclare(int seat, byte tile)
    {
        var st = S(seat);
        return TurnRules.CanDeclare(st.Hand, st.Melds, st.Declared, tile);
    }

    private bool CanAddedKong(int seat, byte tile)
    {
        var st = S(seat);
        return TurnRules.CanAddedKong(st.Hand, st.Melds, st.Declared, st.LastDrawn, tile, drawable, turnKind == TurnKind.Claim);
    }

    private bool CanConcealedKong(int seat, byte tile)
    {
        var st = S(seat);
        return TurnRules.CanConcealedKong(st.Hand, st.Melds, st.Declared, bao, tile, drawable, turnKind == TurnKind.Claim);
    }

    private bool CanSelfWin(int seat, byte tile)
    {
        var st = S(seat);
        // Requiring Draw rules out a win here on the dealer's first turn and on the turn after a
        // claim.
        return turnKind == TurnKind.Draw && TurnRules.CanSelfWin(st.Hand, st.Melds, st.Declared, st.LastDrawn, tile, bao);
    }

    private bool CanWinLastTile(int seat, byte tile)
    {
        var st = S(seat);
        // LastDrawn is 0 when no drawn tile is held, so the zero test stops a request for tile 0
        // from matching it. The bao is wild only for a declared hand; passing 0 means no wild
        // tile.
        return tile != 0 && tile == st.LastDrawn && HarbinRules.IsLastTileWin(st.Hand, st.Melds, st.Declared ? bao : (byte)0);
    }

    private void Discard(int seat, byte tile, bool ready)
    {
        var st = S(seat);
        st.Hand[tile]--;
        st.Discards.Add(tile);
        st.LastDrawn = 0;
        var op = ready ? TileOp.Ready : TileOp.Discard;
        events.Add(new HandEvent(seat, op, tile));
        // The history, which snapshots replay, stores a ready discard as a plain one; the snapshot
        // carries the declared flags separately.
        history.Add([(byte)TileOp.Discard, (byte)seat, tile, 0]);
        Broadcast(TableMessage.Operation, new Payload().Byte(seat).Byte((byte)op).Byte(tile).Byte(0).ToArray());
        if (ready)
        {
            // Only the seat that has just declared is told the bao.
            Send(seat, TableMessage.Bao, new Payload().Byte(1).Byte(0).Bytes([bao, 0, 0, 0]).ToArray());
        }
        OpenClaims(tile, seat, ClaimWindow.Discard);
    }

    private void AddedKong(int seat, byte tile)
    {
        var st = S(seat);
        st.Hand[tile]--;
        // The pung is replaced in place, so the number and order of melds stay the same. Without
        // such a pung IndexOf gives -1 and the indexer throws, so CanAddedKong must have passed.
        st.Melds[st.Melds.IndexOf(new Meld(TileOp.Pung, tile))] = new Meld(TileOp.AddedKong, tile);
        st.LastDrawn = 0;
        events.Add(new HandEvent(seat, TileOp.AddedKong, tile));
        history.Add([(byte)TileOp.AddedKong, (byte)seat, tile, 0]);
        Broadcast(TableMessage.Operation, new Payload().Byte(seat).Byte((byte)TileOp.AddedKong).Byte(tile).Byte(0).ToArray());
        // No replacement tile is drawn yet, because the added tile can still be robbed.
        OpenClaims(tile, seat, ClaimWindow.AddedKong);
    }

    private void ConcealedKong(int seat, byte tile)
    {
        var st = S(seat);
        st.Hand[tile] = 0;
        st.Melds.Add(new Meld(TileOp.ConcealedKong, tile));
        st.LastDrawn = 0;
        events.Add(new HandEvent(seat, TileOp.ConcealedKong, tile));
        // The history gets one record for each of the four tiles, while the event list and the
        // broadcast carry the kong once.
        for (var i = 0; i < 4; i++)
        {
            history.Add([(byte)TileOp.ConcealedKong, (byte)seat, tile, 0]);
        }
        Broadcast(TableMessage.Operation, new Payload().Byte(seat).Byte((byte)TileOp.ConcealedKong).Byte(tile).Byte(0).ToArray());
        // No claim window opens, so the seat draws its replacement at once.
        DrawFor(seat, TileOp.ConcealedKong);
    }

    /// <summary>
    /// A draw: from the head of the wall for <see cref="TileOp.Draw"/>, from its tail after a kong. The draw that empties the
    /// wall is always the last-tile draw, after which its drawer may only win or pass.
    /// </summary>
    private void DrawFor(int seat, TileOp source)
    {
        // Cancels whatever was queued for the previous turn or claims, even when the wall is empty
        // and the hand ends here.
        epoch++;
        if (drawable == 0)
        {
            FinishDrawn();
            return;
        }
        // Counts the tile about to be drawn: on the last draw before is 1, drawable falls to 0 and
        // the operation becomes LastTile, even after a kong.
        var before = drawable;
        var tile = source == TileOp.Draw ? wall[head++] : wall[tail--];
        drawable--;
        var op = drawable == 0 ? TileOp.LastTile : source;
        var st = S(seat);
        st.Hand[tile]++;
        st.LastDrawn = tile;
        // A normal draw keeps its source in the detail byte, which tells a kong replacement from a
        // draw at the head of the wall.
        events.Add(op == TileOp.LastTile ? new HandEvent(seat, op, tile) : new HandEvent(seat, TileOp.Draw, tile, (byte)source));
        for (var s = 0; s < 4; s++)
        {
            Send(s, TableMessage.Draw, new Payload()
                .Byte(seat).Int32((int)op).Byte(s == seat ? tile : HiddenDraw).Int32(before).ToArray());
        }
        turnSeat = seat;
        turnKind = TurnKind.Draw;
        phase = op == TileOp.LastTile ? DeskPhase.LastTile : DeskPhase.Turn;
        // Must come after turnSeat is set, because the queued action is built from it.
        ScheduleTurnActor();
    }
}
