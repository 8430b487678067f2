namespace Mahjong.Client.Session;

/// <summary>A match changed.</summary>
public delegate void Event_MatchInfo(GameMatchInfo matchinfo);

/// <summary>An amount of one coin kind.</summary>
public sealed class MatchCoin
{
    /// <summary>Coin kind 0 to 6.</summary>
    public byte coinType;

    /// <summary>Amount.</summary>
    public int coinNum;
}

/// <summary>One row of a match ranking.</summary>
public sealed class MatchRanking
{
    /// <summary>Nick as sent.</summary>
    public string Nick = string.Empty;

    /// <summary>Row position from 0.</summary>
    public int index;

    /// <summary>User id.</summary>
    public int uid;

    /// <summary>Score ("jifen": points).</summary>
    public int JiFen;

    /// <summary>Bonus value of the row ("bsk": match round).</summary>
    public int BskValue;
}

/// <summary>A record that nothing creates or reads.</summary>
public sealed class InputInfo
{
    public int money;
    public int level;
    public int givetype;
    public long givevalue;
    public long coin;
    public int descindex;
}
