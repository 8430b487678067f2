using Mahjong.Client.Platform;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>The numbers the profile card shows: level stars and badge, and the win rate.</summary>
public static class ProfileFigures
{
    public const int Stars = 5;

    /// <summary>How many of the five stars are lit for a level: (level mod 5) + 1.</summary>
    public static int StarsLit(int level) => level % Stars + 1;

    /// <summary>The badge number for level points (coin kind 6): 1 for levels 0 to 4, up to 6 from level 25.</summary>
    public static int BadgeNumber(long levelPoints) => GameSDK.GetVipLevelByCoin6(levelPoints) + 1;

    /// <summary>Wins over all games, 0 when no game was played.</summary>
    public static float WinRate(long wins, long losses) => wins + losses <= 0 ? 0f : (float)wins / (wins + losses);
}
