namespace Mahjong.LocalServer.Hand;

/// <summary>
/// What a computer player knows: its own tiles and melds, and what the table shows (discards and melds of every seat,
/// and for each ready opponent the tiles that went by without a win).
/// </summary>
internal sealed record BotView(
    int[] Hand,
    IReadOnlyList<Meld> Melds,
    bool Declared,
    byte LastDrawn,
    byte Bao,
    int[] Seen,
    int WallLeft,
    IReadOnlyList<IReadOnlySet<byte>> Threats)
{
    /// <summary>How many ready opponents might win on the tile, as far as the table tells.</summary>
    public int Danger(int tile) => Threats.Count(safe => !safe.Contains((byte)tile));

    /// <summary>Copies of the tile the player has neither seen on the table nor holds.</summary>
    public int Unseen(int tile) => Math.Max(0, 4 - Seen[tile] - Hand[tile]);
}
