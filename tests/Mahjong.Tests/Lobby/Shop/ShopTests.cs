/*
 * Checks the shop's rules against small tables of values, calling the static helpers directly
 * without a running game. The last test opens the real dialog in a game and changes the local
 * player's coins under it, to see that the balance label follows.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Shop;

/// <summary>Shop layout, the shop shown, the buy count steps and the VIP level used for the VIP price.</summary>
public class ShopTests
{
    /// <summary>
    /// Even rows stand left and odd rows right, and y falls by 111 after each pair: 123, 12, -99.
    /// </summary>
    [Theory]
    [InlineData(0, -50.9f, 123)]
    [InlineData(1, 308.2f, 123)]
    [InlineData(2, -50.9f, 12)]
    [InlineData(3, 308.2f, 12)]
    [InlineData(4, -50.9f, -99)]
    public void Rows_fill_two_columns_downward(int k, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector3(x, y, 0), UIFrmShop.RowPosition(k));

    [Fact]
    public void The_first_shop_with_id_one_or_two_is_shown()
    {
        // The order of the list decides, not the smaller id: 3 is passed over and 2 stands before
        // 1.
        var config = new ShopConfig { List = [new ShopType { ShopID = 3 }, new ShopType { ShopID = 2 }, new ShopType { ShopID = 1 }] };
        Assert.Equal(2, UIFrmShop.ShownShop(config)!.ShopID);
        Assert.Null(UIFrmShop.ShownShop(new ShopConfig { List = [new ShopType { ShopID = 4 }] }));
    }

    /// <summary>
    /// In whole units a step is the minimum, so 3 goes to 6 but cannot drop below 3, and 999 stays
    /// because 1002 is too many. Otherwise a step is one and may go below the minimum, from 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 6, 3)]
    [InlineData(999, 3, true, 999, 996)]
    [InlineData(3, 3, false, 4, 2)]
    [InlineData(1, 3, false, 2, 1)]
    [InlineData(1000, 1, false, 1000, 999)]
    [InlineData(1, 1, true, 2, 1)]
    public void Counts_step_within_their_limits(int count, int min, bool wholeUnits, int added, int taken)
    {
        Assert.Equal(added, BuyCountSteps.Add(count, min, wholeUnits));
        Assert.Equal(taken, BuyCountSteps.Sub(count, min, wholeUnits));
    }

    /// <summary>
    /// The result is an index, so level 9 of 6 rebates gives 5, and an empty table gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0)]
    [InlineData(9, 6, 5)]
    [InlineData(-1, 6, 0)]
    [InlineData(3, 0, 0)]
    public void The_vip_level_is_kept_within_the_rebate_table(int level, int rebates, int expected) =>
        Assert.Equal(expected, UIFrmShopBuyItem.ClampVip(level, rebates));

    [Fact]
    public void The_buy_dialog_shows_the_balance_left_after_a_purchase_and_the_change_is_no_error() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var errors = new List<string>();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        };
        var me = Desk.Players[0];
        me.m_Coin1 = 50;
        var dialog = ui.GetFrm<UIFrmShopBuyItem>()!;
        dialog.Open(new ShopItem { Itemid = 3, ItemName = "双倍卡", CoinType = 1, CoinVal = 10 });
        Assert.Contains("50", dialog.lbMyCoin!.Text);

        // The balances that follow the purchase's answer.
        me.m_Coin1 = 40;
        // Nothing is called on the dialog in between, so the label has to follow the player's
        // coins by itself.
        Assert.Contains("40", dialog.lbMyCoin.Text);
        Assert.DoesNotContain("50", dialog.lbMyCoin.Text);
        Assert.Empty(errors);
    });
}
