/*
 * Splits a hand into one block per suit and one per honour held, each a table of the most partial
 * sets possible for every number of full sets and pairs. Combine merges the blocks one after
 * another, and Of turns each reachable entry into a distance, keeps the smallest and adds Penalty.
 * Suit blocks are cached in SuitMemo and shared between calls, so a block must not be changed once
 * returned; Combine therefore writes to a new array.
 */
using System.Collections.Concurrent;

namespace Mahjong.LocalServer.Hand;

/// <summary>
/// How many tile exchanges a hand is from ready, for the computer players: the usual count over sets, partial sets and a
/// pair, plus one for each Harbin condition the hand is plainly missing (no meld, one suit only, no terminal).
/// </summary>
internal static class HandDistance
{
    /// <summary>
    /// Set counts run from 0 to 4, so each pair row has five entries.
    /// </summary>
    private const int MaxSets = 5;
    private static readonly ConcurrentDictionary<int, int[]> SuitMemo = new();

    /// <summary>The distance of concealed tiles (a multiple of three plus one) beside the given melds; 0 is ready.</summary>
    public static int Of(int[] hand, IReadOnlyList<Meld> melds)
    {
        var need = 4 - melds.Count;
        // best[p * MaxSets + m]: most partial sets with m sets and p pairs taken as the eye (-1: impossible).
        var best = new int[2 * MaxSets];
        Array.Fill(best, -1);
        best[0] = 0;
        for (var suit = 0; suit < 3; suit++)
        {
            // Suits start 11 codes apart and span nine codes each, at 10, 21 and 32.
            best = Combine(best, SuitBlock(hand, 10 + 11 * suit));
        }
        for (var code = 1; code <= 7; code++)
        {
            if (hand[code] > 0)
            {
                best = Combine(best, HonourBlock(hand[code]));
            }
        }
        var distance = int.MaxValue;
        for (var p = 0; p < 2; p++)
        {
            for (var m = 0; m < MaxSets; m++)
            {
                var t = best[p * MaxSets + m];
                if (t < 0)
                {
                    continue;
                }
                var sets = Math.Min(m, need);
                // A missing set costs two exchanges, or one if a partial set stands ready for it,
                // and an eye saves one more. With need 4, two sets, one partial set and a pair
                // this gives 4 - 1 - 1 = 2. Partial sets beyond the missing sets are not counted.
                distance = Math.Min(distance, 2 * (need - sets) - Math.Min(t, need - sets) - p);
            }
        }
        return distance + Penalty(hand, melds);
    }

    private static int Penalty(int[] hand, IReadOnlyList<Meld> melds)
    {
        var summary = new MeldSummary(melds);
        var suits = summary.Suits;
        var terminal = summary.HasTerminal;
        for (var code = 1; code < Tiles.Wild; code++)
        {
            if (hand[code] > 0)
            {
                var suit = Tiles.Suit(code);
                if (suit >= 0)
                {
                    suits |= 1 << suit;
                }
                terminal |= Tiles.IsTerminal(code);
            }
        }
        // Adds 0 to 3. Melds count towards the suits and the terminal, as concealed tiles do.
        return (melds.Count == 0 ? 1 : 0) + (int.PopCount(suits) < 2 ? 1 : 0) + (terminal ? 0 : 1);
    }

    /// <summary>
    /// Adds up every pairing of entries that keeps at most one eye and four sets, and keeps the
    /// most partial sets for each total. One set with one partial set, joined to two sets with
    /// none, gives three sets with one.
    /// </summary>
    private static int[] Combine(int[] a, int[] b)
    {
        var result = new int[2 * MaxSets];
        Array.Fill(result, -1);
        for (var pa = 0; pa < 2; pa++)
        {
            for (var ma = 0; ma < MaxSets; ma++)
            {
                var ta = a[pa * MaxSets + ma];
                if (ta < 0)
                {
                    continue;
                }
                for (var pb = 0; pa + pb < 2; pb++)
                {
                    for (var mb = 0; ma + mb < MaxSets; mb++)
                    {
                        var tb = b[pb * MaxSets + mb];
                        if (tb < 0)
                        {
                            continue;
                        }
                        var index = (pa + pb) * MaxSets + ma + mb;
                        result[index] = Math.Max(result[index], ta + tb);
                    }
                }
            }
        }
        return result;
    }

