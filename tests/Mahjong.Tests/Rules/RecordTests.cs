/*
 * Checks the records that carry hand state, melds and win results, without any network or table
 * around them. Bit masks go into SetHutype or Init, and the tests compare the resulting names,
 * flags, fans and score. FieldNames answers each text lookup with the requested key in angle
 * brackets, so an expected string shows which field was asked for and in what order.
 */
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

/// <summary>Texts that show which field was looked up.</summary>
internal sealed class FieldNames : ITableTexts
{
    /// <summary>
    /// The sf_daigen text must contain {0}, because the caller formats the number of roots into it;
    /// a count of 2 then reads "&lt;roots 2&gt;".
    /// </summary>
    public string this[string field] => field == "sf_daigen" ? "<roots {0}>" : "<" + field + ">";
}

public class RecordTests
{
    [Fact]
    public void The_hand_state_resets_but_keeps_the_last_command()
    {
        var desk = new DeskData();
        Assert.Equal([1, 1, 1, 1], desk.JiaBeiVal);
        Assert.Equal(255, desk.CurrPlayerIndex);
        Assert.Equal(GameState.Idle, desk.CurrGameState);

        // Keeps a reference to the array in use before Init. Afterwards this one still holds the 2
        // while the desk shows four ones, so Init has to put a new array in place; clearing the
        // old one would change it under anyone still holding it.
        var doubling = desk.JiaBeiVal;
        doubling[2] = 2;
        desk.rec4_100Cmd = 1;
        desk.CurrPlayerIndex = 2;
        desk.DeskLeftPai = 40;
        desk.BugangPaiNoFen.Add(11);
        desk.Init();

        Assert.Equal(1, desk.rec4_100Cmd);
        // A reset desk is New, whereas a freshly constructed one is Idle.
        Assert.Equal(GameState.New, desk.CurrGameState);
        Assert.Equal(255, desk.CurrPlayerIndex);
        Assert.Equal(0, desk.DeskLeftPai);
        Assert.Empty(desk.BugangPaiNoFen);
        Assert.Equal([1, 1, 1, 1], desk.JiaBeiVal);
        Assert.Equal(2, doubling[2]);
    }

    [Fact]
    public void A_plain_meld_has_no_extra_operation_and_no_ready_table()
    {
        var pung = new PlayerOper(2, PaiOper.OPER_PENG, 23);
        Assert.Equal((PaiOper.OPER_NULL, (byte)2, (byte)23), (pung.addOper, pung.Pindex, pung.Pai));
        // Null means that no ready table was worked out, and RulesTable relies on it to leave the
        // braces out of an offer.
        Assert.Null(pung.tingPaiDic);
    }

    /// <summary>
    /// Stronger wins replace weaker names while the flags add up: 0x111 drops the plain name and
    /// shows two, and 0x1111 shows just Hu_BaoZhongBao although three flags are set. A self-drawn
    /// win sets PZimo but adds no name.
    /// </summary>
    [Theory]
    [InlineData(0x0L, "", "")]
    [InlineData(0x1L, "<Hu_PiHu>", "")]
    [InlineData(0x111L, "<Hu_MoBao><Hu_KaDang>", "mobao kadang")]
    [InlineData(0x1111L, "<Hu_BaoZhongBao>", "mobao kadang bzb")]
    [InlineData(0x10100001L, "<Hu_PiHu><Hu_QiangGang>", "qianggang zimo")]
    [InlineData(0x20000000L, "", "")]   // bits of other masks mean nothing here
    public void A_settlement_names_its_win(long mask, string name, string flags)
    {
        var sf = new SuanfenRet(new FieldNames());
        sf.SetHutype(mask, -1, -1);

        Assert.Equal(name, sf.HuName);
        // Flags are collected in a fixed order, so the strings in the rows above must list them in
        // this same order.
        var set = new List<string>();
        if (sf.PMoBao) set.Add("mobao");
        if (sf.PkaDang) set.Add("kadang");
        if (sf.PBZB) set.Add("bzb");
        if (sf.isQiangg) set.Add("qianggang");
        if (sf.PZimo) set.Add("zimo");
        Assert.Equal(flags, string.Join(' ', set));
    }

