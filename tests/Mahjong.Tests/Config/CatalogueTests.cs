/*
 * Checks the lookups of the client's configuration catalogues: shop offers, VIP levels,
 * achievements, items, login prizes and hall texts. Several tests build a small table in code and
 * ask for values on, between and beyond its edges. Those that go through the static configuration
 * open a ConfigScope first, then set the static or supply the XML before the lookup or load that
 * uses it.
 */
using Mahjong.Client.Config;

namespace Mahjong.Tests.Config;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters here
/// because tests write statics such as GameConfig.mShopList.
/// </summary>
[Collection(ConfigCollection.Name)]
public sealed class CatalogueTests
{
    private static ShopItem Offer(int id, string name) => new() { Itemid = id, ItemName = name };

    /// <summary>
    /// Id 3 is on two pages and Cointype 1 has two pages, so the result of a lookup shows which
    /// page was searched.
    /// </summary>
    private static ShopConfig Shop() => new()
    {
        List =
        [
            new ShopType { Cointype = 0, ItemList = [Offer(3, "coins")] },
            new ShopType { Cointype = 1, ItemList = [Offer(3, "diamonds")] },
            new ShopType { Cointype = 1, ItemList = [Offer(8, "second diamond page")] },
        ],
        HiddenShop = new ShopType { ItemList = [Offer(11, "hidden")] },
    };

    /// <summary>
    /// Id 3 is also a coin offer, yet the diamond one is returned. Id 11 exists only in the hidden
    /// shop. Id 8 is on the second page of Cointype 1 and gives null, because only the first page
    /// of that type is searched.
    /// </summary>
    [Theory]
    [InlineData(3, "diamonds")]
    [InlineData(11, "hidden")]
    [InlineData(8, null)]
    public void Offers_are_found_on_the_diamond_page_first_and_in_the_hidden_shop_last(int id, string? found)
    {
        using var scope = new ConfigScope();
        GameConfig.mShopList = Shop();
        Assert.Equal(found, ShopConfig.GetShopItemByID(id)?.ItemName);
        // The lookup by coin type has no fallback to the hidden shop, so id 11 is null here even
        // where GetShopItemByID finds it.
        Assert.Null(ShopConfig.GetShopItemByCointype(GameConfig.mShopList, 1, 11));
    }

    /// <summary>
    /// Srcid 10000 has a minimum of 1 despite its pack of 500; Srcid 5 takes its minimum from
    /// SrcNum.
    /// </summary>
    [Theory]
    [InlineData(10000, 500, 1)]
    [InlineData(5, 3, 3)]
    public void Coins_are_bought_one_at_a_time_and_items_by_the_pack(int srcid, int pack, int minimum)
    {
        Assert.Equal(minimum, new ShopItem { Srcid = srcid, SrcNum = pack }.MinBuyNum);
    }

    /// <summary>
    /// A range includes its lower bound and excludes its upper one: 99 is level 1 and 100 is level
    /// 2. The top range ends at 2000, but 2000 and 5000 still give level 3, while -1 lies below
    /// every range and gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(2000, 3)]
    [InlineData(5000, 3)]
    [InlineData(-1, null)]
    public void A_vip_value_finds_its_level_and_the_top_level_above_every_range(long value, int? level)
    {
        var config = new VipConfig { VipInfo = [Level(1, 0, 100), Level(2, 100, 500), Level(3, 500, 2000)] };
        Assert.Equal(level, VipConfig.GetVip(config, value)?.VipLevel);
        // Nothing follows the top level, and a null current level is followed by the first one.
        Assert.Null(VipConfig.VipGetNextVip(config, config.VipInfo[2]));
        Assert.Equal(2, VipConfig.VipGetNextVip(config, config.VipInfo[0])!.VipLevel);
        Assert.Equal(1, VipConfig.VipGetNextVip(config, null)!.VipLevel);
    }

    [Fact]
    public void A_value_in_a_gap_between_vip_ranges_has_no_level()
    {
        var config = new VipConfig { VipInfo = [Level(1, 0, 100), Level(2, 200, 300)] };
        Assert.Null(VipConfig.GetVip(config, 150));
        Assert.Null(VipConfig.GetVip(null, 150));
        // The Vip passed in is a new object with a different range, so the match goes by VipLevel.
        Assert.Equal(1, VipConfig.GetVipIndex(config, Level(2, 0, 0)));
    }

