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
