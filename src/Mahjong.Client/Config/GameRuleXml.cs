namespace Mahjong.Client.Config;

/// <summary>The game rules shown by the help page.</summary>
public class GameRuleXml
{
    public string RuleText = "";
}
