namespace Mahjong.LocalServer.Hand;

/// <summary>
/// The Harbin conditions, on plain tile arrays. A win needs a declared ready hand (the last tile of the wall excepted), at
/// least one meld, tiles of two suits, a one, a nine or the red dragon, and at least one sequence and one triplet, where a
/// pair of red dragons may stand in for the triplet. Melds count towards every condition.
/// </summary>
/// <remarks>
/// The suit and terminal conditions are judged on the waiting hand (without the tile that completes it); the sequence and
/// triplet condition on one decomposition of the completed hand, melds included.
/// </remarks>
public static partial class HarbinRules
{
    /// <summary>The tiles that would complete this waiting hand (13 tiles less three per meld); empty when none.</summary>
    public static byte[] WinningTiles(ReadOnlySpan<byte> waiting, IReadOnlyList<Meld> melds) =>
        WinningTiles(Tiles.Count(waiting), new MeldSummary(melds));

    /// <summary>
    /// The ready table of a hand that must discard (14 tiles less three per meld): each tile whose discard leaves a
    /// ready hand, mapped to the tiles that would then win, ascending. Null when no discard qualifies.
    /// </summary>
    public static SortedDictionary<byte, byte[]>? ReadyTable(ReadOnlySpan<byte> hand, IReadOnlyList<Meld> melds) =>
        ReadyTable(Tiles.Count(hand), new MeldSummary(melds));

    /// <summary>
    /// The ready table after claiming <paramref name="claimed"/> into <paramref name="claim"/> (a chow or a pung) from a
    /// hand of 13 tiles less three per meld: the claim's own tiles leave the hand and the claim joins the melds. Null when
    /// the claim cannot be made or leaves no discard that is ready.
    /// </summary>
    public static SortedDictionary<byte, byte[]>? ReadyTableAfterClaim(
        ReadOnlySpan<byte> hand, IReadOnlyList<Meld> melds, Meld claim, byte claimed)
    {
        var counts = Tiles.Count(hand);
        foreach (var tile in claim.OwnTiles(claimed))
        {
            if (--counts[tile] < 0)
            {
                return null;
            }
        }
        return ReadyTable(counts, new MeldSummary([.. melds, claim]));
    }

    /// <summary>Whether the tiles (the winning tile among them) and the melds meet the shape conditions of a win.</summary>
    public static bool IsHarbinWin(ReadOnlySpan<byte> tiles, IReadOnlyList<Meld> melds)
    {
        var summary = new MeldSummary(melds);
        return IsHarbinShape(Tiles.Count(tiles), summary.Sequences, summary.Triplets);
    }

    /// <summary>
    /// The win on the last tile of the wall, which needs no ready hand and none of the Harbin conditions: at least one meld,
    /// and the hand (the drawn tile included, <paramref name="wild"/> standing for any tile) is complete, or it and the melds
    /// are all honours or all twos, fives and eights.
    /// </summary>
    public static bool IsLastTileWin(ReadOnlySpan<byte> hand, IReadOnlyList<Meld> melds, byte wild = 0) =>
        IsLastTileWin(Tiles.Count(hand), melds, wild);

    /// <summary>Whether the hand is a pair plus any number of triplets and sequences, with wild tiles filling gaps.</summary>
    public static bool IsComplete(ReadOnlySpan<byte> tiles, int wilds = 0)
    {
        var counts = Tiles.Count(tiles);
        counts[Tiles.Wild] = wilds;
        return Decomposition.IsComplete(counts);
    }

    /// <summary>
    /// The closed wait: the waiting hand completes on one tile only, and that tile fills the middle of a sequence in a
    /// decomposition that meets the conditions. Returns that tile, or 0.
    /// </summary>
    public static byte ClosedWaitTile(ReadOnlySpan<byte> waiting, IReadOnlyList<Meld> melds) =>
        ClosedWaitTile(Tiles.Count(waiting), new MeldSummary(melds));

