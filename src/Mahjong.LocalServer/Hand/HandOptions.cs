namespace Mahjong.LocalServer.Hand;

/// <summary>Settings of one desk's hands. Every time span is measured on the desk's <see cref="TimeProvider"/>.</summary>
public sealed record HandOptions
{
    /// <summary>Seed of the desk's random source (walls, dice, dealer, computer players' choices).</summary>
    public int Seed { get; init; }

    /// <summary>Base stake of the desk (the room's stake).</summary>
    public int BaseStake { get; init; } = 100;

    /// <summary>Wealth multiplier of every hand at this desk.</summary>
    public int Multiplier { get; init; } = 1;

    /// <summary>Seat of the first dealer; null draws it from the seed.</summary>
    public int? FirstDealer { get; init; }

    /// <summary>
    /// Walls to use instead of shuffled ones, one per hand in order (see <see cref="WallLayout"/> for the layout); when
    /// they run out, the desk shuffles again.
    /// </summary>
    public IReadOnlyList<byte[]> StackedWalls { get; init; } = [];

    /// <summary>
    /// Whether the first stacked wall is dealt by the lowest seat that a human holds at that moment (a scripted hand is
    /// written for a human dealer); otherwise <see cref="FirstDealer"/> and the seed decide.
    /// </summary>
    public bool FirstHumanDeals { get; init; }

    /// <summary>How long a computer player thinks before it acts.</summary>
    public TimeSpan BotThink { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How long the desk waits for the deal and set-aside acknowledgements before it goes on anyway.</summary>
    public TimeSpan AckTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long the desk waits for every human's answer to a discard or an added kong (missing answers pass).</summary>
    public TimeSpan ClaimTimeout { get; init; } = TimeSpan.FromSeconds(25);

    /// <summary>How long a human may take over an own turn before the desk plays it for him as a computer player would.</summary>
    public TimeSpan TurnTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a computer player waits after a hand before it is ready again.</summary>
    public TimeSpan BotReadyDelay { get; init; } = TimeSpan.FromSeconds(2);
}
