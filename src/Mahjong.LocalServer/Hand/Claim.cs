namespace Mahjong.LocalServer.Hand;

/// <summary>An answer to a discard or an added kong: the operation, its tile (a chow's lowest) and the chow kind for 19.</summary>
internal readonly record struct Claim(TileOp Op, byte Tile, byte Detail)
{
    /// <summary>A win beats a claim with ready, which beats a pung or kong, which beats a chow.</summary>
    public int Priority => Op switch
    {
        TileOp.Win => 4,
        TileOp.ChowReady or TileOp.PungReady => 3,
        TileOp.Pung or TileOp.ExposedKong => 2,
        TileOp.ChowLow or TileOp.ChowMiddle or TileOp.ChowHigh => 1,
        _ => 0,
    };

    /// <summary>The chow kind of a plain chow or of a chow with ready.</summary>
    public TileOp ChowKind => Op == TileOp.ChowReady ? (TileOp)Detail : Op;

    public bool IsChow => ChowKind is TileOp.ChowLow or TileOp.ChowMiddle or TileOp.ChowHigh;

    /// <summary>The lowest tile of the run that a chow of this kind on <paramref name="claimed"/> makes, or 0.</summary>
    public static byte ChowLowest(TileOp kind, byte claimed)
    {
        var low = kind switch
        {
            TileOp.ChowLow => claimed,
            TileOp.ChowMiddle => claimed - 1,
            TileOp.ChowHigh => claimed - 2,
            _ => 0,
        };
        return low > 0 && Tiles.Suit(low) >= 0 && Tiles.Suit(low) == Tiles.Suit(low + 2) ? (byte)low : (byte)0;
    }
}
