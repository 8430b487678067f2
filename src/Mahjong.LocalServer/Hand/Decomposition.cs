namespace Mahjong.LocalServer.Hand;

/// <summary>Splitting a count array into one pair and any number of triplets and sequences.</summary>
internal static class Decomposition
{
    /// <summary>
    /// Whether the counts form a complete hand, wild tiles (slot 43) filling any gap. A pair always holds a real tile,
    /// and counts of wild tiles alone count as complete. The search takes the lowest tile first, as a triplet or as the
    /// start of a sequence; a sequence running past a nine meets an empty gap slot and costs a wild tile there.
    /// </summary>
    public static bool IsComplete(int[] counts)
    {
        var first = 0;
        for (var slot = 1; slot <= Tiles.Wild; slot++)
        {
            if (counts[slot] > 0)
            {
                first = slot;
                break;
            }
        }
        if (first == Tiles.Wild)
        {
            return true;
        }
        if (first == 0 || first > 40)
        {
            return false;
        }
        for (var pair = first; pair <= 40; pair++)
        {
            if (counts[pair] < 1)
            {
                continue;
            }
            var d = (int[])counts.Clone();
            d[pair] -= 2;
            if (d[pair] < 0)
            {
                if (d[Tiles.Wild] < 1)
                {
                    continue;
                }
                d[Tiles.Wild]--;
            }
            if (Sets(d, first))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Sets(int[] d, int begin)
    {
        while (begin <= 40 && d[begin] < 1)
        {
            begin++;
        }
        if (begin > 40)
        {
            return true;
        }
        var triplet = (int[])d.Clone();
        triplet[begin] -= 3;
        if (triplet[begin] < 0)
        {
            triplet[Tiles.Wild] += triplet[begin];
        }
        if (triplet[Tiles.Wild] >= 0 && Sets(triplet, begin))
        {
            return true;
        }
        if (begin < 10)
        {
            return false;
        }
        var run = (int[])d.Clone();
        for (var k = begin; k < begin + 3; k++)
        {
            run[k]--;
            if (run[k] < 0)
            {
                run[Tiles.Wild]--;
            }
        }
        return run[Tiles.Wild] >= 0 && Sets(run, begin);
    }

    /// <summary>
    /// Whether some exact split of real tiles (no wild tiles) into one pair and sets satisfies <paramref name="accept"/>,
    /// which receives the number of sequences and of triplets of that split.
    /// </summary>
    public static bool Any(int[] counts, Func<int, int, bool> accept)
    {
        var d = (int[])counts.Clone();
        return Search(d, 1, false, 0, 0, accept);
    }

    private static bool Search(int[] d, int slot, bool paired, int sequences, int triplets, Func<int, int, bool> accept)
    {
        while (slot < Tiles.Wild && d[slot] == 0)
        {
            slot++;
        }
        if (slot >= Tiles.Wild)
        {
            return paired && accept(sequences, triplets);
        }
        var found = false;
        if (!paired && d[slot] >= 2)
        {
            d[slot] -= 2;
            found = Search(d, slot, true, sequences, triplets, accept);
            d[slot] += 2;
        }
        if (!found && d[slot] >= 3)
        {
            d[slot] -= 3;
            found = Search(d, slot, paired, sequences, triplets + 1, accept);
            d[slot] += 3;
        }
        if (!found && Tiles.Suit(slot) >= 0 && slot + 2 < Tiles.Wild && d[slot + 1] > 0 && d[slot + 2] > 0)
        {
            d[slot]--;
            d[slot + 1]--;
            d[slot + 2]--;
            found = Search(d, slot, paired, sequences + 1, triplets, accept);
            d[slot]++;
            d[slot + 1]++;
            d[slot + 2]++;
        }
        return found;
    }
}
