namespace Mahjong.Client.Config;

/// <summary>The loading tips of "game/gametip".</summary>
public class GameTipXml
{
    public Tip[] gameTips = [];
}
