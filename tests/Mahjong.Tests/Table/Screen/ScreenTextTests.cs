/*
 * Pins the small pure functions that turn table values into display text, order or time: coins,
 * win rate, gift values, chat bubbles, screenshot names, marquee duration and wealth ranking. Each
 * is called directly with plain values, so no game loop or scene is started and the class stays
 * out of the screen collection. The rows concentrate on edges such as zero, null, rounding and
 * ties.
 */
using Mahjong.Client.Table.Screen;

namespace Mahjong.Tests.Table.Screen;

public class ScreenTextTests
{
    /// <summary>
    /// Indexed by power of ten: 万 stands at 4 for 10 000 and 亿 at 8 for 100 000 000, with the
    /// places between left blank.
    /// </summary>
    private static readonly string[] Units = ["", "十", "百", "千", "万", "", "", "", "亿"];

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-5L, "-5")]
    [InlineData(9_999L, "9999")]
    [InlineData(10_000L, "1万")]
    // 1.55 is slightly below itself in single precision, so it reads 1.5.
    [InlineData(15_500L, "1.5万")]
    [InlineData(20_000L, "2万")]
    [InlineData(123_456_789L, "1.2亿")]
    // The single-precision quotient of 99 999 999 is exactly 10 000.
    [InlineData(99_999_999L, "10000万")]
    [InlineData(250_000_000L, "2.5亿")]
    public void Coin_amounts_read_in_ten_thousands_and_hundred_millions(long coins, string expected) =>
        Assert.Equal(expected, CoinText.Format(coins, Units));

    /// <summary>
    /// The rate is wins over all games, 3 / (3 + 1) = 75.0; with no games at all it must read 0.0
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3L, 1L, "75.0 %")]
    [InlineData(0L, 0L, "0.0 %")]
    [InlineData(1L, 2L, "33.3 %")]
    public void Win_rate_has_one_decimal_in_a_fixed_culture(long wins, long losses, string expected) =>
        Assert.Equal(expected, uiUserfrm.WinRate(wins, losses));

    [Theory]
    [InlineData(10, "+10")]
    [InlineData(-7, "-7")]
    [InlineData(0, null)]
    public void A_gift_value_shows_its_sign_and_none_for_zero(int value, string? expected) =>
        Assert.Equal(expected, uiEffObj.ValueText(value));

    [Theory]
    [InlineData("[5aaec9]小李:[-]你好[-]吗", "你好[-]吗")]
    [InlineData("没有标记", "没有标记")]
    [InlineData("[-]", "")]
    public void A_bubble_shows_what_follows_the_first_markup_end(string text, string expected) =>
        Assert.Equal(expected, UIFrmGameChat.Spoken(text));

    [Theory]
    [InlineData("mahjong", "mahjong.png")]
    [InlineData("../evil", "screenshot.png")]
    [InlineData("a/b", "screenshot.png")]
    [InlineData("", "screenshot.png")]
    [InlineData(null, "screenshot.png")]
    public void The_screenshot_name_is_a_plain_file_name(string? gameName, string expected) =>
        Assert.Equal(expected, uiBtnFunction.ShotFileName(gameName));

    [Fact]
    public void A_marquee_text_scrolls_at_fifty_units_a_second_between_the_margins()
    {
        // 100 units wide: from 240 to -340, 580 units.
        Assert.Equal(11.6f, uiGameLaba.ScrollSeconds(100), 3);
    }

    [Fact]
    public void Wealth_ranks_by_full_coins_and_keeps_seat_order_on_ties()
    {
        // Seats 0 and 2 differ by exactly 2^32, so their low 32 bits are equal: a ranking cut to
        // int would see a tie and put seat 0 first.
        var ranking = uiGameBegin.RankByWealth([5_000_000_000L, 700L, 5_000_000_000L + (1L << 32), 700L]);
        Assert.Equal([2, 0, 1, 3], ranking.Select(r => r.index));
    }
}
