using System.Globalization;
using System.Numerics;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Soak;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Screen;

/// <summary>
/// The real client at a desk of the local server, through a whole hand: what the stake pill and the countdown show
/// from the seat before the deal to the panel after the hand.
/// </summary>
[Collection(ScreenCollection.Name)]
public class TableRailTests
{
    private static Node StakeCaption => uiBtnFunction.Self!.Node.FindInSubtree("caption")!;

    /// <summary>The stake pill shows its caption only together with the value, and then the desk's stake.</summary>
    private static void StakeAgrees(string when)
    {
        var value = uiBtnFunction.Self!.txtCurrShow!;
        Assert.True(StakeCaption.ActiveInHierarchy == value.Node.ActiveInHierarchy,
            $"{when}: caption shown {StakeCaption.ActiveInHierarchy}, value shown {value.Node.ActiveInHierarchy} ('{value.Text}')");
        if (value.Node.ActiveInHierarchy)
            Assert.Equal(GameRun.Self!.currDeskData.DeskDijin.ToString(CultureInfo.InvariantCulture), value.Text);
    }

    private static Vector3 Card(int seat) => uiUserinfo.Self!.userArr[seat]!.Node.WorldPosition;

    [Fact]
    public void The_stake_shows_with_its_value_or_not_at_all_and_the_countdown_sits_by_the_own_card() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        var desk = new NetDesk(game, hall);
        // Nobody plays: the countdowns run out, auto-play takes over and the hand ends by itself.
        desk.PlayerActs = false;
        desk.Until(() => GameRun.Self is { } run && run.Node.ActiveInHierarchy && uiBtnFunction.Self is not null, 60, "the table");
        // Seated, before the deal: no stake has been named yet.
        StakeAgrees("seated");
        Assert.False(StakeCaption.ActiveInHierarchy);

        desk.Until(() => GameRun.Self!.currDeskData.CurrGameState == GameState.Playing && uiBtnFunction.Self!.txtCurrShow!.Node.ActiveInHierarchy, 60, "the stake after the start view");
        StakeAgrees("in the hand");
        Assert.True(StakeCaption.ActiveInHierarchy);

        // The own turn's countdown belongs to the own seat: of all the cards, the own one is the nearest.
        var countdown = uiDaojishi.Self!;
        desk.Until(() => countdown.flgAni && countdown.currOperType == uiDaojishi.Kind.Discard, 120, "the own discard countdown");
        var at = countdown.Node.FindInSubtree("back")!.WorldPosition;
        var nearest = Enumerable.Range(0, 4).OrderBy(s => Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(Card(s).X, Card(s).Y))).First();
        Assert.Equal(0, nearest);

        desk.Until(() => GameRun.Self!.currDeskData.CurrGameState == GameState.Settlement, 900, "the settlement");
        StakeAgrees("settlement");
        desk.Until(() => GameRun.Self!.currDeskData.CurrGameState == GameState.Idle, 60, "the end of the settlement");
        StakeAgrees("between hands");
        Assert.False(StakeCaption.ActiveInHierarchy);
    }, new GameOptions { LocalServer = false });
}
