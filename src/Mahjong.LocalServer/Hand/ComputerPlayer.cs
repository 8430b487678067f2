namespace Mahjong.LocalServer.Hand;

/// <summary>
/// A computer player: it claims and discards towards a legal ready hand, declares as soon as it can, and wins whenever
/// the referee would let it. It proposes; the desk's referee decides.
/// </summary>
internal static class ComputerPlayer
{
    private const int DangerWeight = 3;

    /// <summary>The choice on an own turn. <paramref name="legal"/> asks the referee about one operation.</summary>
    public static Claim Turn(BotView view, bool lastTile, Func<TileOp, byte, bool> legal)
    {
        var drawn = view.LastDrawn;
        if (lastTile)
        {
            return legal(TileOp.Win, drawn) ? new Claim(TileOp.Win, drawn, 0) : new Claim(TileOp.Pass, 0, 0);
        }
        if (drawn != 0 && legal(TileOp.Win, drawn))
        {
            return new Claim(TileOp.Win, drawn, 0);
        }
        foreach (var meld in view.Melds)
        {
            if (meld.Op == TileOp.Pung && legal(TileOp.AddedKong, meld.Tile))
            {
                return new Claim(TileOp.AddedKong, meld.Tile, 0);
            }
        }
        for (var tile = 1; tile < Tiles.Wild; tile++)
        {
            if (view.Hand[tile] == 4 && legal(TileOp.ConcealedKong, (byte)tile))
            {
                return new Claim(TileOp.ConcealedKong, (byte)tile, 0);
            }
        }
        if (view.Declared)
        {
            return new Claim(TileOp.Discard, drawn, 0);
        }
        if (view.Melds.Count > 0 && HarbinRules.ReadyTable(view.Hand, new MeldSummary(view.Melds)) is { } table)
        {
            var key = table.MaxBy(entry => entry.Value.Sum(w => view.Unseen(w))).Key;
            if (legal(TileOp.Ready, key))
            {
                return new Claim(TileOp.Ready, key, 0);
            }
        }
        return new Claim(TileOp.Discard, BestDiscard(view.Hand, view.Melds, view).Tile, 0);
    }

    /// <summary>The answer to another seat's tile, among the claims the referee allows.</summary>
    public static Claim Answer(BotView view, byte tile, IReadOnlyList<Claim> legal)
    {
        if (legal.FirstOrDefault(c => c.Op == TileOp.Win) is { Op: TileOp.Win } win)
        {
            return win;
        }
        var withReady = legal.Where(c => c.Op is TileOp.ChowReady or TileOp.PungReady).ToList();
        if (withReady.Count > 0)
        {
            return withReady.MaxBy(c => ReadyWaitsAfter(view, tile, c));
        }
        if (legal.FirstOrDefault(c => c.Op == TileOp.ExposedKong) is { Op: TileOp.ExposedKong } kong)
        {
            return kong;
        }
        var now = HandDistance.Of(view.Hand, view.Melds);
        Claim? best = null;
        var bestDistance = now;
        foreach (var claim in legal.Where(c => c.Op is TileOp.Pung or TileOp.ChowLow or TileOp.ChowMiddle or TileOp.ChowHigh))
        {
            var (hand, melds) = After(view, tile, claim);
            var distance = BestDiscard(hand, melds, view).Distance;
            if (distance < bestDistance)
            {
                best = claim;
                bestDistance = distance;
            }
        }
        return best ?? new Claim(TileOp.Pass, 0, 0);
    }

    private static int ReadyWaitsAfter(BotView view, byte tile, Claim claim)
    {
        var (hand, melds) = After(view, tile, claim);
        var table = HarbinRules.ReadyTable(hand, new MeldSummary(melds));
        return table is null ? 0 : table.Values.Max(waits => waits.Sum(w => view.Unseen(w)));
    }

    private static (int[] Hand, List<Meld> Melds) After(BotView view, byte tile, Claim claim)
    {
        var hand = (int[])view.Hand.Clone();
        Meld meld;
        if (claim.IsChow)
        {
            meld = new Meld(claim.ChowKind, claim.Tile);
            for (var t = claim.Tile; t < claim.Tile + 3; t++)
            {
                if (t != tile)
                {
                    hand[t]--;
                }
            }
        }
        else
        {
            meld = new Meld(TileOp.Pung, tile);
            hand[tile] -= 2;
        }
        return (hand, [.. view.Melds, meld]);
    }

    /// <summary>The discard that leaves the hand closest to ready; among equals, the least connected tile.</summary>
    private static (byte Tile, int Distance) BestDiscard(int[] hand, IReadOnlyList<Meld> melds, BotView view)
    {
        var bestTile = (byte)0;
        var bestDistance = int.MaxValue;
        var bestKeep = int.MaxValue;
        var rest = (int[])hand.Clone();
        for (var tile = 1; tile < Tiles.Wild; tile++)
        {
            if (hand[tile] < 1)
            {
                continue;
            }
            rest[tile]--;
            // Against a ready opponent, a tile he may wait on costs as much as two steps back.
            var distance = HandDistance.Of(rest, melds) + DangerWeight * view.Danger(tile);
            rest[tile]++;
            var keep = KeepValue(hand, tile, view);
            if (distance < bestDistance || (distance == bestDistance && keep < bestKeep))
            {
                (bestTile, bestDistance, bestKeep) = ((byte)tile, distance, keep);
            }
        }
        return (bestTile, bestDistance);
    }

    /// <summary>How much a tile is worth keeping: copies held, neighbours held, and live copies of it.</summary>
    private static int KeepValue(int[] hand, int tile, BotView view)
    {
        var value = 4 * (hand[tile] - 1) + view.Unseen(tile);
        if (Tiles.Suit(tile) >= 0)
        {
            for (var d = -2; d <= 2; d++)
            {
                var n = tile + d;
                if (d != 0 && n > 0 && n < Tiles.Wild && Tiles.Suit(n) == Tiles.Suit(tile))
                {
                    value += hand[n] * (Math.Abs(d) == 1 ? 3 : 2);
                }
            }
        }
        if (Tiles.IsTerminal(tile))
        {
            value += 1;
        }
        return value;
    }
}
