/*
 * Plays for a seat, on its own turn or in a claim window, through the same Act call that human
 * operations take. ViewOf gathers what the choice is based on, ComputerPlayer chooses and Act
 * judges. A refused choice is counted in ComputerRefused and replaced by a plain discard or pass,
 * so the hand goes on.
 */
namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    /// <summary>
    /// The bao is passed on only for a declared seat and is 0 otherwise. The seen counts cover the
    /// discards and melds of all four seats, its own included, but not its hand.
    /// </summary>
    private BotView ViewOf(int seat)
    {
        var st = S(seat);
        var seen = new int[Tiles.Slots];
        foreach (var other in seats)
        {
            foreach (var tile in other!.Discards)
            {
                seen[tile]++;
            }
            foreach (var meld in other.Melds)
            {
                foreach (var tile in meld.Tiles())
                {
                    seen[tile]++;
                }
            }
        }
        return new BotView((int[])st.Hand.Clone(), [.. st.Melds], st.Declared, st.LastDrawn,
            st.Declared ? bao : (byte)0, seen, drawable,
            [.. Enumerable.Range(0, 4).Where(s => s != seat && S(s).Declared).Select(s => S(s).ShownSafe)]);
    }

    /// <summary>The computer plays an own turn: a computer player's, or a human's who let the time run out.</summary>
    private void ComputerTurn(int seat)
    {
        if (phase is not (DeskPhase.Turn or DeskPhase.LastTile) || turnSeat != seat)
        {
            return;
        }
        var st = S(seat);
        var lastTile = phase == DeskPhase.LastTile;
        var choice = ComputerPlayer.Turn(ViewOf(seat), lastTile, (op, tile) => op switch
        {
            TileOp.Win => lastTile ? CanWinLastTile(seat, tile) : CanSelfWin(seat, tile),
            TileOp.AddedKong => !lastTile && CanAddedKong(seat, tile),
            TileOp.ConcealedKong => !lastTile && CanConcealedKong(seat, tile),
            TileOp.Ready => !lastTile && CanDeclare(seat, tile),
            _ => false,
        });
        // After a claim that promised ready, a plain discard is turned into a declaration with the
        // first tile of the ready table.
        if (st.MustDeclare && choice.Op == TileOp.Discard
            && HarbinRules.ReadyTable(st.Hand, new MeldSummary(st.Melds)) is { } table)
        {
            choice = new Claim(TileOp.Ready, table.Keys.First(), 0);
        }
        if (Act(seat, choice.Op, choice.Tile, choice.Detail))
        {
            return;
        }
        ComputerRefused++;
        // Never let a hand stall: the last tile passes, any other turn throws away a tile the seat holds.
        var fallback = lastTile ? TileOp.Pass : TileOp.Discard;
        // A declared seat throws the tile it just drew; any other seat throws the last tile in its
        // list.
        var tile = st.Declared && st.LastDrawn != 0 ? st.LastDrawn : (byte)Tiles.List(st.Hand)[^1];
        Act(seat, fallback, tile, 0);
    }

    private void DecideClaimFor(int seat)
    {
        // The call comes after a thinking delay, by which time the window may be resolved or the
        // seat no longer awaited.
        if (phase != DeskPhase.Claims || !waiting.Contains(seat) || !S(seat).Computer)
        {
            return;
        }
        var choice = ComputerPlayer.Answer(ViewOf(seat), openTile, LegalClaims(seat));
        if (!Act(seat, choice.Op, choice.Tile, choice.Detail))
        {
            ComputerRefused++;
            Act(seat, TileOp.Pass, 0, 0);
        }
    }
}
