namespace Mahjong.Client.Config;

/// <summary>The loading tips, reloaded by every ConfigInit.</summary>
public static class GameTip
{
    private static Tip[]? gameTips;
    // Nothing fills the general tips; the readers answer empty texts for them.
    private static readonly Tip[]? generalTips = null;

    public static void Init()
    {
        var text = ConfigManage.GetConfigInfo(GameConfig.GameTipFile);
        if (text != null)
            gameTips = XMlDesSer.XmlDeserialize<GameTipXml>(text).gameTips;
    }

    public static string GetGameTips(int i) => At(gameTips, i);

    public static string GetGeneralTips(int i) => At(generalTips, i);

    public static string GetGameTipsRand() => Any(gameTips);

    public static string GetGeneralTipsRand() => Any(generalTips);

    private static string At(Tip[]? tips, int i) => tips != null && i >= 0 && i < tips.Length ? tips[i].tip : "";

    private static string Any(Tip[]? tips) => tips == null || tips.Length == 0 ? "" : tips[Random.Shared.Next(tips.Length)].tip;
}
