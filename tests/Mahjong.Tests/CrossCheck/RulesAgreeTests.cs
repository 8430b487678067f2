using System.Globalization;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.LocalServer.Hand;
using Xunit.Abstractions;

namespace Mahjong.Tests.CrossCheck;

/// <summary>
/// The client's rules and the local server's referee are written apart; on the same generated hands they must agree
/// on every situation where the client offers what the referee then judges: the own turn (ready tables and kongs), a
/// claim on another seat's discard (with the ready tables of a chow or pung with ready), the winning list of a waiting
/// hand, a concealed kong while ready (and what the hand waits on after it), and the win on the last tile.
/// </summary>
/// <remarks>The suite runs a share of the hands; SOAK=full (tools/soak.sh) runs the full count, CROSS_HANDS sets it.</remarks>
public class RulesAgreeTests(ITestOutputHelper output)
{
    private const int Seed = 20261229;

    private static int Count =>
        int.TryParse(Environment.GetEnvironmentVariable("CROSS_HANDS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : Environment.GetEnvironmentVariable("SOAK") == "full" ? 20_000 : 2_000;

    [Fact]
    public void The_own_turn_offers_agree() => Compare("own turn", 1, static (gen, n) =>
    {
        var h = gen.Next(extra: 1);
        var left = gen.Random.Next(3) == 0 ? 0 : 40;
        var engine = Client(h, declared: false);
        engine.CheckOperZimo(h.Tiles[^1], left);
        var client = Offers(engine.CurrOper);
        var r = h.RefereeMelds;
        var counts = h.Counts;
        var referee = new List<string>();
        if (HarbinRules.ReadyTable(h.Tiles, r) is { } table && r.Length > 0)
            referee.Add("14:" + Table(table));
        foreach (var t in CrossHands.Codes)
        {
            if (TurnRules.CanAddedKong(counts, r, false, h.Tiles[^1], t, left, afterClaim: false))
                referee.Add($"9:{t}");
            if (TurnRules.CanConcealedKong(counts, r, false, h.Bao, t, left, afterClaim: false))
                referee.Add($"10:{t}");
        }
        // The bare ready tables agree with or without a meld to declare with.
        var ownTable = Table(ReadySearch.OwnTurn(h.Tiles, h.Melds));
        var refTable = Table(HarbinRules.ReadyTable(h.Tiles, r));
        return (client + " | " + ownTable, Join(referee) + " | " + refTable, ownTable != "-");
    });

    [Fact]
    public void The_claims_on_a_discard_agree() => Compare("claims", 2, static (gen, n) =>
    {
        var h = gen.Next(extra: 0);
        // Mostly a tile the hand can use, now and then any tile.
        var tile = gen.Random.Next(4) == 0 ? gen.Any() : Near(gen, h);
        if ((h.Counts[tile] + h.RefereeMelds.Sum(m => m.Tiles().Count(x => x == tile))) >= 4)
            tile = gen.Any();
        var declared = gen.Random.Next(4) == 0 && ReadySearch.WinningTiles(h.Tiles, h.Melds).Count > 0;
        var nextSeat = gen.Random.Next(2) == 0;
        var left = gen.Random.Next(5) == 0 ? 0 : 30;
        var engine = Client(h, declared);
        engine.CheckOper(tile, left, nextSeat ? 3 : 1 + gen.Random.Next(2));
        var client = Offers(engine.CurrOper);
        var r = h.RefereeMelds;
        var referee = ClaimRules.Legal(h.Counts, r, declared, tile, discard: true, nextSeat, left)
            .Select(c => c.Op switch
            {
                TileOp.ChowReady => $"19:{c.Tile}:{c.Detail}:" + Table(HarbinRules.ReadyTableAfterClaim(h.Tiles, r, new Meld((TileOp)c.Detail, c.Tile), tile)),
                TileOp.PungReady => $"20:{c.Tile}:" + Table(HarbinRules.ReadyTableAfterClaim(h.Tiles, r, new Meld(TileOp.Pung, tile), tile)),
                _ => $"{(int)c.Op}:{c.Tile}",
            }).ToList();
        return (client, Join(referee), referee.Count > 0);
    });

    [Fact]
    public void The_winning_lists_agree() => Compare("winning lists", 3, static (gen, n) =>
    {
        var h = gen.Next(extra: 0);
        var client = string.Join(' ', ReadySearch.WinningTiles(h.Tiles, h.Melds));
        var referee = string.Join(' ', HarbinRules.WinningTiles(h.Tiles, h.RefereeMelds));
        return (client, referee, client.Length > 0);
    });

    [Fact]
    public void A_concealed_kong_while_ready_agrees() => Compare("concealed kong while ready", 4, static (gen, n) =>
    {
        // A ready hand holding three of a tile draws the fourth, or now and then another tile.
        CrossHands.Hand h;
        byte drawn;
        do
        {
            h = gen.Next(extra: 0, maxMelds: 3);
            var triplets = CrossHands.Codes.Where(t => h.Counts[t] == 3).ToList();
            drawn = triplets.Count > 0 && gen.Random.Next(5) != 0 ? triplets[gen.Random.Next(triplets.Count)] : gen.Any();
        }
        while (ReadySearch.WinningTiles(h.Tiles, h.Melds).Count == 0 || !h.With(drawn).Fits);
        var left = gen.Random.Next(6) == 0 ? 0 : 20;
        var engine = Client(h, declared: true, drawn);
        engine.CheckOperZimo(drawn, left);
        var kongs = engine.CurrOper.Where(o => o.Oper == PaiOper.OPER_AGANG).Select(o => o.Pai).Order().ToList();
        var client = Offers(engine.CurrOper) + " | " + string.Join("; ", kongs.Select(k => $"{k}: " + string.Join(' ', After(h, drawn, k))));
        var r = h.RefereeMelds;
        var counts = h.With(drawn).Counts;
        var referee = new List<string>();
        foreach (var t in CrossHands.Codes)
        {
            if (TurnRules.CanAddedKong(counts, r, true, drawn, t, left, afterClaim: false))
                referee.Add($"9:{t}");
        }
        var refKongs = CrossHands.Codes.Where(t => TurnRules.CanConcealedKong(counts, r, true, h.Bao, t, left, afterClaim: false)).Order().ToList();
        referee.AddRange(refKongs.Select(t => $"10:{t}"));
        if (TurnRules.CanSelfWin(counts, r, true, drawn, drawn, h.Bao))
            referee.Add($"16:{drawn}");
        var refText = Join(referee) + " | " + string.Join("; ", refKongs.Select(k => $"{k}: " + string.Join(' ', TurnRules.WaitsAfterConcealedKong(counts, r, k))));
        return (client, refText, refKongs.Count > 0);
    });

    [Fact]
    public void The_last_tile_win_agrees() => Compare("last tile", 5, static (gen, n) =>
    {
        var h = gen.Next(extra: 1);
        var declared = gen.Random.Next(2) == 0;
        var engine = Client(h, declared);
        engine.CheckHaidinao(h.Tiles[^1]);
        var client = engine.CurrOper.Any(o => o.Oper == PaiOper.OPER_HU);
        var referee = HarbinRules.IsLastTileWin(h.Tiles, h.RefereeMelds, declared ? h.Bao : (byte)0);
        return (client.ToString(), referee.ToString(), referee);
    });

    private void Compare(string situation, int salt, Func<CrossHands, int, (string Client, string Referee, bool Interesting)> one)
    {
        var gen = new CrossHands(Seed + salt);
        var count = Count;
        var interesting = 0;
        var disagreements = new List<string>();
        var total = 0;
        for (var n = 0; n < count; n++)
        {
            var state = gen.Random.Next();
            var hands = new CrossHands(state);
            var (client, referee, hit) = one(hands, n);
            if (hit) interesting++;
            if (client != referee)
            {
                total++;
                if (disagreements.Count < 5)
                    disagreements.Add($"#{n} (seed {state}): client {client} / referee {referee}");
            }
        }
        output.WriteLine($"{situation}: {count} hands, {interesting} with something to offer, {total} disagreements");
        Assert.True(total == 0, $"{situation}: {total} disagreements\n" + string.Join("\n", disagreements));
        // The generator must reach the interesting hands often, or the comparison proves little.
        Assert.InRange(interesting, count / 10, count);
    }

    // The client's rules engine on a hand as the table would hold it once it knows the melds and, when ready, its
    // winning list (the real waits of the hand without the drawn tile) and the bao tile.
    private static MJHelper Client(CrossHands.Hand h, bool declared, byte drawn = 0)
    {
        var host = new Host { Ready = declared };
        var engine = new MJHelper(host);
        engine.AddPai(h.Tiles);
        engine.MyOper.AddRange(h.Melds.Select(m => new PlayerOper(0, m.Oper, m.Tile)));
        host.Melds = engine.MyOper;
        if (declared)
        {
            host.Wins = engine.getTingArr(0) ?? [];
            engine.SetLaizi([h.Bao], null);
        }
        if (drawn != 0)
            engine.AddPai(PaiOper.OPER_FAPAI, drawn);
        return engine;
    }

    // What the hand waits on once the concealed kong is laid, as the table works it out again.
    private static List<byte> After(CrossHands.Hand h, byte drawn, byte kong)
    {
        var tiles = h.With(drawn).Tiles.ToList();
        tiles.RemoveAll(t => t == kong);
        return ReadySearch.WinningTiles(tiles, [.. h.Melds, (PaiOper.OPER_AGANG, kong)]);
    }

    private static byte Near(CrossHands gen, CrossHands.Hand h)
    {
        var t = h.Tiles[gen.Random.Next(h.Tiles.Length)];
        var near = t + gen.Random.Next(-2, 3);
        return Tiles.IsValid((byte)near) && Tiles.Suit(near) == Tiles.Suit(t) ? (byte)near : t;
    }

    private static string Offers(IEnumerable<PlayerOper> offers) => Join(offers.Select(o => o.Oper switch
    {
        PaiOper.OPER_TING => "14:" + Table(o.tingPaiDic),
        PaiOper.OPER_CHITING => $"19:{o.Pai}:{(int)o.addOper}:" + Table(o.tingPaiDic),
        PaiOper.OPER_PENGTING => $"20:{o.Pai}:" + Table(o.tingPaiDic),
        _ => $"{(int)o.Oper}:{o.Pai}",
    }));

    private static string Join(IEnumerable<string> items) => string.Join(", ", items.Order(StringComparer.Ordinal));

    private static string Table(IEnumerable<KeyValuePair<byte, List<byte>>>? table) => table is null
        ? "-"
        : string.Join("; ", table.OrderBy(kv => kv.Key).Select(kv => $"{kv.Key}={string.Join(' ', kv.Value.Order())}"));

    private static string Table(SortedDictionary<byte, byte[]>? table) => table is null
        ? "-"
        : string.Join("; ", table.Select(kv => $"{kv.Key}={string.Join(' ', kv.Value.Order())}"));

    private sealed class Host : IRulesHost
    {
        public IReadOnlyList<PlayerOper> Melds = [];
        public IReadOnlyList<byte> Wins = [];
        public bool Ready;
        public IReadOnlyList<PlayerOper> ExposedMelds => Melds;
        public bool LocalPlayerIsReady => Ready;
        public IReadOnlyList<byte> WinningList => Wins;
        public void AskServerHu() { }
    }
}
