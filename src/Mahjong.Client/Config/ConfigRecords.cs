namespace Mahjong.Client.Config;

/// <summary>
/// How each configuration text is read when the game uses it, so that a damaged copy can be told apart: a text that
/// parses as its record but cannot be used (a voice list shorter than the other) counts as damaged too.
/// </summary>
public static class ConfigRecords
{
    private static readonly Dictionary<string, Func<string, object?>> Readers = new(StringComparer.Ordinal)
    {
        [GameConfig.GameconfigverFile] = static t => VersionList.TryParse(t),
        [GameConfig.GameConfigFile] = static t => GameConfig.VoiceTable(XMlDesSer.XmlDeserialize<GameConfigXML>(t)),
        [GameConfig.HallUrlFile] = static t => XMlDesSer.XmlDeserialize<HallURL>(t),
        [GameConfig.GameHallString] = static t => XMlDesSer.XmlDeserialize<ConstChinese>(t),
        [GameConfig.MatchRuleFile] = static t => XMlDesSer.XmlDeserialize<MatchRuleXml>(t),
        [GameConfig.GameDuanYuFile] = static t => XMlDesSer.XmlDeserialize<phraseTips>(t),
        [GameConfig.GameTipFile] = static t => XMlDesSer.XmlDeserialize<GameTipXml>(t),
        [GameConfig.SrcItemConfigFile] = static t => XMlDesSer.XmlDeserialize<SrcItemConfig>(t),
        [GameConfig.ShopConfigFile] = static t => XMlDesSer.XmlDeserialize<ShopConfig>(t),
        [GameConfig.TaskConfigFile] = static t => XMlDesSer.XmlDeserialize<TaskConfig>(t),
        [GameConfig.VIPConfigFile] = static t => XMlDesSer.XmlDeserialize<VipConfig>(t),
        [GameConfig.GameRuleFile] = static t => XMlDesSer.XmlDeserialize<GameRuleXml>(t),
        [GameConfig.GameFAQAndTitleFile] = static t => XMlDesSer.XmlDeserialize<FAQAndTitle>(t),
        [GameConfig.GameLoginPrizeFile] = static t => XMlDesSer.XmlDeserialize<LoginPrize>(t),
        [GameConfig.GameAchieveFile] = static t => AchieveConfig.Load(t),
        [GameConfig.GameStringFile] = static t => XMlDesSer.XmlDeserialize<CNString>(t),
    };

    /// <summary>Every configuration text the client reads.</summary>
    public static IEnumerable<string> Names => Readers.Keys;

    /// <summary>Whether a downloaded text may be stored: it reads as its record, or is well-formed XML for other names.</summary>
    public static bool IsDownloadReadable(string name, string text)
    {
        if (Readers.ContainsKey(name))
            return IsReadable(name, text);
        try
        {
            var settings = new System.Xml.XmlReaderSettings
            {
                ConformanceLevel = System.Xml.ConformanceLevel.Fragment,
                DtdProcessing = System.Xml.DtdProcessing.Prohibit,
            };
            using var reader = System.Xml.XmlReader.Create(new StringReader(text), settings);
            var elements = 0;
            while (reader.Read())
            {
                if (reader.NodeType == System.Xml.XmlNodeType.Element)
                    elements++;
            }
            return elements > 0;
        }
        catch (System.Xml.XmlException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the text reads as the record of that name. Names without a record of their own ("gameset" and the
    /// like) are taken as they are.
    /// </summary>
    public static bool IsReadable(string name, string text)
    {
        if (!Readers.TryGetValue(name, out var read))
            return true;
        try
        {
            return read(text) != null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.Xml.XmlException or FormatException or OverflowException)
        {
            return false;
        }
    }
}