    private static int[] HonourBlock(int count)
    {
        var block = new int[2 * MaxSets];
        Array.Fill(block, -1);
        block[0] = 0;
        if (count >= 2)
        {
            // Two copies are either a partial triplet or the eye, hence two entries. A fourth copy
            // adds nothing, as honours form no sequences.
            block[0] = 1;
            block[MaxSets] = 0;
        }
        if (count >= 3)
        {
            block[1] = 0;
        }
        return block;
    }

    private static int[] SuitBlock(int[] hand, int start)
    {
        var key = 0;
        for (var i = 8; i >= 0; i--)
        {
            // Packs the nine counts as base-5 digits, lowest tile last, so that the loop below
            // unpacks them in rising order. Two of the first tile and one of the second give 1 * 5
            // + 2 = 7. The largest key is below 5^9 = 1,953,125 and fits an int.
            key = key * 5 + Math.Clamp(hand[start + i], 0, 4);
        }
        return SuitMemo.GetOrAdd(key, static k =>
        {
            // The two extra slots stay zero, so Explore can look one and two tiles past the ninth
            // without leaving the array.
            var counts = new int[11];
            for (var i = 0; i < 9; i++)
            {
                counts[i] = k % 5;
                k /= 5;
            }
            var block = new int[2 * MaxSets];
            Array.Fill(block, -1);
            Explore(counts, 0, 0, 0, 0, block);
            return block;
        });
    }

    /// <summary>
    /// Tries each use of the lowest tile left: triplet, sequence, eye, partial set or loose tile.
    /// Each call removes at least one tile, which ends the recursion, and each branch puts its
    /// tiles back before the next is tried.
    /// </summary>
    private static void Explore(int[] c, int i, int m, int t, int p, int[] block)
    {
        while (i < 9 && c[i] == 0)
        {
            i++;
        }
        if (i >= 9)
        {
            // One suit could hold more than four sets, so the count is capped to stay inside its
            // row.
            var index = p * MaxSets + Math.Min(m, MaxSets - 1);
            block[index] = Math.Max(block[index], t);
            return;
        }
        if (c[i] >= 3)
        {
            c[i] -= 3;
            Explore(c, i, m + 1, t, p, block);
            c[i] += 3;
        }
        if (c[i + 1] > 0 && c[i + 2] > 0 && i <= 6)
        {
            c[i]--; c[i + 1]--; c[i + 2]--;
            Explore(c, i, m + 1, t, p, block);
            c[i]++; c[i + 1]++; c[i + 2]++;
        }
        if (c[i] >= 2)
        {
            c[i] -= 2;
            // Only one pair can be the eye; any pair may also count as a partial triplet.
            if (p == 0)
            {
                Explore(c, i, m, t, 1, block);
            }
            Explore(c, i, m, t + 1, p, block);
            c[i] += 2;
        }
        if (c[i + 1] > 0 && i <= 7)
        {
            c[i]--; c[i + 1]--;
            Explore(c, i, m, t + 1, p, block);
            c[i]++; c[i + 1]++;
        }
        if (c[i + 2] > 0 && i <= 6)
        {
            c[i]--; c[i + 2]--;
            Explore(c, i, m, t + 1, p, block);
            c[i]++; c[i + 2]++;
        }
        // Sets one copy aside as loose; further copies of the same tile are still tried in the
        // groups above.
        c[i]--;
        Explore(c, i, m, t, p, block);
        c[i]++;
    }
}
