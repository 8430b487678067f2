using Mahjong.Client.Platform;

namespace Mahjong.Client.Lobby.Ranking;

/// <summary>One entry of a leaderboard; making one lists it under its type.</summary>
public sealed class RankStore
{
    public const int Coins = 0, VipValue = 1, Level = 2, Charm = 3;

    public static readonly List<RankStore> CoinRankList = [];

    /// <summary>The second list (VIP value); the name comes from the bean-shaped diamonds ("laidou").</summary>
    public static readonly List<RankStore> LaidouRankList = [];

    public static readonly List<RankStore> LevelRankList = [];
    public static readonly List<RankStore> CharmRankList = [];

    public string uid = "";
    public int Rank;
    public string _nick = "";
    public long val;
    public int RankType;

    /// <summary>A new entry of that type ("rank type"), appended to its list.</summary>
    public RankStore(int randtype)
    {
        RankType = randtype;
        FindList(randtype)?.Add(this);
    }

    public string Nick => Plugins.FormatNick(_nick);

    public static List<RankStore>? FindList(int type) => type switch
    {
        Coins => CoinRankList,
        VipValue => LaidouRankList,
        Level => LevelRankList,
        Charm => CharmRankList,
        _ => null,
    };

    public static void ClearList(int type) => FindList(type)?.Clear();
}
