using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

public sealed partial class MJHelper
{
    /// <summary>Ready table of the local hand on its own turn (14 tiles), or none.</summary>
    public Dictionary<byte, List<byte>>? getCanhupai() =>
        ReadyTable(MyHandsPai, MeldSummary.Of(host.ExposedMelds));

    /// <summary>Ready table of the hand left after a claimed chow or pung, or none.</summary>
    public Dictionary<byte, List<byte>>? getCanhupaiTing(sbyte[] counts, PaiOper oper, byte tile)
    {
        var summary = MeldSummary.Of(host.ExposedMelds);
        summary.Add(oper, tile);
        return ReadyTable(counts, summary);
    }

    /// <summary>Winning tiles of the hand left after a concealed kong of the tile, or none.</summary>
    /// <remarks>The flag only tells this form apart from the claim search.</remarks>
    public List<byte>? getCanhupaiTing(sbyte[] counts, PaiOper oper, byte tile, bool flag)
    {
        var summary = MeldSummary.Of(host.ExposedMelds);
        summary.Add(oper, tile);
        return WinningTiles(counts, summary, checkReady: true) is { Count: > 0 } list ? list : null;
    }

    /// <summary>Winning tiles of the local hand (13 tiles) after a reconnection; none (to be taken as empty) when it
    /// fails the suit or terminal condition.</summary>
    public List<byte>? getTingArr(byte lastPai) =>
        WinningTiles(MyHandsPai, MeldSummary.Of(host.ExposedMelds), checkReady: false);

    /// <summary>Candidate winning tiles: every held honour, every held suit tile and its two neighbours.</summary>
    public sbyte[] getNearPai()
    {
        var near = new sbyte[CNT_STRING_MAX_MAJIANG];
        for (var i = 1; i < 8; i++)
        {
            if (MyHandsPai[i] >= 1)
                near[i] = 1;
        }
        for (var i = 10; i <= 40; i++)
        {
            if (MyHandsPai[i] >= 1 && TileSet.IsSuitTile(i))
                near[i - 1] = near[i] = near[i + 1] = 1;
        }
        foreach (var gap in new[] { 8, 9, 19, 20, 30, 31, 41, 42 })
            near[gap] = 0;
        return near;
    }

    /// <summary>At least two suits among the marks and the array; the marks passed are not changed.</summary>
    public static bool getHuaseNum(sbyte[] counts, bool bamboo, bool characters, bool dots) =>
        new MeldSummary { Bamboo = bamboo, Characters = characters, Dots = dots }.HasTwoSuits(counts);

    /// <summary>The candidate tiles on which the hand passes the Harbin win test, ascending.</summary>
    public List<byte> getRealCanhuPai(sbyte[] counts, sbyte[] candidates)
    {
        var list = new List<byte>();
        var d = (sbyte[])counts.Clone();
        for (var w = 0; w < CNT_STRING_MAX_MAJIANG; w++)
        {
            if (candidates[w] < 1)
                continue;
            d[w]++;
            if (getHu2333Haerbing(d))
                list.Add((byte)w);
            d[w]--;
        }
        return list;
    }

    // For each discard: a cheap completeness test with one unknown tile first, then the suit and terminal
    // conditions on what stays in the hand (a terminal must be held before the winning tile arrives), then the
    // Harbin test per candidate. A discard that fails the two-suit test is skipped like any other.
    private Dictionary<byte, List<byte>>? ReadyTable(sbyte[] src, MeldSummary summary)
    {
        var candidates = getNearPai();
        Dictionary<byte, List<byte>>? table = null;
        var d = (sbyte[])src.Clone();
        for (var k = 0; k < CNT_STRING_MAX_MAJIANG; k++)
        {
            if (src[k] < 1 || k == TileSet.Wild)
                continue;
            d[k]--;
            var list = WinningTiles(d, summary, checkReady: true, candidates);
            d[k]++;
            if (list is { Count: > 0 })
                (table ??= [])[(byte)k] = list;
        }
        return table;
    }

    // Null when the hand fails the suit or terminal condition (or, when asked, is not even one tile short of
    // complete); otherwise the winning tiles, possibly none.
    private List<byte>? WinningTiles(sbyte[] hand, MeldSummary summary, bool checkReady, sbyte[]? candidates = null)
    {
        (shunZi, keZi) = (summary.Runs, summary.Triplets);
        if (!summary.HasTwoSuits(hand))
            return null;
        if (checkReady)
        {
            var padded = (sbyte[])hand.Clone();
            padded[TileSet.Wild] = 1;
            if (!hu23333(padded))
                return null;
        }
        if (!summary.HasTerminal(hand))
            return null;
        return getRealCanhuPai(hand, candidates ?? getNearPai());
    }
}
