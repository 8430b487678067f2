using Mahjong.Client.Table.Screen;
using Mahjong.Desktop;
using Mahjong.LocalServer.Hand;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Screen;

/// <summary>Whole hands of the real controller and the table screen's widgets against the local server's referee.</summary>
[Collection(ScreenCollection.Name)]
public class TableScreenHandTests
{
    private const byte MySeat = 2;

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(11)]
    public void A_won_hand_ends_in_the_settlement_panel_whose_scores_roll_to_the_servers(int seed) => Game.Run(static game =>
    {
        // The hall loads the table's texts before any table is entered.
        Mahjong.Client.Config.GameString.Init();
        var table = game.DealByReferee(new HandOptions
        {
            Seed = (int)game.Options.Args[0],
            BotThink = TimeSpan.FromSeconds(0.2),
            TurnTimeout = TimeSpan.FromSeconds(0.4),
            ClaimTimeout = TimeSpan.FromSeconds(0.3),
            BotReadyDelay = TimeSpan.FromSeconds(0.1),
        }, MySeat);
        game.PlayUntil(table, () => table.Results.Count == 1, 400);
        var result = table.Results[0];
        if (result.Winner < 0) return;

        var panel = uiSuanfen.Self!.suanFenFrm!;
        game.PlayUntil(table, () => panel.IsShown && panel.btnClose!.ActiveSelf, 20);
        // Every score rolls to its exact value within its second; a score of 0 stays blank.
        game.PlayFor(table, 2);
        for (int local = 0; local < 4; local++)
        {
            long score = result.Scores[(local + MySeat) & 3];
            string expected = score == 0 ? "" : (score < 0 ? "-" : "+") + Math.Abs(score).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(expected, panel.itemArr[local]!.txtDefen!.Text);
        }

        // The winner's line names the win, and a self-drawn one says so: it is paid more and no row shows a discarder.
        var winner = panel.itemArr[(result.Winner - MySeat) & 3]!;
        Assert.Equal(result.Discarder < 0 ? "自摸" : "", winner.itemArr[0, 1]!.Text);

        // The hand ends by itself 7 s after the close button appeared, and the panel closes.
        game.PlayUntil(table, () => !panel.IsShown, 10);
    }, new GameOptions { LocalServer = false, Args = [seed] });
}
