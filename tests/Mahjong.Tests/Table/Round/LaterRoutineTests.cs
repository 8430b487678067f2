using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Tests.Support;
using static Mahjong.Tests.Table.Round.GameRunTests;

namespace Mahjong.Tests.Table.Round;

/// <summary>Routines that wait and then act: what they act on must still be what they saw before the wait.</summary>
[Collection(RoundCollection.Name)]
public class LaterRoutineTests
{
    private const int Operation = 21;

    [Fact]
    public void A_ready_turn_left_waiting_for_the_wild_tiles_is_dropped_by_a_reset() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        // A ready player comes back with a claim to answer; the wild tiles never come for that hand.
        rig.Run.G_ReConnect([13, 13, 13, 13], [20, 21, 22, 23, 24, 25, 26, 27, 28, 30, 31, 32, 33], 40, 0, [2, 3, 0, 0], 1, 10,
            [[3, 3, 5, 0]], [1, 0, 0, 0], 2, 0);
        game.Frames(3);
        rig.Run.G_Init(true);
        // The next hand's wild tiles must not answer the old hand's claim.
        rig.Run.showBaopaiAni([0, 0, 0, 0], 0);
        game.Frames(3);
        Assert.Empty(rig.Host.SentOf(Operation));
    });

    [Theory]
    [InlineData(false)] // the settlement panel of a win
    [InlineData(true)] // the local win panel
    public void A_panel_of_a_hand_left_behind_by_a_reset_is_not_shown(bool winPanel) => Game.Run(static game =>
    {
        var winPanel = Arg(game, 0) == 1;
        var rig = new TableRig(game);
        AddScreen(rig, game);
        rig.Run.G_Init(true);
        rig.Run.currDeskData.CurrGameState = GameState.Playing;
        if (winPanel)
            rig.Run.G_Hupai(new GameHuRet(rig.Host.Texts));
        else
            rig.Run.G_Suanfen(new SuanfenRet(rig.Host.Texts) { WinnerIndex = 1 });
        game.Seconds(0.5);
        // A reconnect or a new room resets the table before the display is over.
        rig.Run.G_Init(true);
        game.Seconds(8);
        var panels = uiSuanfen.Self!;
        Assert.False(panels.suanFenFrm!.IsShown);
        Assert.False(panels.huPaiFrm!.Node.ActiveSelf);
    }, Options(winPanel ? 1 : 0));

    [Fact]
    public void An_offer_check_that_waited_for_a_win_answer_does_not_pass_for_a_later_turn() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        AddScreen(rig, game);
        var helper = rig.Run.mjHelper;
        // A discard's check waits for the answer to its win query; meanwhile the own turn's check begins.
        helper.flgAskingServerHu = true;
        uiGameOper.Self!.CheckOper(true, 0);
        uiGameOper.Self.CheckOper(false, 0);
        helper.AskHuCallBack(1, 0, 0, 0);
        game.Frames(3);
        Assert.Empty(rig.Host.SentOf(Operation));
    });

    // The own turn's check waits for the answer to its win query; the player discards (which hides the offers) before
    // it comes. A win offer shown then would be sent on a table that has moved on.
    [Fact]
    public void An_own_turn_check_outrun_by_a_discard_shows_no_offers_when_its_answer_comes() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        AddScreen(rig, game);
        var helper = rig.Run.mjHelper;
        helper.flgAskingServerHu = true;
        uiGameOper.Self!.CheckOper(false, 0);
        game.Frames(2);
        uiGameOper.Self.Hide();
        helper.CurrOper.Add(new PlayerOper(0, PaiOper.OPER_HU, 16));
        helper.AskHuCallBack(0, 0, 0, 0);
        game.Frames(3);
        Assert.DoesNotContain(uiGameOper.Self.gameBtnArr, b => b is not null && b.ActiveSelf);
        Assert.Empty(rig.Host.SentOf(Operation));
    });

    private static void AddScreen(TableRig rig, GameDriver game)
    {
        rig.Scene.AddTableScreen();
        game.Frame();
    }
}
