using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.UI;
using Mahjong.Tests.Soak;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Screen;

/// <summary>
/// The real client over its sockets at a desk of the local server: leaving is refused while the hand runs, and after it
/// the between-hands panel's continue, change desk and leave, and the table menu's leave, each do what they say on the server too.
/// </summary>
[Collection(ScreenCollection.Name)]
public class BetweenHandsTests
{
    private const int Continue = 0, ChangeDesk = 1, Leave = 2, LeaveByMenu = 3;

    private static bool AtTable => GameRun.Self is { IsDestroyed: false } run && run.Node.ActiveInHierarchy;

    [Theory]
    [InlineData(Continue)]
    [InlineData(ChangeDesk)]
    [InlineData(Leave)]
    [InlineData(LeaveByMenu)]
    public void After_a_hand_each_button_of_the_panel_works_and_leaving_in_the_hand_is_refused(int button) => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        var desk = new NetDesk(game, hall);
        var referee = desk.Referee;
        desk.Until(() => GameRun.Self?.currDeskData.CurrGameState == GameState.Playing, 60, "the deal");

        // The table menu's leave, in the hand: the hostess says no and the player stays at his seat.
        game.Tap<uiBtnFunction>("btnFun");
        game.Seconds(0.5);
        game.Tap<uiBtnFunction>("btnBack");
        var girl = UIManage.Self!.GetFrm<UIFrmGirlTips>()!;
        Assert.True(girl.Visible);
        Assert.Equal("牌局进行中，不能离开", girl.Message);
        Assert.True(AtTable);
        Assert.Same(referee, hall.Referee());
        game.Tap(girl.btnOK!);

        desk.Until(() => referee.Results.Count == 1, 900, "the hand over");
        // From here the test presses the buttons itself.
        desk.PlayerActs = false;
        var panel = uiMainOper.Self!;
        var run = GameRun.Self!;
        // The game-over buttons show under the settlement and take taps once it closes.
        var settlement = uiSuanfen.Self!.suanFenFrm!;
        desk.Until(() => !settlement.IsShown && WayOn.Buttons().Contains(panel.btnArr[uiMainOper.BtnContinue]), 60, "the game-over buttons");
        Assert.True(panel.btnArr[uiMainOper.BtnChange]!.ActiveInHierarchy && panel.btnArr[uiMainOper.BtnBack]!.ActiveInHierarchy);
        Assert.NotEqual(GameState.Playing, run.currDeskData.CurrGameState);

        switch ((int)game.Options.Args[0])
        {
            case Continue:
                game.Tap(panel.btnArr[uiMainOper.BtnContinue]!);
                desk.Until(() => run.currDeskData.CurrGameState == GameState.Playing, 60, "the next deal");
                Assert.Same(referee, hall.Referee());
                Assert.True(referee.InHand);
                break;
            case ChangeDesk:
                game.Tap(panel.btnArr[uiMainOper.BtnChange]!);
                desk.Until(() => hall.Referee() is { } other && other != referee, 60, "a seat at another desk");
                Assert.True(AtTable);
                Assert.Same(run, GameRun.Self);
                // The new desk deals once the player says he is ready, by the begin button where it shows.
                game.Seconds(1);
                if (WayOn.Buttons().Contains(panel.btnArr[uiMainOper.BtnBegin])) game.Tap(panel.btnArr[uiMainOper.BtnBegin]!);
                desk.Until(() => run.currDeskData.CurrGameState == GameState.Playing, 60, "the deal at the new desk");
                Assert.True(hall.Referee() is { InHand: true } now && now != referee);
                break;
            case Leave:
                game.Tap(panel.btnArr[uiMainOper.BtnBack]!);
                desk.Until(() => !AtTable, 60, "the hall");
                game.Seconds(1);
                Assert.Null(hall.Referee());
                break;
            case LeaveByMenu:
                game.Tap<uiBtnFunction>("btnFun");
                game.Seconds(0.5);
                game.Tap<uiBtnFunction>("btnBack");
                desk.Until(() => !AtTable, 60, "the hall");
                game.Seconds(1);
                Assert.Null(hall.Referee());
                break;
        }
    }, new GameOptions { LocalServer = false, Args = [button] });
    [Fact]
    public void In_auto_play_the_panels_way_back_to_the_hall_is_refused_like_the_menus() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        var desk = new NetDesk(game, hall);
        var referee = desk.Referee;
        desk.Until(() => GameRun.Self?.currDeskData.CurrGameState == GameState.Playing, 60, "the deal");
        // Nobody answers: two time-outs switch auto-play on and bring the panel up in the hand.
        desk.PlayerActs = false;
        var panel = uiMainOper.Self!;
        desk.Until(() => uiDaojishi.Self!.isAutoState && WayOn.Buttons().Contains(panel.btnArr[uiMainOper.BtnUnAuto]), 120, "auto-play");
        Assert.Equal(GameState.Playing, GameRun.Self!.currDeskData.CurrGameState);

        var back = panel.btnArr[uiMainOper.BtnBack]!;
        Assert.Contains(back, WayOn.Buttons());
        game.Tap(back);
        var girl = UIManage.Self!.GetFrm<UIFrmGirlTips>()!;
        Assert.True(girl.Visible);
        Assert.Equal("牌局进行中，不能离开", girl.Message);
        game.Seconds(1);
        Assert.True(AtTable);
        Assert.Same(referee, hall.Referee());
        Assert.True(referee.InHand);
        game.Tap(girl.btnOK!);
        // Auto-play can still be cancelled from the panel that stayed.
        game.Tap(panel.btnArr[uiMainOper.BtnUnAuto]!);
        Assert.False(uiDaojishi.Self!.isAutoState);
    }, new GameOptions { LocalServer = false });
}
