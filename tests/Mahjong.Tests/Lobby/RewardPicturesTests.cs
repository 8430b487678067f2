/*
 * Compares the pictures that code, configuration and templates can ask for with the files in the
 * asset folder. Names are gathered from the reward services' tables, the configuration files and
 * the frame templates, and each is then looked up as a file. The tests collect what is missing
 * before they assert, so one failure lists it all. A new reward frame has to be added to the
 * template list here to be covered.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Web.Rewards;

namespace Mahjong.Tests.Lobby;

/// <summary>Every picture the reward frames can ask for ships with the game.</summary>
public sealed partial class RewardPicturesTests
{
    /// <summary>
    /// Without an asset folder this is null, and the first path built from it throws.
    /// </summary>
    private static readonly string Root = Resources.FindAssets(AppContext.BaseDirectory)!;

    private static readonly string[] Templates =
    [
        "BaoXiangIcon", "UIFrmBaoXiang", "UIBaoXiangItem", "Caishen", "UIActivityItem", "UIFrmActivity", "UIFrmAds",
        "UIFrmAdDailyGiftBag", "UIFrmPrivilege", "UIFrmShare", "UIFrmVipPrize", "UIFrmVipPrizeResult", "VipItem",
    ];

    /// <summary>
    /// A value that is empty or contains a dollar sign does not match, so such names are not
    /// checked here.
    /// </summary>
    [GeneratedRegex("sprite=\"([^\"$]+)\"")]
    private static partial Regex SpriteAttribute();

    /// <summary>
    /// One of the extensions is enough; the path is taken relative to the asset folder.
    /// </summary>
    private static bool Ships(string pathWithoutExtension, params string[] extensions) =>
        extensions.Any(e => File.Exists(Path.Combine(Root, pathWithoutExtension + e)));

    // The configuration files hold several top-level elements, so they are searched rather than parsed.
    private static IEnumerable<int> ConfigNumbers(string file, string element) =>
        Regex.Matches(File.ReadAllText(Path.Combine(Root, "game", file)), "<" + element + @">\s*(\d+)\s*</").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));

    [Fact]
    public void Every_prize_the_local_services_pay_and_every_coin_kind_has_its_picture()
    {
        // Starts with the eight coin kinds, 10000 to 10007. A set is used because the same item
        // occurs in several tables and should be reported once.
        var ids = new SortedSet<int>(Enumerable.Range(10000, 8));
        foreach (var kind in RewardWebRoutes.ChestKinds) ids.UnionWith(RewardWebRoutes.Catalogue(kind).Select(p => p.Item));
        ids.UnionWith(RewardWebRoutes.AdBonus.Values.SelectMany(b => b.Select(p => p.Prize)));
        ids.UnionWith(RewardWebRoutes.SharePrizes.Concat(RewardWebRoutes.PrivilegePrizes).Select(p => p.Id));
        ids.UnionWith(RewardWebRoutes.ExchangePrizes.Select(p => p.Item));

        // Item pictures are checked first, and the coin icons are added to the same list. An
        // icon's number is the type less 10000, so 10003 needs ComIco/coin_3.png; configured types
        // below 10000 are left out.
        var missing = ids.Where(id => !Ships(ResHelper.ItemPicturePath(id), ".png")).ToList();
        // The VIP prizes and the coin rain take the built-in coin icons.
        missing.AddRange(ConfigNumbers("vipinfo.xml", "PrizeType").Append(10000).Where(t => t >= 10000)
            .Concat(Enumerable.Range(10000, 8)).Distinct()
            .Where(t => !Ships("ComIco/coin_" + (t - 10000).ToString(CultureInfo.InvariantCulture), ".png")));
        Assert.Empty(missing);
    }

    [Fact]
    public void Coin_kinds_have_pictures_of_their_own()
    {
        var pictures = Enumerable.Range(0, 8).Select(k => File.ReadAllBytes(Path.Combine(Root, "Libao", $"coin_{k}.png"))).ToList();
        // Each pair is compared once: b runs from a + 1 to 7, so a = 5 meets 6 and 7, and a = 7
        // meets nothing.
        var repeats = Enumerable.Range(0, 8).SelectMany(a => Enumerable.Range(a + 1, 7 - a).Select(b => (a, b)))
            .Where(p => pictures[p.a].AsSpan().SequenceEqual(pictures[p.b])).ToList();
        Assert.Empty(repeats);
    }

    [Fact]
    public void Every_sprite_the_reward_frames_name_resolves()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var t in Templates)
        {
            var text = File.ReadAllText(Path.Combine(Root, "UIPrefabs", t + ".xml"));
            names.UnionWith(SpriteAttribute().Matches(text).Select(m => m.Groups[1].Value));
        }

        // Named in code: chests by picture number, open and closed, the table icon, the activity rows, the VIP
        // claim button, level digits and grade frames.
        for (int n = 1; n <= 5; n++) names.UnionWith([$"baoxiang_{n}", $"baoxiang_{n}_2"]);
        // These chests have names without a running picture number, so the loop above does not
        // produce them.
        names.UnionWith(["jushubaoxiang_1", "jushubaoxiang_2", "shengjubaoxiang_1", "shengjubaoxiang_2"]);
        names.UnionWith(["act_caishen", "act_vip", "act_share", "anniu_1", "anniu_4"]);
        // The names are put together from configured numbers, as level 4 gives "num4", so a level
        // or grade added to the configuration needs its sprite too.
        names.UnionWith(ConfigNumbers("vipinfo.xml", "VipLevel").Select(l => "num" + l.ToString(CultureInfo.InvariantCulture)));
        names.UnionWith(ConfigNumbers("srcitem.xml", "Grade").Append(ResHelper.ITEM_COIN_GRADE)
            .Select(g => "jibiekuang_" + g.ToString(CultureInfo.InvariantCulture)));

        // A sprite counts as present in UI/sprites as either format, or in UI/rewards as SVG, but
        // there only if RewardArt lists it.
        var missing = names.Where(n => !Ships("UI/sprites/" + n, ".svg", ".png")
            && !(RewardArt.Names.Contains(n) && Ships("UI/rewards/" + n, ".svg"))).ToList();
        Assert.Empty(missing);
        // The check the other way: a listed name needs its file even if no frame uses it. The name
        // is passed as the message so that a failure tells which one.
        Assert.All(RewardArt.Names, n => Assert.True(Ships("UI/rewards/" + n, ".svg"), n));
    }
}