    [Fact]
    public void A_new_settlement_has_nobody_paying_and_empty_seats()
    {
        var sf = new SuanfenRet(new FieldNames());
        Assert.Equal((-1, 0, (byte)0), (sf.baohuIndex, sf.defenlong.Sum(x => (int)x), sf.WinnerIndex));
        // The name stays null until SetHutype runs; a mask without known bits then turns it into
        // an empty string.
        Assert.Null(sf.HuName);
        // The two lists for a seat must stay parallel. A fan of 0 therefore still adds an empty
        // string to ani1, while the call whose last argument is 2 adds nothing to either list.
        sf.AddAniString(1, "a", 3, 1);
        sf.AddAniString(1, "b", 0, 1);
        sf.AddAniString(1, "c", 3, 2);
        Assert.Equal(["a", "b"], sf.ani0[1]);
        Assert.Equal(["3<Sf_fan>", ""], sf.ani1[1]);
    }

    /// <summary>
    /// The bar separates list entries, so three names without a bar form one entry. An "x4" entry
    /// multiplies the base fan: x4 with 4 gives 16. With no base fan the product is 0, and a win
    /// without any pattern keeps type -1.
    /// </summary>
    [Theory]
    [InlineData(0x8000L, 0x8001L, 12, "<Hu_TianHu>|<Hu_QingYiSe>", "x4|4<Sf_fan>", 16)]
    [InlineData(0x8000L, 0x0L, 13, "<Hu_PiHu>", "1<Sf_fan>", 1)]
    [InlineData(0x4L, 0x1L, 1, "<Hu_QingDuiZi>", "8<Sf_fan>", 8)]
    [InlineData(0x4L, 0x800000L, 3, "<Hu_PengPengHu>", "2<Sf_fan>", 2)]
    [InlineData(0x8000L, 0x800000L, 0, "<Hu_QuanDaiYao>", "4<Sf_fan>", 4)]
    [InlineData(0x80L, 0x808000L, 0, "<Hu_TianHu>", "x4", 0)]          // seven pairs with terminals: no base fan
    [InlineData(0x80L, 0x100001L, 6, "<Hu_QingYiSe><Hu_Shuanglong><Hu_QiDui>", "64<Sf_fan>", 64)]
    [InlineData(0x80L, 0x200000L, 8, "<Hu_LongQiDui>", "8<Sf_fan>", 8)]
    [InlineData(0x80L, 0x4000L, 11, "<Hu_DiHu>|<Hu_QiDui>", "x4|4<Sf_fan>", 16)]
    [InlineData(0x0L, 0x0L, -1, "", "", 0)]
    public void An_own_win_counts_its_fans(long m0, long m1, int type, string names, string fans, int total)
    {
        var hu = new GameHuRet(new FieldNames());
        hu.Init(m0, m1, -1, 1);

        Assert.Equal(type, hu.HuPaiTyp);
        Assert.Equal(names, string.Join('|', hu.huname));
        Assert.Equal(fans, string.Join('|', hu.hufanshu));
        Assert.Equal(total, hu.zongfanshu);
    }

    /// <summary>
    /// Roots follow the win name directly, and the way of winning comes last after a space. A row
    /// without a way bit that has a text, such as 0x20000000, ends without that space.
    /// </summary>
    [Theory]
    [InlineData(0x40000000L | 0x20000L, "<Hu_PiHu><roots 2> <Sf_zimo>")]
    [InlineData(0x20000000L, "<Hu_PiHu>")]
    [InlineData(0x2000L | 0x40000L, "<Hu_PiHu><roots 1> <sf_gangpao>")]
    [InlineData(0x4000000L, "<Hu_PiHu> <Hu_QiangGang>")]
    public void An_own_win_names_itself_with_roots_and_way(long m1, string name)
    {
        // The score is the product of these four values and the last Init argument: 10 x 2 x 3 x 3
        // x 2 = 360.
        var hu = new GameHuRet(new FieldNames()) { fangjiandijin = 10, caifubeilv = 2, winfan = 3, losecount = 3 };
        hu.Init(0x8000, m1, 0, 2);

        Assert.Equal(name, hu.GetHuName());
        Assert.Equal(360, hu.defen);
    }
}
