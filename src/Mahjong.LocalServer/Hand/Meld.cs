namespace Mahjong.LocalServer.Hand;

/// <summary>
/// One meld of a seat: a chow (operation 4 to 6, tile = lowest of the run), a pung (7) or a kong (8 to 10).
/// </summary>
public readonly record struct Meld(TileOp Op, byte Tile)
{
    public bool IsChow => Op is TileOp.ChowLow or TileOp.ChowMiddle or TileOp.ChowHigh;

    public bool IsKong => Op is TileOp.ExposedKong or TileOp.AddedKong or TileOp.ConcealedKong;

    /// <summary>Whether the meld was made from another player's tile (every meld but a concealed kong).</summary>
    public bool IsClaimed => Op != TileOp.ConcealedKong;

    /// <summary>The tiles of the meld that come from the claimer's hand when <paramref name="claimed"/> is claimed into it.</summary>
    public IEnumerable<byte> OwnTiles(byte claimed)
    {
        var tiles = Tiles().ToList();
        tiles.Remove(claimed);
        return tiles;
    }

    /// <summary>The tiles the meld holds.</summary>
    public IEnumerable<byte> Tiles()
    {
        if (IsChow)
        {
            return [Tile, (byte)(Tile + 1), (byte)(Tile + 2)];
        }
        return Enumerable.Repeat(Tile, IsKong ? 4 : 3);
    }
}
