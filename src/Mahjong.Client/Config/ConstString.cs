namespace Mahjong.Client.Config;

/// <summary>The hall texts with their split lists, the match rules and the chat phrases; reloaded by every ConfigInit.</summary>
public static class ConstString
{
    /// <summary>The hall text table (constant strings); null until loaded.</summary>
    public static ConstChinese? Constring;
    /// <summary>Coin kind names, entry k for coin kind k.</summary>
    public static string[]? CoinName;
    /// <summary>Player level names.</summary>
    public static string[]? LevelName;
    /// <summary>Unit words of coin amounts, entry k for ten to the power k.</summary>
    public static string[]? coinScale;
    /// <summary>Prize kind names.</summary>
    public static string[]? AwardTypeName;
    /// <summary>Rules of the match types.</summary>
    public static MatchRuleXml? matchRule;
    /// <summary>The quick chat phrases (duanyu: short phrases).</summary>
    public static phraseTips? DuanYuList;
    /// <summary>Names for computer players; nothing fills it.</summary>
    public static string[]? nameArr;
    /// <summary>General tips; nothing fills it.</summary>
    public static string[]? generalTips;
    /// <summary>Table tips; nothing fills it.</summary>
    public static string[]? gameTips;

    /// <summary>Loads the hall texts, match rules and chat phrases from the text cache; absent texts keep the old values.</summary>
    public static void Init()
    {
        var hall = ConfigManage.GetConfigInfo(GameConfig.GameHallString);
        if (hall != null)
        {
            var table = XMlDesSer.XmlDeserialize<ConstChinese>(hall);
            Constring = table;
            CoinName = table.coinNameList.Split(',');
            coinScale = table.coinScale.Split(',');
            LevelName = table.LevelNameList.Split(',');
            AwardTypeName = table.strAwardType.Split(',');
        }
        var rules = ConfigManage.GetConfigInfo(GameConfig.MatchRuleFile);
        if (rules != null)
            matchRule = XMlDesSer.XmlDeserialize<MatchRuleXml>(rules);
        var phrases = ConfigManage.GetConfigInfo(GameConfig.GameDuanYuFile);
        if (phrases != null)
            DuanYuList = XMlDesSer.XmlDeserialize<phraseTips>(phrases);
    }

    /// <summary>A name from <see cref="nameArr"/> picked by a generator seeded with seed (robot: computer player).</summary>
    public static string GetRobtName(int seed)
    {
        var names = nameArr;
        if (names == null || names.Length == 0)
            return "";
        return names[new Random(seed).Next(names.Length)];
    }

    /// <summary>Forgets every loaded text; used when a test starts afresh.</summary>
    internal static void Reset()
    {
        Constring = null;
        CoinName = LevelName = coinScale = AwardTypeName = null;
        matchRule = null;
        DuanYuList = null;
    }
}
