/*
 * Opens dialogs over one another in a hall built by HallStage and checks what the player can see
 * and reach. Two kinds of evidence are used: taps, which a covering dialog would stop, and the
 * list from DrawOrder, where a later index is drawn on top. The list is a snapshot, so it is taken
 * only after the dialogs in question are up.
 */
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.LuckyDraw;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Lobby.Prizes;
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Client.Session;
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
        // Calling the callback directly plays the refusal for too little money without a server.
        // It must bring up the single-payment dialog, whose buy button is tapped next.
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
        // The shortage box is switched on by hand, so that one snapshot of the draw order covers
        // both boxes.
        draw.nomoney!.SetActive(true);
        var order = DrawOrder.Items().Select(i => i.Node).ToList();
        foreach (var box in new[] { draw.help, draw.nomoney })
        {
            var cover = box.Find("cover")!;
            // The dimming is left out because it cannot lie above itself. A visible widget missing
            // from the draw list has index -1 and fails as well.
            foreach (var w in box.GetComponentsInChildren<Widget>(includeInactive: false).Where(w => w.Node != cover))
                Assert.True(order.IndexOf(w.Node) > order.IndexOf(cover), $"{box.Name}: {w.Node.Name} lies under the dimming");
        }

        // The shortage box goes away first, or it could cover the help box's close button and stop
        // the tap.
        draw.nomoney.SetActive(false);
        game.Tap(draw.help.FindInSubtree("btnClose")!);
        Assert.False(draw.help.ActiveSelf);
    });

    [Fact]
    public void The_head_editor_over_the_profile_shows_one_close_button() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var profile = ui.GetFrm<UIFrmPlayerinfo>()!;
        profile.Show(Desk.Players[0] = new Player());
        ui.ShowEditHead();
        game.Frame();
        var editor = ui.GetFrm<UIFrmEditHead>()!;
        var own = editor.Child("btnClose");
        var beneath = profile.Child("btnClose");
        // Either exactly under the editor's own, or clear of it: never half showing beside it.
        float apart = Vector2.Distance(Flat(own.WorldPosition), Flat(beneath.WorldPosition));
        // Under 1 unit the two buttons look like one, and above 56 they are clear of each other. A
        // distance between the two would show the lower button sticking out.
        Assert.True(apart < 1 || apart > 56, $"the profile's close button lies {apart:0.#} units from the editor's");
        game.Tap(own);
        Assert.False(editor.Visible);
        Assert.True(profile.Visible);
    });

    [Fact]
    public void The_coin_rain_falls_behind_the_amount_and_the_button() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var rain = ui.GetFrm<UIFrmGetCoin>()!;
        rain.Show(2000);
        // The coins need time to appear before the draw order is read.
        game.Seconds(2);
        var order = DrawOrder.Items().Select(i => i.Node).ToList();
        // This is the index of the topmost active coin. The check below it matters: with -1, no
        // coin drawn, every comparison in the loop would pass without proving anything.
        int lastCoin = rain.transRoot!.Children.Where(c => c.ActiveSelf).Max(order.IndexOf);
        Assert.True(lastCoin >= 0);
        foreach (var name in new[] { "msg", "btnOk" })
            foreach (var w in rain.Child(name).GetComponentsInChildren<Widget>(includeInactive: false))
                Assert.True(order.IndexOf(w.Node) > lastCoin, $"{w.Node.Name} of {name} lies under the coins");
        game.Tap(rain.Child("btnOk"));
        Assert.False(rain.Visible);
    });

    /// <summary>
    /// Drops the depth, so that distances are measured as seen on the screen.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
