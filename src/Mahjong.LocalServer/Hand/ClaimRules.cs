namespace Mahjong.LocalServer.Hand;

/// <summary>What a seat may claim of another seat's open tile, judged on its hand and melds alone.</summary>
internal static class ClaimRules
{
    /// <summary>Every claim the seat may make on the open tile, in the order the computer players weigh them.</summary>
    /// <param name="discard">The tile is a discard (not a tile added to a pung, which only a win may answer).</param>
    /// <param name="nextSeat">The seat is the one after the tile's owner: only it may make a plain chow.</param>
    /// <param name="drawable">Tiles left to draw; an exposed kong needs a replacement.</param>
    public static List<Claim> Legal(int[] hand, IReadOnlyList<Meld> melds, bool declared, byte tile, bool discard,
        bool nextSeat, int drawable)
    {
        var candidates = new List<Claim>
        {
            new(TileOp.Win, tile, 0),
            new(TileOp.PungReady, tile, 0),
            new(TileOp.ExposedKong, tile, 0),
            new(TileOp.Pung, tile, 0),
        };
        foreach (var kind in new[] { TileOp.ChowHigh, TileOp.ChowMiddle, TileOp.ChowLow })
        {
            var low = Claim.ChowLowest(kind, tile);
            if (low != 0)
            {
                candidates.Add(new Claim(TileOp.ChowReady, low, (byte)kind));
                candidates.Add(new Claim(kind, low, 0));
            }
        }
        return candidates.FindAll(c => IsLegal(c, hand, melds, declared, tile, discard, nextSeat, drawable));
    }

    /// <summary>Whether the claim may be made on the open tile; see <see cref="Legal"/> for the arguments.</summary>
    public static bool IsLegal(Claim claim, int[] hand, IReadOnlyList<Meld> melds, bool declared, byte tile, bool discard,
        bool nextSeat, int drawable)
    {
        var t = tile;
        if (claim.Op == TileOp.Win)
        {
            return declared && claim.Tile == t
                && HarbinRules.WinningTiles((int[])hand.Clone(), new MeldSummary(melds)).Contains(t);
        }
        if (!discard || declared || melds.Count > 2)
        {
            return false;
        }
        switch (claim.Op)
        {
            case TileOp.Pung:
                return claim.Tile == t && hand[t] >= 2;
            case TileOp.ExposedKong:
                return claim.Tile == t && hand[t] >= 3 && drawable >= 1;
            case TileOp.PungReady:
                return claim.Tile == t && hand[t] >= 2 && ReadyAfter(hand, melds, new Meld(TileOp.Pung, t), t);
            case TileOp.ChowLow or TileOp.ChowMiddle or TileOp.ChowHigh or TileOp.ChowReady:
                var kind = claim.ChowKind;
                var low = Claim.ChowLowest(kind, t);
                if (low == 0 || claim.Tile != low || (claim.Op != TileOp.ChowReady && !nextSeat))
                {
                    return false;
                }
                if (OwnChowTiles(low, t).Any(own => hand[own] < 1))
                {
                    return false;
                }
                return claim.Op != TileOp.ChowReady || ReadyAfter(hand, melds, new Meld(kind, low), t);
            default:
                return false;
        }
    }

    /// <summary>The tiles a chow from <paramref name="low"/> takes from the claimer's hand.</summary>
    public static byte[] OwnChowTiles(byte low, byte claimed) =>
        [.. new[] { low, (byte)(low + 1), (byte)(low + 2) }.Where(tile => tile != claimed)];

    private static bool ReadyAfter(int[] hand, IReadOnlyList<Meld> melds, Meld meld, byte claimed) =>
        HarbinRules.ReadyTableAfterClaim([.. Tiles.List(hand)], melds, meld, claimed) is not null;
}
