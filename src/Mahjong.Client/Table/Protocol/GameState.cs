namespace Mahjong.Client.Table.Protocol;

/// <summary>Values of <see cref="DeskData.CurrGameState"/>.</summary>
public static class GameState
{
    /// <summary>No hand since the table was made, or the settlement display has ended.</summary>
    public const int Idle = 0;
    /// <summary>The table was reset for a new hand.</summary>
    public const int New = 1;
    /// <summary>A hand is being played.</summary>
    public const int Playing = 2;
    /// <summary>The hand is being settled.</summary>
    public const int Settlement = 3;
}
