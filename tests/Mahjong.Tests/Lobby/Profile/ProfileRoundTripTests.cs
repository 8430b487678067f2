using Mahjong.Client.Lobby.Bag;
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Profile;

public sealed class ProfileRoundTripTests
{
    [Fact]
    public void The_shop_and_the_bag_opened_from_the_profile_each_close_back_to_one_screen() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        hall.LogInFromTheChoice("lihua", "secret1");
        hall.CloseHallDialogs();

        // The shop closes to the hall, as it does wherever it was opened: the profile goes with it.
        OpenProfile(game);
        game.Tap<UIFrmPlayerinfo>("btnCar");
        var shop = game.WaitUntilShown<UIFrmShop>(5);
        var shopClose = shop.Node.FindInSubtree("btnClose")!;
        var closers = Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: false))
            .Where(b => b.Node.Name == "btnClose").Select(b => b.Node).ToList();
        Assert.Equal([shopClose], closers); // the profile's own close is not left showing beside the shop's
        game.Tap(shopClose);
        Assert.Null(GameDriver.Find<UIFrmShop>());
        Assert.Null(GameDriver.Find<UIFrmPlayerinfo>());
        Assert.NotNull(GameDriver.Find<UIFrmSystem>());
        Assert.NotNull(GameDriver.Find<UIFrmRoom>());

        // The bag closes back to the profile alone, whose own close then brings the hall back.
        OpenProfile(game);
        game.Tap<UIFrmPlayerinfo>("btnBag");
        var bag = game.WaitUntilShown<UIFrmBagItem>(5);
        game.Tap(bag.Node.FindInSubtree("btnClose")!);
        Assert.Null(GameDriver.Find<UIFrmBagItem>());
        Assert.NotNull(GameDriver.Find<UIFrmPlayerinfo>());
        Assert.Null(GameDriver.Find<UIFrmSystem>());
        game.Tap<UIFrmPlayerinfo>("btnClose");
        Assert.Null(GameDriver.Find<UIFrmPlayerinfo>());
        Assert.NotNull(GameDriver.Find<UIFrmSystem>());
    });

    private static void OpenProfile(GameDriver game)
    {
        UIManage.Self!.ShowPlayerInfo(Desk.Players[0]);
        game.WaitUntilShown<UIFrmPlayerinfo>(5);
        Assert.Null(GameDriver.Find<UIFrmSystem>());
    }
}
