/*
 * Sets up a single seat card twice for the same seat, first with a player who has a vehicle and
 * then with one who has none. Desk.Players supplies the player, so it has to be filled in before
 * each SetUser call.
 */
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Tpl = Mahjong.Engine.Templates.Templates;

namespace Mahjong.Tests.Table.Screen;

/// <summary>The seat cards of the table on their own template.</summary>
[Collection(ScreenCollection.Name)]
public class SeatCardTests
{
    [Fact]
    public void A_card_set_up_for_vehicles_shows_the_seats_vehicle_small_and_none_for_a_player_without() => Game.Run(static game =>
    {
        Mahjong.Tests.UI.HallStage.Build();
        // Added only when no helper exists yet, since Self is static.
        if (ResHelper.Self is null) new Node("res").AddComponent<ResHelper>();
        var screen = Scenes.Active!.AddRoot("screen");
        screen.AddComponent<Panel>();
        Tpl.Instantiate("UIPrefabs/uiUserinfo", screen);
        game.Frame();
        var card = uiUserinfo.Self!.userArr[1]!;
        card.haveCar = true;
        var player = Desk.Players[1]!;
        (player.m_Uid, player.m_Nick, player.Enable, player.MotoringID) = (100_200, "王芳", true, 21);

        card.SetUser(1);
        // Single also proves that one vehicle was made; the node is kept to check below that this
        // same object gets hidden.
        var car = Assert.Single(card.carArr).Value;
        Assert.True(car.ActiveSelf);
        Assert.Same(card.rootTrans, car.Parent);
        var picture = car.GetComponentInChildren<UITexture>()!;
        Assert.Equal((55, 55), (picture.Width, picture.Height));

        // The next player in that seat has no vehicle: the card keeps the old one's object, hidden.
        (player.m_Uid, player.m_Nick, player.MotoringID) = (100_201, "张伟", 0);
        card.SetUser(1);
        Assert.False(car.ActiveSelf);
    }, new GameOptions { LocalServer = false });
}
