/*
 * Generates 3000 hands and compares ReadySearch with an exhaustive solver kept here. OracleTable
 * tries each distinct discard, OracleWaits applies the suit and terminal rules and then tries each
 * real tile as the winning one, and Wins and Sets split the counts into a pair and sets by
 * backtracking. One count array is passed down this chain, so each step must put back what it took
 * before it returns.
 */
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

// The ready search against a plain decomposition written independently here, on generated hands that are mostly
// a tile or two away from complete.
public class ReadySearchOracleTests
{
    /// <summary>
    /// 34 codes: 1 to 7, then 10 to 18, 21 to 29 and 32 to 40. The codes between them are no tiles
    /// and are not tried as waits.
    /// </summary>
    private static readonly int[] RealTiles =
        [1, 2, 3, 4, 5, 6, 7, .. Enumerable.Range(10, 9), .. Enumerable.Range(21, 9), .. Enumerable.Range(32, 9)];

    [Fact]
    public void Agrees_with_a_plain_decomposition_on_generated_hands()
    {
        // The fixed seed repeats the same hands on each run, so a failure can be reproduced.
        var random = new Random(20261229);
        var readyHands = 0;
        for (var n = 0; n < 3000; n++)
        {
            var (hand, melds) = NearReadyHand(random);
            var expected = OracleTable(hand, melds);
            var actual = ReadySearch.OwnTurn(hand, melds);
            var label = $"hand {string.Join(' ', hand.Order())} melds {string.Join(", ", melds)}";
            Assert.True(RulesTable.Describe(expected) == RulesTable.Describe(actual),
                $"{label}: expected {RulesTable.Describe(expected)}, got {RulesTable.Describe(actual)}");
            if (expected != null)
            {
                readyHands++;
                // Checks the direct search for waits as well, on the first ready discard. Remove
                // takes out a single copy, so duplicates of the discard stay in the hand.
                var (discard, waits) = expected.First();
                var rest = hand.ToList();
                rest.Remove(discard);
                Assert.Equal(waits, ReadySearch.WinningTiles(rest, melds));
            }
        }
        // The generator must actually reach ready hands, or the comparison proves little.
        Assert.InRange(readyHands, 600, 3000);
    }

    private static (byte[] hand, (PaiOper, byte)[] melds) NearReadyHand(Random random)
    {
        var (hand, melds) = Support.NearReadyHands.Next(random);
        return (hand, [.. melds.Select(m => ((PaiOper)m.Op, m.Tile))]);
    }

    private static Dictionary<byte, List<byte>>? OracleTable(byte[] hand, (PaiOper oper, byte tile)[] melds)
    {
        var table = new Dictionary<byte, List<byte>>();
        foreach (var discard in hand.Distinct().Order())
        {
            var rest = new int[46];
            foreach (var t in hand)
                rest[t]++;
            rest[discard]--;
            var waits = OracleWaits(rest, melds);
            if (waits is { Count: > 0 })
                table[discard] = waits;
        }
        // A hand with no ready discard gives null, not an empty table.
        return table.Count > 0 ? table : null;
    }

    private static List<byte>? OracleWaits(int[] rest, (PaiOper oper, byte tile)[] melds)
    {
        static int Suit(int t) => t switch { >= 10 and <= 18 => 1, >= 21 and <= 29 => 2, >= 32 and <= 40 => 3, _ => 0 };
        // Tile 5 counts as a terminal beside the two ends of each suit.
        static bool Terminal(int t) => t is 5 or 10 or 18 or 21 or 29 or 32 or 40;
        // Honours map to suit 0 and are left out, so at least two of the three real suits must
        // appear in melds and hand together.
        var suits = melds.Select(m => Suit(m.tile)).Concat(Enumerable.Range(0, 46).Where(t => rest[t] > 0).Select(Suit))
            .Where(s => s > 0).Distinct().Count();
        // A chow is stored by its lowest tile, so its upper end needs a look of its own: 16 stands
        // for 16-17-18 and reaches the terminal 18. The winning tile is not yet added, so it
        // cannot supply the missing terminal.
        var terminal = melds.Any(m => Terminal(m.tile) || m.oper == PaiOper.OPER_CHI_L && Suit(m.tile) > 0 && Suit(m.tile + 2) == Suit(m.tile) && Terminal(m.tile + 2))
            || Enumerable.Range(0, 46).Any(t => rest[t] > 0 && Terminal(t));
        if (suits < 2 || !terminal)
            return null;
        var runs = melds.Count(m => m.oper == PaiOper.OPER_CHI_L);
        // Melds that are not chows count as triplets, kongs included.
        var triplets = melds.Length - runs;
        var waits = new List<byte>();
        foreach (var w in RealTiles)
        {
            rest[w]++;
            if (Wins(rest, runs, triplets))
                waits.Add((byte)w);
            rest[w]--;
        }
        return waits;
    }

    private static bool Wins(int[] c, int runs, int triplets)
    {
        // Read before the pair is taken out, so that a pair of 5 counts. It can stand in for the
        // triplet a win otherwise needs.
        var red = c[5] >= 2;
        foreach (var p in RealTiles)
        {
            if (c[p] < 2)
                continue;
            c[p] -= 2;
            var ok = Sets(c, runs, triplets, red);
            // The pair goes back before the result is returned, so the caller's counts are
            // unchanged on success as well.
            c[p] += 2;
            if (ok)
                return true;
        }
        return false;
    }

    private static bool Sets(int[] c, int runs, int triplets, bool red)
    {
        // The lowest remaining tile can only be in a triplet or start a run, as nothing below it
        // is left; trying these two covers every split.
        var i = Array.FindIndex(c, x => x > 0);
        // With all tiles used, a win needs a run, and a triplet or the pair of 5.
        if (i < 0)
            return runs > 0 && (triplets > 0 || red);
        var ok = false;
        // A triplet that leads nowhere is undone and the run tried. Beside 5 5 and with no melds,
        // three each of 11, 12 and 13 fail as three triplets for lack of a run, but pass as three
        // runs.
        if (c[i] >= 3)
        {
            c[i] -= 3;
            ok = Sets(c, runs, triplets + 1, red);
            c[i] += 3;
        }
        // Runs may start no higher than 16, 27 or 38, so that i + 2 stays within the suit.
        var suit = i switch { >= 10 and <= 16 => 1, >= 21 and <= 27 => 2, >= 32 and <= 38 => 3, _ => 0 };
        if (!ok && suit > 0 && c[i + 1] > 0 && c[i + 2] > 0)
        {
            c[i]--; c[i + 1]--; c[i + 2]--;
            ok = Sets(c, runs + 1, triplets, red);
            c[i]++; c[i + 1]++; c[i + 2]++;
        }
        return ok;
    }
}
