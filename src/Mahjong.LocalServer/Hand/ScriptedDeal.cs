namespace Mahjong.LocalServer.Hand;

/// <summary>
/// Fixed first hands for trying the table out by hand or from a window test: the first human to sit deals, and the
/// wall is stacked so that a player who follows the script sees each step of a hand in a few turns.
/// </summary>
/// <remarks>
/// <see cref="ClaimReadyWin"/>: the dealer holds b123 b9 c234 c67 d1 d88 RR. He discards dots 1, pungs the red dragon
/// that the seat before him throws, declares ready on bamboo 9 (waiting on characters 5 or 8), and then draws
/// characters 8 and wins. The computer players decide as they always do; the wall
/// is chosen so that they throw and claim nothing that would change that course.
/// <see cref="DrawReadyWin"/>: the same hands; the dealer discards dots 1, pungs the red dragon, throws bamboo 9
/// without declaring, passes what he is offered, draws dots 6 and declares ready with it at once (waiting on
/// characters 5 or 8), and three draws later draws characters 8 and wins.
/// </remarks>
public static class ScriptedDeal
{
    /// <summary>Name of the deal with a discard, a pung, a ready declaration and a self-drawn win.</summary>
    public const string ClaimReadyWin = "claim-ready-win";

    /// <summary>Name of the deal with a ready declaration made at once on a draw, and a self-drawn win.</summary>
    public const string DrawReadyWin = "draw-ready-win";

    /// <summary>The names that <see cref="Walls"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } = [ClaimReadyWin, DrawReadyWin];

    /// <summary>The stacked walls of a named deal (dealer first), or null for an unknown name.</summary>
    public static IReadOnlyList<byte[]>? Walls(string name) => name switch
    {
        ClaimReadyWin => [ClaimReadyWinWall()],
        DrawReadyWin => [DrawReadyWinWall()],
        _ => null,
    };

    // The computer players hold only triplets and pairs spaced three apart, so that they can claim nothing, and they
    // draw lone tiles, which they throw at once.
    private static byte[] ClaimReadyWinWall() => WallLayout.Compose(
        [
            [10, 11, 12, 18, 22, 23, 24, 26, 27, 32, 39, 39, 5, 5],
            [14, 14, 14, 29, 29, 29, 35, 35, 35, 21, 21, 38, 38],
            [17, 17, 17, 23, 23, 23, 40, 40, 40, 11, 11, 26, 26],
            [13, 13, 13, 27, 27, 27, 34, 34, 34, 16, 16, 37, 37],
        ],
        [10, 36, 5, 24, 36, 10, 28], 5, new Random(1));

    // The same hands; after the dealer's plain bamboo 9 the computer players draw tiles that nobody but the dealer
    // could claim, and the dealer's own draws are dots 6 and, one round later, characters 8.
    private static byte[] DrawReadyWinWall() => WallLayout.Compose(
        [
            [10, 11, 12, 18, 22, 23, 24, 26, 27, 32, 39, 39, 5, 5],
            [14, 14, 14, 29, 29, 29, 35, 35, 35, 21, 21, 38, 38],
            [17, 17, 17, 23, 23, 23, 40, 40, 40, 11, 11, 26, 26],
            [13, 13, 13, 27, 27, 27, 34, 34, 34, 16, 16, 37, 37],
        ],
        [10, 36, 5, 24, 36, 10, 36, 10, 32, 24, 28], 5, new Random(1));
}
