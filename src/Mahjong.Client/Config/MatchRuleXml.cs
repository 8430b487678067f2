namespace Mahjong.Client.Config;

/// <summary>Rules of the three match types; nothing reads them.</summary>
public class MatchRuleXml
{
    public string matchType2 = "";
    public string matchType3 = "";
    public string matchType4 = "";
}