    internal static byte[] WinningTiles(int[] waiting, MeldSummary melds)
    {
        if (!HasTwoSuits(waiting, melds) || !HasTerminal(waiting, melds))
        {
            return [];
        }
        // One unknown tile must complete the hand at all before each tile is tried under the conditions.
        var probe = (int[])waiting.Clone();
        probe[Tiles.Wild] = 1;
        if (!Decomposition.IsComplete(probe))
        {
            return [];
        }
        var list = new List<byte>();
        var trial = (int[])waiting.Clone();
        foreach (var code in Tiles.Codes)
        {
            if (Tiles.Suit(code) < 0 && waiting[code] == 0)
            {
                continue;
            }
            trial[code]++;
            if (IsHarbinShape(trial, melds.Sequences, melds.Triplets))
            {
                list.Add(code);
            }
            trial[code]--;
        }
        return [.. list];
    }

    internal static SortedDictionary<byte, byte[]>? ReadyTable(int[] hand, MeldSummary melds)
    {
        SortedDictionary<byte, byte[]>? table = null;
        var rest = (int[])hand.Clone();
        for (var k = 1; k < Tiles.Wild; k++)
        {
            if (hand[k] < 1)
            {
                continue;
            }
            rest[k]--;
            var waits = WinningTiles(rest, melds);
            rest[k]++;
            if (waits.Length > 0)
            {
                (table ??= [])[(byte)k] = waits;
            }
        }
        return table;
    }

    internal static bool IsHarbinShape(int[] tiles, int meldSequences, int meldTriplets)
    {
        var redPair = tiles[Tiles.RedDragon] >= 2;
        return Decomposition.Any(tiles, (sequences, triplets) =>
            meldSequences + sequences > 0 && (meldTriplets + triplets > 0 || redPair));
    }

    internal static bool IsLastTileWin(int[] hand, IReadOnlyList<Meld> melds, byte wild)
    {
        if (melds.Count == 0)
        {
            return false;
        }
        var counts = (int[])hand.Clone();
        if (wild != 0)
        {
            counts[Tiles.Wild] += counts[wild];
            counts[wild] = 0;
        }
        return Decomposition.IsComplete(counts) || IsAllHonoursOr258(counts, melds);
    }

    internal static byte ClosedWaitTile(int[] waiting, MeldSummary melds)
    {
        var waits = WinningTiles(waiting, melds);
        if (waits.Length != 1)
        {
            return 0;
        }
        var w = waits[0];
        if (Tiles.Suit(w) < 0 || waiting[w - 1] < 1 || waiting[w + 1] < 1)
        {
            return 0;
        }
        var redPair = waiting[Tiles.RedDragon] + (w == Tiles.RedDragon ? 1 : 0) >= 2;
        var rest = (int[])waiting.Clone();
        rest[w - 1]--;
        rest[w + 1]--;
        var ok = Decomposition.Any(rest, (sequences, triplets) =>
            melds.Triplets + triplets > 0 || redPair);
        return ok ? w : (byte)0;
    }

    private static bool IsAllHonoursOr258(int[] counts, IReadOnlyList<Meld> melds)
    {
        bool meldHonours = true, handHonours = true, meld258 = true, hand258 = true;
        foreach (var meld in melds)
        {
            if (meld.IsChow)
            {
                return false;
            }
            meldHonours &= Tiles.Suit(meld.Tile) < 0;
            meld258 &= Tiles.Is258(meld.Tile);
        }
        for (var code = 1; code < Tiles.Wild; code++)
        {
            if (counts[code] > 0)
            {
                handHonours &= Tiles.Suit(code) < 0;
                hand258 &= Tiles.Is258(code);
            }
        }
        return (meldHonours && handHonours) || (meld258 && hand258);
    }

    private static bool HasTwoSuits(int[] hand, MeldSummary melds)
    {
        var suits = melds.Suits;
        for (var code = 1; code < Tiles.Wild; code++)
        {
            var suit = Tiles.Suit(code);
            if (suit >= 0 && hand[code] > 0)
            {
                suits |= 1 << suit;
            }
        }
        return int.PopCount(suits) >= 2;
    }

    private static bool HasTerminal(int[] hand, MeldSummary melds)
    {
        if (melds.HasTerminal)
        {
            return true;
        }
        for (var code = 1; code < Tiles.Wild; code++)
        {
            if (hand[code] > 0 && Tiles.IsTerminal(code))
            {
                return true;
            }
        }
        return false;
    }
}
