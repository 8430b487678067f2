namespace Mahjong.LocalServer.Hand;

/// <summary>The outcome of one hand, as handed to <see cref="IHandHost.HandOver"/>.</summary>
public sealed record HandResult
{
    /// <summary>Seat of the dealer of the hand.</summary>
    public required int Dealer { get; init; }

    /// <summary>User id on each seat when the hand ended.</summary>
    public required int[] Uids { get; init; }

    /// <summary>Seat of the winner, or -1 for a drawn game.</summary>
    public required int Winner { get; init; }

    /// <summary>Seat whose discard or added kong gave the win, or -1 when the winner drew the tile himself.</summary>
    public int Discarder { get; init; } = -1;

    /// <summary>Seat that pays for every loser (the kong robbed), or -1.</summary>
    public int BaoSeat { get; init; } = -1;

    /// <summary>The winning tile, 0 for a drawn game.</summary>
    public byte WinningTile { get; init; }

    /// <summary>Win-mask bits (<see cref="WinMask"/>) of the win; 0 for a drawn game.</summary>
    public long Mask { get; init; }

    /// <summary>Fan of the win (the product of the multipliers in <see cref="ScoringTable"/>).</summary>
    public int Fan { get; init; }

    /// <summary>Signed score of each seat; they sum to zero.</summary>
    public required long[] Scores { get; init; }

    /// <summary>Doubling factor each seat chose for the hand (1 = none).</summary>
    public required int[] Doubling { get; init; }

    /// <summary>Seats that had declared a ready hand.</summary>
    public required bool[] Ready { get; init; }

    /// <summary>Seats whose hand was opened by a claimed tile.</summary>
    public required bool[] Opened { get; init; }

    /// <summary>Every operation of the hand in play order (draws, discards, melds, ready, win).</summary>
    public required IReadOnlyList<HandEvent> Events { get; init; }

    /// <summary>Whether the hand ended without a winner.</summary>
    public bool IsDrawn => Winner < 0;
}

/// <summary>One operation of a hand: the acting seat, its operation code and tile, and the chow kind or detail byte.</summary>
public readonly record struct HandEvent(int Seat, TileOp Op, byte Tile, byte Detail = 0);
