using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;
using Mahjong.Tests.Table.Round;

namespace Mahjong.Tests.Table.Screen;

/// <summary>The decision panel and its countdown against the end of the hand, which veils the table.</summary>
[Collection(ScreenCollection.Name)]
public class HandEndPanelTests
{
    private const int Shown = 0, AskingWin = 1, Discarded = 2;

    [Theory]
    // Where the pung offer is when the settlement comes: on the panel, its check waiting on the server's answer to a
    // win asked for, or its discard still being laid; the hand won by another seat, or drawn.
    [InlineData(Shown, true)]
    [InlineData(Shown, false)]
    [InlineData(AskingWin, true)]
    [InlineData(AskingWin, false)]
    [InlineData(Discarded, true)]
    [InlineData(Discarded, false)]
    public void The_hands_end_leaves_no_claim_buttons_nor_countdown(int offer, bool won) => Game.Run(static game =>
    {
        var (offer, won) = ((int)game.Options.Args[0], game.Options.Args[1] != 0);
        var scene = Scenes.Load("Game");
        var run = scene.FindRoot("Game")!.GetComponent<GameRun>()!;
        scene.AddTableScreen();
        game.Frame();
        var host = new FakeRoundHost();
        run.Connect(host);
        run.G_Init(true);
        var panel = uiGameOper.Self!;
        var countdown = uiDaojishi.Self!;

        if (offer == Discarded)
        {
            run.mjHelper.AddPai([22, 22, 15]);
            run.G_Oper(1, PaiOper.OPER_CHUPAI, 22, 0);
        }
        else
        {
            run.mjHelper.CurrOper.Add(new PlayerOper(0, PaiOper.OPER_PENG, 22));
            run.mjHelper.flgAskingServerHu = offer == AskingWin;
            panel.CheckOper(true, 22);
            game.Frame();
        }

        Assert.Equal(offer == Shown, panel.gameBtnArr[uiGameOper.SlotPeng]!.ActiveSelf);
        Assert.Equal(offer == Shown, countdown.flgAni);

        run.G_Suanfen(new SuanfenRet(host.Texts) { isHuangzhuang = !won, WinnerIndex = 1 });
        run.mjHelper.flgAskingServerHu = false;
        for (var i = 0; i < 10; i++) game.Frame();

        Assert.All(panel.gameBtnArr, b => Assert.False(b!.ActiveSelf));
        Assert.False(countdown.flgAni);
        Assert.False(countdown.objself!.ActiveSelf);
    }, new GameOptions { LocalServer = false, Args = [offer, won ? 1 : 0] });
}
