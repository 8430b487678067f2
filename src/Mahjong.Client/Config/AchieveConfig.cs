using System.Globalization;

namespace Mahjong.Client.Config;

/// <summary>The achievement levels, loaded from "game/gameAchieveXML" on first need.</summary>
public static class AchieveConfig
{
    /// <summary>The achievements loaded so far (ach: achievement).</summary>
    public static readonly List<Ach> achList = [];

    /// <summary>Reads the achievement file and appends its achievements; callers load it while the list is empty.</summary>
    public static void Init()
    {
        var text = ConfigManage.GetConfigInfo(GameConfig.GameAchieveFile);
        if (text == null)
            return;
        achList.AddRange(Load(text));
    }

    /// <summary>The achievements of the file's text; throws where a list is shorter than the names or not numeric.</summary>
    public static List<Ach> Load(string text)
    {
        var file = XMlDesSer.XmlDeserialize<AchieveXML>(text);
        var loaded = new List<Ach>();
        foreach (var entry in file.All())
        {
            if (entry != null)
                loaded.Add(ReadLevels(entry));
        }
        return loaded;
    }

    /// <summary>The level to reach next for that progress, or null for an unknown achievement.</summary>
    public static AchieveType? GetAchieveType(achieve progress)
    {
        if (achList.Count == 0)
            Init();
        var ach = achList.Find(a => a.ID == progress.id);
        if (ach == null || ach.listAch.Count == 0)
            return null;
        var levels = ach.listAch;
        var v = progress.val;
        if (v < levels[0].Val)
            return levels[0];
        if (v >= levels[^1].Val)
            return levels[^1];
        for (var k = levels.Count - 1; k >= 1; k--)
        {
            if (levels[k - 1].Val <= v && v < levels[k].Val)
                return levels[k];
        }
        return null;
    }

    private static Ach ReadLevels(AchieveXMLType entry)
    {
        var names = entry.strName.Split('@');
        var values = entry.strVal.Split('@');
        var descs = entry.strDesc.Split('@');
        var descs2 = entry.strDesc2.Split('@');
        var kinds = entry.PrizeType.Split('@');
        var amounts = entry.PrizeVal.Split('@');
        if (new[] { values, descs, descs2, kinds, amounts }.Any(list => list.Length < names.Length))
            throw new FormatException("AchieveConfig.Init: achievement " + entry.ID + " lists fewer entries than names");
        var ach = new Ach { ID = entry.ID };
        for (var i = 0; i < names.Length; i++)
        {
            ach.listAch.Add(new AchieveType
            {
                strName = names[i],
                Val = long.Parse(values[i], NumberStyles.Integer, CultureInfo.InvariantCulture),
                strDesc = descs[i],
                strDesc2 = descs2[i],
                PrizeType = byte.Parse(kinds[i], NumberStyles.Integer, CultureInfo.InvariantCulture),
                PrizeVal = long.Parse(amounts[i], NumberStyles.Integer, CultureInfo.InvariantCulture),
                index = i,
            });
        }
        return ach;
    }
}
