using Mahjong.Client.Table.Rules;
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.CrossCheck;

// The client's ready search and the local server's referee are written apart; on generated hands, most of them a
// tile or two from complete, they must offer the same ready tables.
public class ReadyTablesAgreeTests
{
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
        var (hand, melds) = Support.NearReadyHands.Next(random);
        return (hand, [.. melds.Select(m => new Meld((TileOp)m.Op, m.Tile))]);
    }
}
