namespace Mahjong.Client.Config;

/// <summary>One level of an achievement.</summary>
public class AchieveType
{
    /// <summary>Target value of the level.</summary>
    public long Val;
    /// <summary>Description; "*" stands for the player's value.</summary>
    public string strDesc = "";
    /// <summary>Second description.</summary>
    public string strDesc2 = "";
    /// <summary>Level name.</summary>
    public string strName = "";
    public byte PrizeType;
    public long PrizeVal;
    /// <summary>The level's position, from 0.</summary>
    public int index;
}
