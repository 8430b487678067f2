/*
 * Opens the ranking frame in a live hall, visits its four tabs in turn and records the nicks each
 * one shows. The recorded orders are then compared pair by pair, so two boards with the same nicks
 * in the same order fail the test.
 */
using Mahjong.Client.Lobby.Ranking;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Lobby.Ranking;

/// <summary>The leaderboards as the local server keeps them, opened and paged through from the hall.</summary>
[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class RankBoardsTests
{
    [Fact]
    public void Each_board_ranks_the_hall_in_an_order_of_its_own() => Game.Run(static game =>
    {
        using var hall = new LiveHall(game);
        game.Tap<UIFrmSystem>("btnRank");
        var frame = game.WaitUntilShown<UIFrmPaiHang>();
        var boards = new Dictionary<string, string>();
        foreach (var tab in new[] { "tabCoin", "tabVip", "tabLevel", "tabCharm" })
        {
            // The coin board is already open when the frame appears, so only the others are
            // tapped.
            if (tab != "tabCoin") game.Tap<UIFrmPaiHang>(tab);
            game.WaitUntil(() => frame.myPaiHangItem[0].Node.ActiveSelf, 10, "the rows of " + tab);
            var nicks = frame.myPaiHangItem.Where(r => r.Node.ActiveSelf).Select(r => r.lbnick!.Text).ToList();
            Assert.Equal(RankPager.Rows, nicks.Count);
            boards[tab] = string.Join(" ", nicks);
        }

        // The ordinal comparison takes each pair once and never sets a board against itself.
        var alike = boards.SelectMany(a => boards.Where(b => string.CompareOrdinal(a.Key, b.Key) < 0 && a.Value == b.Value)
            .Select(b => a.Key + " = " + b.Key)).ToList();
        Assert.Empty(alike);
    });
}
