using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

/// <summary>What the exposed melds (and a claim about to be made) give towards the win conditions.</summary>
/// <remarks>Every ready search starts from the same summary, so a hand is judged alike on the own turn, on a
/// claim, after a kong and after a reconnection. A 7-8-9 chow holds a 9 and so counts as a terminal.</remarks>
public struct MeldSummary
{
    public bool Bamboo, Characters, Dots, Terminal;
    public int Runs, Triplets;

    public static MeldSummary Of(IEnumerable<PlayerOper> melds)
    {
        var s = new MeldSummary();
        foreach (var m in melds)
            s.Add(m.Oper, m.Pai);
        return s;
    }

    /// <summary>Adds one meld, or a pending claim, by its operation and tile.</summary>
    public void Add(PaiOper oper, byte tile)
    {
        switch (TileSet.SuitClass(tile))
        {
            case 2 when TileSet.IsSuitTile(tile):
                Bamboo = true;
                break;
            case 3 when TileSet.IsSuitTile(tile):
                Characters = true;
                break;
            case 4 when TileSet.IsSuitTile(tile):
                Dots = true;
                break;
        }
        var chow = TileSet.IsChow(oper) || oper == PaiOper.OPER_CHITING;
        if (TileSet.IsTerminal(tile) || chow && TileSet.IsSevenOfSuit(tile))
            Terminal = true;
        if (chow)
            Runs++;
        else if (oper is >= PaiOper.OPER_PENG and <= PaiOper.OPER_AGANG or PaiOper.OPER_PENGTING)
            Triplets++;
    }

    /// <summary>At least two of the three suits among the marks and the tiles of the array.</summary>
    public readonly bool HasTwoSuits(sbyte[] counts)
    {
        var bamboo = Bamboo || Any(counts, 10, 18);
        var characters = Characters || Any(counts, 21, 29);
        var dots = Dots || Any(counts, 32, 40);
        return (bamboo ? 1 : 0) + (characters ? 1 : 0) + (dots ? 1 : 0) >= 2;
    }

    /// <summary>The array holds a terminal, or a meld does.</summary>
    public readonly bool HasTerminal(sbyte[] counts)
    {
        if (Terminal)
            return true;
        for (var i = 0; i < TileSet.Slots; i++)
        {
            if (counts[i] >= 1 && TileSet.IsTerminal(i))
                return true;
        }
        return false;
    }

    private static bool Any(sbyte[] counts, int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            if (counts[i] >= 1)
                return true;
        }
        return false;
    }
}
