/*
 * Checks how PayXml turns the recharge text into the static option list and label values, and how
 * it shortens amounts. The constructor supplies the coin names and scale words both depend on, and
 * Dispose resets them with the list and the label holder.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>Reading the recharge text and the short amount text.</summary>
public sealed class PayXmlTests : IDisposable
{
    public PayXmlTests()
    {
        ConstString.CoinName = ["金币", "钻石"];
        // The index is the power of ten: 4 is the word for 10,000 and 8 the word for 100,000,000.
        ConstString.coinScale = ["", "十", "百", "千", "万", "十万", "百万", "千万", "亿"];
        ChongZhiTemp.chongzhitemp = new ChongZhiTemp();
    }

    public void Dispose()
    {
        ConstString.CoinName = ConstString.coinScale = null;
        money.myPaylist.Clear();
        ChongZhiTemp.chongzhitemp = new ChongZhiTemp();
    }

    [Fact]
    public void Options_carry_their_counts_tags_and_template_numbers_and_the_last_label_wins()
    {
        // This blank option must be gone afterwards, which shows that Read replaces the list
        // instead of adding to it.
        money.myPaylist.Add(new money());
        PayXml.Read("""
            <root><list>
              <money rmb="6" ld="60" pic="1" vip="v" giftbag="g6" st="" />
              <label val="a" val2="b" bl="100" />
              <other rmb="x" />
              <money rmb="30" ld="300" pic="3" st="热卖" />
              <imp_p><val money="30" num="2" /><val money="30" num="4" /></imp_p>
              <label val="c" val2="d" bl="1000" />
            </list></root>
            """);
        // The description joins ld and the second coin name, and pic is one less than in the text:
        // 1 becomes 0, 3 becomes 2. Of the two val entries for 30 the one with 4 stands; 6 has
        // none and gets 0. The unknown element is skipped, although its rmb is no number.
        Assert.Equal(
            [(6, "60钻石", 0, 0, "", "g6"), (30, "300钻石", 2, 4, "热卖", "")],
            money.myPaylist.Select(m => (m.rmb, m.lddes, m.pic, m.souccs, m.desc, m.giftbag)));
        Assert.Equal(("c", "d", 1000L), (ChongZhiTemp.chongzhitemp.Tip, ChongZhiTemp.chongzhitemp.Tip2, ChongZhiTemp.chongzhitemp.Toval));
    }

    [Fact]
    public void A_bad_number_stops_the_reading_and_keeps_what_came_before()
    {
        Assert.Throws<FormatException>(() => PayXml.Read("<root><list><money rmb=\"6\" ld=\"60\" pic=\"1\" /><money rmb=\"x\" /></list></root>"));
        // Options are added one at a time, so the 6 read before the failure stays in the list.
        Assert.Equal([6], money.myPaylist.Select(m => m.rmb));
    }

    [Fact]
    public void Only_labels_are_taken_when_the_ratio_alone_is_wanted()
    {
        PayXml.ReadLabels("<root><list><money rmb=\"6\" ld=\"60\" pic=\"1\" /><label val=\"t\" bl=\"1000\" /></list></root>");
        Assert.Equal((1000L, 0), (ChongZhiTemp.chongzhitemp.Toval, money.myPaylist.Count));
    }

    /// <summary>
    /// Below 10,000 the number stays whole. 12,345 / 10,000 gives 1.2, and 60,000 loses its ".0".
    /// The unit is chosen before rounding, so 99,999,999 becomes 10000 of the smaller unit and not
    /// 1 of the larger.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999")]
    [InlineData(12_345, "1.2万")]
    [InlineData(60_000, "6万")]
    [InlineData(99_999_999, "10000万")]
    [InlineData(100_000_000, "1亿")]
    [InlineData(250_000_000, "2.5亿")]
    public void Short_amounts_use_one_decimal_and_the_scale_word(long value, string expected) =>
        Assert.Equal(expected, PayXml.ShortAmount(value));
}
