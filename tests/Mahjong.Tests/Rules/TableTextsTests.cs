/*
 * Guards the link between the win records and the shipped string file, which is made by field name
 * and which the compiler cannot check. AskedByTheRecords runs the records through many mask
 * combinations with a Recorder as their texts, collecting the names they look up. The test then
 * loads the shipped strings and finds each name by reflection. A new mask that brings a new text
 * must be added to the arrays here, or its name is not checked.
 */
using System.Reflection;
using Mahjong.Client.Config;
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Services;
using Mahjong.Tests.Config;

namespace Mahjong.Tests.Rules;

/// <summary>The win records look their texts up by field name, so a misspelt name would show an empty text.</summary>
[Collection(ConfigCollection.Name)]
public sealed class TableTextsTests
{
    private sealed class Recorder : ITableTexts
    {
        public readonly HashSet<string> Asked = [];
        public string this[string field]
        {
            get
            {
                // Notes the name before answering. The set drops repeats, and sf_daigen needs a
                // placeholder because the caller formats a count into it.
                Asked.Add(field);
                return field == "sf_daigen" ? "{0}" : field;
            }
        }
    }

    private static HashSet<string> AskedByTheRecords()
    {
        var texts = new Recorder();
        // The 0 in each group means that none of its bits is set, which reaches the fallback names
        // too. The nested loops make 4 x 2 x 2 x 4 x 3 x 6 = 1152 wins.
        long[] patterns = [0, WinMasks.HFO_PPH, GameHuRet.HFO_QIDUI, WinMasks.HFO_WIN];
        long[] dragons = [0, GameHuRet.LONG1, GameHuRet.LONG2, GameHuRet.LONG3];
        long[] specials = [0, GameHuRet.TIAN_HU, GameHuRet.DI_HU];
        long[] ways = [0, WinMasks.ZIMO, WinMasks.DIANPAO, WinMasks.GANGKAI, GameHuRet.GANGPAO, WinMasks.QIANGGANG];
        var own = new GameHuRet(texts);
        foreach (var p in patterns)
            foreach (var suit in new[] { 0, WinMasks.HFO_QYS })
                foreach (var ends in new[] { 0, GameHuRet.HFO_19 })
                    foreach (var d in dragons)
                        foreach (var s in specials)
                            foreach (var w in ways)
                            {
                                own.Init(p, suit | ends | d | s | w | GameHuRet.GENG1, 0, 1);
                                // The roots and way texts belong to the full name, so Init alone
                                // is not enough; the returned string itself is not needed.
                                own.GetHuName();
                            }

        long[] bits = [SuanfenRet.RET_PIHU, SuanfenRet.RET_MOBAO, SuanfenRet.RET_KADANG,
            SuanfenRet.RET_BAOZBAO, SuanfenRet.RET_QIANGGANG, SuanfenRet.RET_ZIMO];
        var settlement = new SuanfenRet(texts);
        // Each number from 0 to 63 selects a subset of the six bits: 3 is binary 11 and combines
        // the first two. Names that appear just for certain combinations are reached this way.
        for (var set = 0; set < 1 << bits.Length; set++)
            settlement.SetHutype(bits.Where((_, i) => (set & 1 << i) != 0).Aggregate(0L, (a, b) => a | b), 0, 0);
        // A fan above 0 with last argument 1 makes the record ask for the fan unit text.
        settlement.AddAniString(0, "x", 1, 1);
        return texts.Asked;
    }

    [Fact]
    public void Every_text_the_win_records_ask_for_ships_written()
    {
        // The root must be set before the string file is loaded. It is static state, which is why
        // the class belongs to the shared config collection.
        Resources.Root = Resources.FindAssets(AppContext.BaseDirectory)!;
        var shipped = XMlDesSer.XmlDeserialize<CNString>(new ResourceTexts().LoadText(GameConfig.GameStringFile));

        var asked = AskedByTheRecords();
        // These two names need particular combinations. Without them the test could pass just
        // because few names had been asked for.
        Assert.Contains("Hu_QingLongQiDui", asked);
        Assert.Contains("Hu_BaoZhongBao", asked);
        // A name counts as missing when there is no public field of that exact spelling, or when
        // its value is null, empty or not a string.
        var missing = asked.Where(name =>
            typeof(CNString).GetField(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(shipped) is not string { Length: > 0 });
        Assert.Empty(missing);
    }
}