    /// <summary>
    /// The thresholds are 10, 50 and 100. Progress 10 has reached the first, so index 1 is next;
    /// from 100 on all are reached and the index stays at the last, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 1)]
    [InlineData(99, 2)]
    [InlineData(100, 2)]
    [InlineData(1000, 2)]
    public void The_next_achievement_level_is_the_lowest_not_yet_reached(long progress, int index)
    {
        using var scope = new ConfigScope();
        // The lists separated by @ run in parallel: position i of each belongs to level i.
        scope.BuiltIn.Texts[GameConfig.GameAchieveFile] =
            "<AchieveXML><AchieveList2><ID>4</ID><strVal>10@50@100</strVal><strDesc>a*@b*@c*</strDesc><strDesc2>x@y@z</strDesc2>"
            + "<strName>one@two@three</strName><PrizeType>0@0@1</PrizeType><PrizeVal>100@200@3</PrizeVal></AchieveList2></AchieveXML>";
        var level = AchieveConfig.GetAchieveType(new achieve { id = 4, val = progress })!;
        Assert.Equal(index, level.index);
        Assert.Null(AchieveConfig.GetAchieveType(new achieve { id = 5, val = progress }));
        Assert.Single(AchieveConfig.achList);
    }

    /// <summary>
    /// There are two names but one value in strVal. Init throws, and no partly read achievement is
    /// left in achList.
    /// </summary>
    [Fact]
    public void An_achievement_with_fewer_values_than_names_fails_the_load()
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts[GameConfig.GameAchieveFile] =
            "<AchieveXML><AchieveList1><ID>3</ID><strVal>10</strVal><strDesc>a@b</strDesc><strDesc2>a@b</strDesc2>"
            + "<strName>one@two</strName><PrizeType>0@0</PrizeType><PrizeVal>1@2</PrizeVal></AchieveList1></AchieveXML>";
        Assert.Throws<FormatException>(AchieveConfig.Init);
        Assert.Empty(AchieveConfig.achList);
    }

    [Fact]
    public void Cloning_copies_the_catalogue_entry_with_the_count_and_nothing_else()
    {
        var items = new SrcItemConfig
        {
            ItemList = [new ItemSrc { Srcid = 5, SrcName = "flower", SrcType = 2, BagCanUse = 0, Grade = 3, ShowType = 2 }],
        };
        var owned = items.CloneItem(5, 7)!;
        Assert.Equal(("flower", 2, 0, 7), (owned.SrcName, owned.SrcType, owned.BagCanUse, owned.Count));
        // Grade and ShowType are 3 and 2 in the catalogue but 0 in the clone.
        Assert.Equal((0, 0), (owned.Grade, owned.ShowType));
        Assert.Null(items.CloneItem(6, 1));
    }

    /// <summary>
    /// Day 0 gives null although the table has a row 0. Day 9 is past the last row, 2, and gets
    /// that row.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void A_login_day_finds_its_prizes_or_the_last_ones(int day, int? firstPrize)
    {
        var table = new LoginPrize { Prize = [[Prize(0)], [Prize(1)], [Prize(2)]] };
        Assert.Equal(firstPrize, table.GetPrize(day)?[0].PrizeType);
    }

    [Fact]
    public void The_hall_texts_split_their_lists_and_a_reload_keeps_loaded_catalogues()
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts[GameConfig.GameHallString] = "<ConstChinese><coinNameList>金币,钻石,保险箱</coinNameList><strWait>旧</strWait></ConstChinese>";
        scope.BuiltIn.Texts[GameConfig.SrcItemConfigFile] = "<SrcItemConfig><ItemList><ItemSrc><Srcid>1</Srcid></ItemSrc></ItemList></SrcItemConfig>";
        GameConfig.ConfigInit();
        var items = GameConfig.SrcItemList;
        Assert.Equal(["金币", "钻石", "保险箱"], ConstString.CoinName!);

        // The local copies differ from the built-in ones in both files, so the assertions below
        // show which of the two a reload takes over: the hall texts change, while SrcItemList
        // stays the same object.
        scope.WriteLocal(GameConfig.GameHallString, "<ConstChinese><strWait>新</strWait><coinScale>,十</coinScale></ConstChinese>");
        scope.WriteLocal(GameConfig.SrcItemConfigFile, "<SrcItemConfig />");
        ConfigManage.ClearConfigInfo();
        GameConfig.ConfigInit();
        Assert.Equal("新", ConstString.Constring!.strWait);
        // The text starts with its separator, and the empty first entry is kept, so "十" stays at
        // index 1.
        Assert.Equal(["", "十"], ConstString.coinScale!);
        Assert.Same(items, GameConfig.SrcItemList);
    }

    private static Vip Level(int level, long min, long max) => new() { VipLevel = level, MinVal = min, MaxVal = max };

    private static PrizeItem Prize(int type) => new() { PrizeType = type, PrizeVal = 1 };
}
