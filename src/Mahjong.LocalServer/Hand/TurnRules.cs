namespace Mahjong.LocalServer.Hand;

/// <summary>What a seat may do on its own turn, judged on its hand and melds alone.</summary>
/// <remarks>The hand holds the tile just drawn (<c>lastDrawn</c>, 0 after a claimed chow or pung).</remarks>
internal static class TurnRules
{
    /// <summary>Declaring ready with the tile: an open hand not yet ready whose discard of it leaves a ready hand.</summary>
    public static bool CanDeclare(int[] hand, IReadOnlyList<Meld> melds, bool declared, byte tile) =>
        !declared && melds.Count > 0 && Tiles.IsValid(tile) && hand[tile] > 0
        && HarbinRules.ReadyTable(hand, new MeldSummary(melds)) is { } table && table.ContainsKey(tile);

    /// <summary>Kongs need a replacement tile, and at most two melds before (three right after a claim).</summary>
    public static bool KongAllowed(IReadOnlyList<Meld> melds, int drawable, bool afterClaim) =>
        drawable >= 1 && melds.Count <= (afterClaim ? 3 : 2);

    /// <summary>Adding the tile to an own pung; once ready, only the tile just drawn.</summary>
    public static bool CanAddedKong(int[] hand, IReadOnlyList<Meld> melds, bool declared, byte lastDrawn, byte tile,
        int drawable, bool afterClaim) =>
        KongAllowed(melds, drawable, afterClaim) && Tiles.IsValid(tile) && hand[tile] > 0
        && melds.Contains(new Meld(TileOp.Pung, tile)) && (!declared || tile == lastDrawn);

    /// <summary>A concealed kong of four held tiles; once ready, never of the bao tile and only if the hand stays ready.</summary>
    public static bool CanConcealedKong(int[] hand, IReadOnlyList<Meld> melds, bool declared, byte bao, byte tile,
        int drawable, bool afterClaim)
    {
        if (!KongAllowed(melds, drawable, afterClaim) || !Tiles.IsValid(tile) || hand[tile] != 4)
        {
            return false;
        }
        if (!declared)
        {
            return true;
        }
        return tile != bao && WaitsAfterConcealedKong(hand, melds, tile).Length > 0;
    }

    /// <summary>What a ready hand waits on once four tiles of its hand are laid as a concealed kong.</summary>
    public static byte[] WaitsAfterConcealedKong(int[] hand, IReadOnlyList<Meld> melds, byte tile)
    {
        var rest = (int[])hand.Clone();
        rest[tile] = 0;
        return HarbinRules.WinningTiles(rest, new MeldSummary([.. melds, new Meld(TileOp.ConcealedKong, tile)]));
    }

    /// <summary>A self-drawn win of a ready hand: the bao tile, or a tile the hand waited on before the draw.</summary>
    public static bool CanSelfWin(int[] hand, IReadOnlyList<Meld> melds, bool declared, byte lastDrawn, byte tile, byte bao)
    {
        if (!declared || tile == 0 || tile != lastDrawn)
        {
            return false;
        }
        var waiting = (int[])hand.Clone();
        waiting[tile]--;
        return tile == bao || HarbinRules.WinningTiles(waiting, new MeldSummary(melds)).Contains(tile);
    }
}
