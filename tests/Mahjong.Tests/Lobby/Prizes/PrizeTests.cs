/*
 * Checks two calculations of the prize screens against written-out numbers: the plan of the
 * hundred falling coins and the size of a picture in its cell.
 */
using Mahjong.Client.Lobby.Prizes;

namespace Mahjong.Tests.Lobby.Prizes;

public class PrizeTests
{
    [Fact]
    public void A_rain_is_rows_of_15_14_13_narrowing_and_rising_with_the_hundredth_coin_opening_the_tenth_row()
    {
        var coins = CoinRainPlan.Coins().ToList();
        Assert.Equal(100, coins.Count);
        Assert.Equal([15, 14, 13, 12, 11, 10, 9, 8, 7, 1], coins.GroupBy(c => c.Row).Select(g => g.Count()));
        Assert.Equal(new RainCoin(0, 10, 110, -80, 0), coins[0]);
        // The first row has 15 coins, so index 15 opens the second.
        Assert.Equal(new RainCoin(15, 25, 100, -70, 1), coins[15]);
        Assert.Equal(new RainCoin(99, 109, 20, 10, 9), coins[^1]);
    }

    /// <summary>
    /// Only the width is limited: 91 by 100 becomes 90 by 98, the fraction of 98.9 dropped.
    /// </summary>
    [Theory]
    [InlineData(180, 60, 90, 30)]
    [InlineData(64, 64, 64, 64)]
    [InlineData(90, 200, 90, 200)]
    [InlineData(91, 100, 90, 98)]
    public void A_cell_picture_is_at_most_90_wide(int w, int h, float ew, float eh) =>
        Assert.Equal(new System.Numerics.Vector2(ew, eh), UILibaoItem.FitSize(w, h));
}
