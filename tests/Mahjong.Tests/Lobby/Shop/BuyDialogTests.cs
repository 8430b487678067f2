/*
 * Plays the buy dialog in a running game: it taps the count box, types into it and then taps plus.
 * After each step the shown count must agree with BuyCount or with the total price.
 */
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Shop;

[Collection(HallCollection.Name)]
public sealed class BuyDialogTests
{
    // The purchase takes the count of the plus and minus buttons, so the count box must not take typing that the
    // purchase would ignore.
    [Fact]
    public void The_count_shown_is_the_count_bought_and_changes_only_by_plus_and_minus() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var offer = UIFrmShop.ShownShop(GameConfig.ShopList)!.ItemList[0];
        int unit = offer.MinBuyNum;
        string Text(long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UIFrmShopBuyItem.ShowBuyItem(offer);
        game.Frame();
        var buy = ui.GetFrm<UIFrmShopBuyItem>()!;
        var box = buy.InputCount!;
        var at = box.Node.WorldPosition;
        // The tap lands on the box itself, so a box that took focus would receive the 5 typed
        // next.
        Input.TapUnits(new Vector2(at.X, at.Y));
        game.Frame();
        game.Type("5");
        Assert.Null(Input.FocusedInput);
        Assert.Equal(Text(unit), box.Value);
        Assert.Equal(unit, buy.BuyCount);

        game.Tap<UIFrmShopBuyItem>("btnAdd");
        Assert.Equal(Text(2 * unit), box.Value);
        // Only the leading number is compared, as the label may go on after it.
        Assert.StartsWith(Text(offer.CoinVal * 2 * unit), buy.lbAllPrice!.Text);
    });
}
