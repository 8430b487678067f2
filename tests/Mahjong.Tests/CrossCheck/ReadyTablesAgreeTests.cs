using Mahjong.Client.Table.Rules;
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.CrossCheck;

// The client's ready search and the local server's referee are written apart; on generated hands, most of them a
// tile or two from complete, they must offer the same ready tables.
public class ReadyTablesAgreeTests
{
    private static readonly int[] RealTiles =
        [1, 2, 3, 4, 5, 6, 7, .. Enumerable.Range(10, 9), .. Enumerable.Range(21, 9), .. Enumerable.Range(32, 9)];

    [Fact]
    public void Client_and_referee_agree_on_generated_hands()
    {
        var random = new Random(7);
        var ready = 0;
        var disagreements = new List<string>();
        for (var n = 0; n < 5000; n++)
        {
            var (hand, melds) = NearReadyHand(random);
            var client = Describe(ReadySearch.OwnTurn(hand, [.. melds.Select(m => ((PaiOper)m.Op, m.Tile))]));
            var server = Describe(HarbinRules.ReadyTable(hand, melds));
            if (client != "none") ready++;
            if (client != server && disagreements.Count < 5)
                disagreements.Add($"hand {string.Join(' ', hand.Order())} melds {string.Join(", ", melds)}: client {client}, referee {server}");
        }
        Assert.True(disagreements.Count == 0, string.Join("\n", disagreements));
        // The generator must reach ready hands often, or the comparison proves little.
        Assert.InRange(ready, 1000, 5000);
    }

    private static string Describe(IEnumerable<KeyValuePair<byte, List<byte>>>? table) => table is null
        ? "none"
        : string.Join("; ", table.OrderBy(kv => kv.Key).Select(kv => $"{kv.Key}: {string.Join(' ', kv.Value.Order())}"));

    private static string Describe(SortedDictionary<byte, byte[]>? table) => table is null
        ? "none"
        : string.Join("; ", table.Select(kv => $"{kv.Key}: {string.Join(' ', kv.Value.Order())}"));

    private static (byte[] Hand, Meld[] Melds) NearReadyHand(Random random)
    {
        var melds = new List<Meld>();
        var meldCount = random.Next(0, 3);
        for (var i = 0; i < meldCount; i++)
            melds.Add(random.Next(2) == 0 ? new Meld(TileOp.ChowLow, RunStart(random)) : new Meld(TileOp.Pung, Any(random)));
        var hand = new List<byte>();
        var pair = Any(random);
        hand.AddRange([pair, pair]);
        while (hand.Count < 14 - 3 * meldCount)
        {
            if (random.Next(2) == 0)
            {
                var s = RunStart(random);
                hand.AddRange([s, (byte)(s + 1), (byte)(s + 2)]);
            }
            else
            {
                var t = Any(random);
                hand.AddRange([t, t, t]);
            }
        }
        for (var swaps = random.Next(0, 3); swaps > 0; swaps--)
            hand[random.Next(hand.Count)] = Any(random);
        return (hand.ToArray(), melds.ToArray());
    }

    private static byte Any(Random random) => (byte)RealTiles[random.Next(RealTiles.Length)];

    private static byte RunStart(Random random) => (byte)(new[] { 10, 21, 32 }[random.Next(3)] + random.Next(7));
}
