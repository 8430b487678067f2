using System.Reflection;
using Mahjong.Client.Config;
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Config;

[Collection(ConfigCollection.Name)]
public sealed class ShippedTextsTests
{
    private static readonly IBuiltInTexts Assets = Shipped();

    private static ResourceTexts Shipped()
    {
        Resources.Root = Resources.FindAssets(AppContext.BaseDirectory)!;
        return new ResourceTexts();
    }

    public static TheoryData<string> Names => new(ConfigRecords.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_configuration_text_ships_readable_and_versioned(string name)
    {
        var text = Assets.LoadText(name);
        Assert.NotNull(text);
        Assert.True(ConfigRecords.IsReadable(name, text), name + " does not read as its record");
        if (name == GameConfig.GameconfigverFile)
            Assert.True(VersionList.TryParse(text)!.Ver >= 1);
        else
            Assert.True(VersionList.FileVersion(text) >= 1, name + " declares no version");
    }

    [Fact]
    public void Every_text_of_both_text_tables_is_written()
    {
        var hall = XMlDesSer.XmlDeserialize<ConstChinese>(Assets.LoadText(GameConfig.GameHallString));
        var table = XMlDesSer.XmlDeserialize<CNString>(Assets.LoadText(GameConfig.GameStringFile));
        var empty = EmptyFields(hall).Concat(EmptyFields(table)).ToList();
        Assert.Empty(empty);
    }

    [Theory]
    [InlineData("strSendGiftMsg", 3)]
    [InlineData("strChongzhiChenggong", 2)]
    [InlineData("strstep2", 2)]
    [InlineData("strNiHaiYou", 2)]
    [InlineData("strstep3", 1)]
    [InlineData("strCTip2", 1)]
    [InlineData("strPayDesc", 1)]
    [InlineData("strCarTime", 1)]
    [InlineData("strGetCoin", 1)]
    [InlineData("strGetDiBao", 1)]
    [InlineData("faq_kefu_qq", 1)]
    [InlineData("strRankMingHou", 1)]
    [InlineData("strJinYan", 1)]
    [InlineData("strNiYou", 1)]
    [InlineData("strCreateDeskTip", 1)]
    [InlineData("strCaifuIndex", 1)]
    [InlineData("strCaifuIndex1", 1)]
    [InlineData("strCheckVer", 0)]
    [InlineData("strmenkan", 0)]
    [InlineData("strMissNet", 0)]
    public void Hall_formats_take_exactly_the_arguments_their_callers_pass(string field, int arguments)
    {
        var hall = XMlDesSer.XmlDeserialize<ConstChinese>(Assets.LoadText(GameConfig.GameHallString));
        var format = (string)typeof(ConstChinese).GetField(field)!.GetValue(hall)!;
        var args = Enumerable.Range(0, arguments).Select(i => (object)("<" + i + ">")).ToArray();
        var shown = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
        Assert.DoesNotContain("{", shown);
        for (var i = 0; i < arguments; i++)
            Assert.Contains("<" + i + ">", shown);
    }

    [Fact]
    public void The_lists_other_code_indexes_are_long_enough()
    {
        using var scope = new ConfigScope(shipped: true);
        GameConfig.ConfigInit();

        Assert.Equal(8, ConstString.CoinName!.Length);
        Assert.Equal(6, ConstString.LevelName!.Length);
        Assert.True(ConstString.coinScale!.Length >= 9);
        Assert.Equal("万", ConstString.coinScale[4]);
        Assert.Equal("亿", ConstString.coinScale[8]);
        Assert.Equal(4, ConstString.Constring!.RoomName.Length);
        Assert.Equal(2, GameConfig.PlayerSoundIndex!.GetLength(0));
        Assert.True(GameConfig.PlayerSoundIndex.GetLength(1) >= 4);
        Assert.True(ConstString.DuanYuList!.duanyu.Count > 0);
    }

    [Fact]
    public void The_catalogues_hold_what_the_table_and_the_hall_rely_on()
    {
        using var scope = new ConfigScope(shipped: true);

        foreach (var id in new[] { 1, 3, 4, 5, 6 })
        {
            var offer = ShopConfig.GetShopItemByCointype(GameConfig.ShopList, 1, id);
            Assert.NotNull(offer);
            Assert.Equal(id, offer.Srcid);
        }
        var items = GameConfig.SrcItemList!.ItemList;
        Assert.Equal([5, 6], items.Where(i => i.SrcType == 2).Take(2).Select(i => i.Srcid));
        Assert.Contains(items, i => i.SrcType == 3);
        var offers = GameConfig.ShopList!.List.SelectMany(p => p.ItemList).ToList();
        Assert.Contains(offers, o => (o.BuyType & ShopItem.BuyTypeLobbyMessage) != 0);
        Assert.Contains(offers, o => (o.BuyType & ShopItem.BuyTypeLobbyMessage) == 0);
        Assert.All(offers, o => Assert.Equal(6, o.VipRebate.Length));
        Assert.True(GameConfig.VipConfig!.VipInfo[0].MinVal > 0);
        var tasks = GameConfig.TaskConfig!;
        foreach (var id in new[] { 1, 2, 3, 6, 7, 8, 9, 10, 12, 13, 14 })
            Assert.NotNull(tasks.GetTaskByID(id));
        AchieveConfig.Init();
        Assert.Equal(Enumerable.Range(3, 8), AchieveConfig.achList.Select(a => a.ID));
    }

    [Fact]
    public void Addresses_point_at_loopback_without_a_query()
    {
        var urls = XMlDesSer.XmlDeserialize<HallURL>(Assets.LoadText(GameConfig.HallUrlFile));
        var addresses = typeof(HallURL).GetFields()
            .SelectMany(f => f.GetValue(urls) is string[] list ? list : [(string)f.GetValue(urls)!])
            .Where(a => a.Contains("://", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(addresses);
        var list = VersionList.TryParse(Assets.LoadText(GameConfig.GameconfigverFile))!;
        addresses.Add(list.Check);
        addresses.AddRange(list.Mirrors);
        Assert.All(addresses, a =>
        {
            Assert.StartsWith("http://127.0.0.1:", a);
            Assert.DoesNotContain("?", a);
        });
        Assert.Equal(["127.0.0.1"], urls.LoginIP);
    }

    [Fact]
    public void The_rules_text_describes_the_harbin_wins()
    {
        var rules = XMlDesSer.XmlDeserialize<GameRuleXml>(Assets.LoadText(GameConfig.GameRuleFile)).RuleText;
        foreach (var word in new[] { "屁胡", "夹胡", "自摸", "摸宝", "宝中宝" })
            Assert.Contains(word, rules);
    }

    private static IEnumerable<string> EmptyFields(object record) =>
        record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetValue(record) switch
            {
                string s => s.Length == 0,
                string[] a => a.Length == 0 || a.Any(string.IsNullOrEmpty),
                _ => false,
            })
            .Select(f => f.Name);
}
