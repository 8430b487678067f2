namespace Mahjong.LocalServer.Lobby;

/// <summary>One lobby room: its stake, its entry bounds on coins and level, and whether private desks may be made.</summary>
public sealed record RoomDefinition(
    int Index,
    string Name,
    int BaseStake,
    long MinCoins,
    long MaxCoins,
    int MinLevel,
    bool AllowsPrivate,
    int MaxMultiplier,
    string Description,
    string RefusedDescription,
    string Rules)
{
    public bool Admits(long coins, int level)
        => level >= MinLevel && (MinCoins <= 0 || coins >= MinCoins) && (MaxCoins <= 0 || coins <= MaxCoins);
}
