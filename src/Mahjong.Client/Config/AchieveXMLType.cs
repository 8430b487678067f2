namespace Mahjong.Client.Config;

/// <summary>One achievement as written in "game/gameAchieveXML": its levels as lists separated by "@".</summary>
public class AchieveXMLType
{
    public int ID;
    /// <summary>Target values of the levels.</summary>
    public string strVal = "";
    /// <summary>Descriptions; "*" stands for the player's value.</summary>
    public string strDesc = "";
    /// <summary>Second descriptions.</summary>
    public string strDesc2 = "";
    /// <summary>Level names.</summary>
    public string strName = "";
    /// <summary>Prize kinds (item id or 10000 + coin kind, read as a byte).</summary>
    public string PrizeType = "";
    public string PrizeVal = "";
}
