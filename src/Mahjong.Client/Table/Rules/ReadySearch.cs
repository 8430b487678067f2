using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

/// <summary>The ready searches on plain tile lists, without a table around them.</summary>
/// <remarks>Melds are given as the table shows them: operation and tile, the lowest tile for a chow.</remarks>
public static class ReadySearch
{
    /// <summary>Ready table of a hand on its own turn (one tile more than it waits with), or none.</summary>
    public static Dictionary<byte, List<byte>>? OwnTurn(IEnumerable<byte> hand, params (PaiOper oper, byte tile)[] melds) =>
        Engine(hand, melds).getCanhupai();

    /// <summary>The tiles a waiting hand wins on; empty when it waits on nothing.</summary>
    public static List<byte> WinningTiles(IEnumerable<byte> hand, params (PaiOper oper, byte tile)[] melds) =>
        Engine(hand, melds).getTingArr(0) ?? [];

    /// <summary>Ready table after claiming a discard into a chow or pung (the lowest tile for a chow), or none.</summary>
    /// <remarks>The hand is the one before the claim; the claim's own tiles are taken out of it here.</remarks>
    public static Dictionary<byte, List<byte>>? AfterClaim(IEnumerable<byte> hand, PaiOper claim, byte tile,
        params (PaiOper oper, byte tile)[] melds)
    {
        var engine = Engine(hand, melds);
        var rest = (sbyte[])engine.MyHandsPai.Clone();
        int[] used = claim switch
        {
            PaiOper.OPER_CHI_L => [tile + 1, tile + 2],
            PaiOper.OPER_CHI_M => [tile, tile + 2],
            PaiOper.OPER_CHI_R => [tile, tile + 1],
            _ => [tile, tile],
        };
        foreach (var t in used)
        {
            if (!TileSet.Fits(t) || rest[t] < 1)
                return null;
            rest[t]--;
        }
        return engine.getCanhupaiTing(rest, claim, tile);
    }

    private static MJHelper Engine(IEnumerable<byte> hand, (PaiOper oper, byte tile)[] melds)
    {
        var host = new FixedMelds();
        var engine = new MJHelper(host);
        engine.AddPai(hand);
        engine.MyOper.AddRange(melds.Select(m => new PlayerOper(0, m.oper, m.tile)));
        host.Melds = engine.MyOper;
        return engine;
    }

    private sealed class FixedMelds : IRulesHost
    {
        public IReadOnlyList<PlayerOper> Melds = [];
        public IReadOnlyList<PlayerOper> ExposedMelds => Melds;
        public bool LocalPlayerIsReady => false;
        public IReadOnlyList<byte> WinningList => [];
        public void AskServerHu() { }
    }
}
