namespace Mahjong.Client.Table.Rules;

public sealed partial class MJHelper
{
    // The sets a decomposition must hold to win under the Harbin rules: a run and a triplet, where a pair of
    // red dragons in the hand may stand in for the triplet. Plain completeness asks for nothing.
    private enum SetRule { Any, Harbin, HarbinWithRedPair }

    /// <summary>The counts form a complete hand: one pair plus triplets and runs, wilds filling gaps.</summary>
    /// <remarks>The number of tiles is not checked. The argument is not changed.</remarks>
    public bool hu23333(sbyte[] counts)
    {
        var (runs, triplets) = (shunZi, keZi);
        var complete = Complete(counts, SetRule.Any);
        (shunZi, keZi) = (runs, triplets);
        return complete;
    }

    /// <summary>The Harbin win test: complete, with a run and a triplet counted over the melds and one decomposition.</summary>
    public bool getHu2333Haerbing(sbyte[] counts)
    {
        var rule = counts[TileSet.RedDragon] >= 2 ? SetRule.HarbinWithRedPair : SetRule.Harbin;
        var (runs, triplets) = (shunZi, keZi);
        var won = Complete(counts, rule);
        (shunZi, keZi) = (runs, triplets);
        return won;
    }

    /// <summary>Slots begin..end can be used up by triplets and runs; changes the array passed.</summary>
    public bool dealAAA_ABC(sbyte[] d, int begin, int end) => Sets(d, begin, end, shunZi, keZi, SetRule.Any);

    /// <summary>As <see cref="dealAAA_ABC"/>, taking a triplet at the lowest tile first.</summary>
    public bool dealAAA(sbyte[] d, int begin, int end)
    {
        begin = FirstHeld(d, begin, end);
        return begin > end || TakeTriplet(d, begin) && Sets(d, begin, end, shunZi, keZi + 1, SetRule.Any);
    }

    /// <summary>As <see cref="dealAAA_ABC"/>, taking a run from the lowest tile first.</summary>
    public bool dealABC(sbyte[] d, int begin, int end)
    {
        begin = FirstHeld(d, begin, end);
        return begin > end || TakeRun(d, begin) && Sets(d, begin, end, shunZi + 1, keZi, SetRule.Any);
    }

    private bool Complete(sbyte[] counts, SetRule rule)
    {
        var s = 0;
        for (var i = 1; i <= TileSet.Wild; i++)
        {
            if (counts[i] > 0)
            {
                s = i;
                break;
            }
        }
        if (s == TileSet.Wild)
            return true;
        if (s is 41 or 42)
            return false;
        // A pair always holds at least one real tile: two wilds are never tried as the pair.
        for (var i = s; i <= 40; i++)
        {
            if (counts[i] < 1)
                continue;
            var d = (sbyte[])counts.Clone();
            d[i] -= AA_MAJIANG;
            if (d[i] < 0)
            {
                if (d[TileSet.Wild] < 1)
                    continue;
                d[TileSet.Wild]--;
            }
            if (Sets(d, s, 40, shunZi, keZi, rule))
                return true;
        }
        return false;
    }

    // Depth-first over every way of using up the range, lowest slot first, a triplet or a run each step.
    // A path succeeds only when its own sets (plus the counters it started from, which carry the melds and a
    // pending claim) meet the rule; sets tried on abandoned paths never count.
    private bool Sets(sbyte[] d, int begin, int end, int runs, int triplets, SetRule rule)
    {
        begin = FirstHeld(d, begin, end);
        if (begin > end)
            return Accept(runs, triplets, rule);
        var c = (sbyte[])d.Clone();
        if (TakeTriplet(c, begin) && Sets(c, begin, end, runs, triplets + 1, rule))
            return true;
        return TakeRun(d, begin) && Sets(d, begin, end, runs + 1, triplets, rule);
    }

    private bool Accept(int runs, int triplets, SetRule rule)
    {
        var ok = rule switch
        {
            SetRule.Harbin => runs > 0 && triplets > 0,
            SetRule.HarbinWithRedPair => runs > 0,
            _ => true,
        };
        if (ok)
            (shunZi, keZi) = (runs, triplets);
        return ok;
    }

    private static int FirstHeld(sbyte[] d, int begin, int end)
    {
        while (begin <= end && d[begin] < 1)
            begin++;
        return begin;
    }

    // One or two wilds pay for the tiles of the triplet that the slot lacks.
    private static bool TakeTriplet(sbyte[] d, int slot)
    {
        d[slot] -= AAA_MAJIANG;
        if (d[slot] < 0)
            d[TileSet.Wild] += d[slot];
        return d[TileSet.Wild] >= 0;
    }

    // Honours only ever leave the hand in triplets. There is no suit test: a run past the 9 of a suit runs into
    // an empty gap slot, which costs a wild like any other missing tile.
    private static bool TakeRun(sbyte[] d, int slot)
    {
        if (slot < 10)
            return false;
        for (var k = slot; k < slot + 3 * ABC_MAJIANG; k += ABC_MAJIANG)
        {
            d[k]--;
            if (d[k] < 0)
                d[TileSet.Wild]--;
        }
        return d[TileSet.Wild] >= 0;
    }
}
