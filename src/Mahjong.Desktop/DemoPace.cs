namespace Mahjong.Desktop;

/// <summary>The demo table's timings, in seconds of game time.</summary>
public sealed record DemoPace
{
    public TimeSpan TurnTimeout { get; init; } = TimeSpan.FromSeconds(1.5);

    public TimeSpan ClaimTimeout { get; init; } = TimeSpan.FromSeconds(0.8);

    public TimeSpan BotThink { get; init; } = TimeSpan.FromSeconds(0.9);

    public TimeSpan BotReadyDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How long the own seat holds its tile before it discards as the countdown would.</summary>
    public double OwnDiscardAfter { get; init; } = 1.2;

    /// <summary>How long a settled hand stays on show when no settlement panel would close it.</summary>
    public double SettlementShown { get; init; } = 7;

    /// <summary>How long the table waits between hands before the demo starts the next one.</summary>
    public double NextHandAfter { get; init; } = 3;
}
