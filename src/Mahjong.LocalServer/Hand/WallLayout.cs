namespace Mahjong.LocalServer.Hand;

/// <summary>
/// The order of a wall of 112 tiles as the desk uses it. Index 0 to 13 go to the dealer, the next three runs of 13 to the
/// seats after him in turn; draws take from index 53 upward; the last four (108 to 111) are set aside and index 111 is the
/// bao tile; replacement draws after a kong take from index 107 downward.
/// </summary>
public static class WallLayout
{
    public const int Size = 112;
    public const int Dealt = 53;
    public const int SetAside = 4;
    public const int BaoIndex = Size - 1;

    /// <summary>Tiles left to draw after the deal and the set-aside.</summary>
    public const int Drawable = Size - Dealt - SetAside;

    /// <summary>Every tile code of the wall, each four times: the three suits and the red dragon.</summary>
    public static IReadOnlyList<byte> TileCodes { get; } =
    [
        10, 11, 12, 13, 14, 15, 16, 17, 18,
        21, 22, 23, 24, 25, 26, 27, 28, 29,
        32, 33, 34, 35, 36, 37, 38, 39, 40,
        5,
    ];
}
