using Mahjong.Client.Config;
using Mahjong.Client.Lobby.LuckyDraw;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

/// <summary>Which dialog a player meets on top when one dialog leads to another.</summary>
[Collection(HallCollection.Name)]
public sealed class DialogOrderTests
{
    [Fact]
    public void Recharging_from_a_refused_purchase_brings_the_recharge_centre_over_the_shop() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        ui.ShowShop();
        game.Frames(20);
        var buy = ui.GetFrm<UIFrmShopBuyItem>()!;
        UIFrmShopBuyItem.ShowBuyItem(UIFrmShop.ShownShop(GameConfig.ShopList)!.ItemList[0]);
        buy.BuyCallback(UIFrmShopBuyItem.TooPoor, "余额不足", 0, 1, 0, 0);
        game.Frame();

        game.Tap<UIFrmPayOne>("btnBuy");
        var pay = ui.GetFrm<UiFrmPay>()!;
        Assert.True(pay.Visible);
        Assert.False(buy.Visible);
        // A covered close button would take no tap; closing leads back to the shop the player came from.
        game.Tap<UiFrmPay>("btnClose");
        Assert.False(pay.Visible);
        Assert.True(ui.GetFrm<UIFrmShop>()!.Visible);
    });

    [Fact]
    public void The_lucky_draws_help_and_shortage_boxes_draw_above_their_own_dimming() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var draw = ui.GetFrm<Caishen>()!;
        draw.ShowIdx(0, "");
        game.Frame();
        game.Tap<Caishen>("btnHelp");
        Assert.True(draw.help!.ActiveSelf);
        draw.nomoney!.SetActive(true);
        var order = DrawOrder.Items().Select(i => i.Node).ToList();
        foreach (var box in new[] { draw.help, draw.nomoney })
        {
            var cover = box.Find("cover")!;
            foreach (var w in box.GetComponentsInChildren<Widget>(includeInactive: false).Where(w => w.Node != cover))
                Assert.True(order.IndexOf(w.Node) > order.IndexOf(cover), $"{box.Name}: {w.Node.Name} lies under the dimming");
        }

        draw.nomoney.SetActive(false);
        game.Tap(draw.help.FindInSubtree("btnClose")!);
        Assert.False(draw.help.ActiveSelf);
    });
}
