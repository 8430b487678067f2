using Mahjong.Client.Lobby.Prizes;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby;

/// <summary>Answers of the web services that the hall turns into dialogs, from the local services over HTTP.</summary>
public sealed class HallAnswersTests
{
    [Fact]
    public void A_task_done_and_claimed_pays_its_coins_and_a_second_vip_claim_says_why_it_is_refused() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        var uid = hall.Server.Store.FindByName("lihua")!.Uid;
        hall.Server.Store.SetVip(uid, 1_200);
        game.WaitUntilShown<UIFrmLoginSel>(30);
        hall.PointAtStandIns();
        hall.LogIn("lihua", "secret1");
        hall.CloseHallDialogs();

        // The nick task: reported done, then claimed; its 500 coins arrive and the coin dialog says so.
        var coins = hall.Server.Store.Balance(uid, Mahjong.LocalServer.Store.CoinKind.Coins);
        UIManage.Self!.DoTask2Server(1, 1);
        game.Seconds(1);
        UIManage.Self.DoTask2Server(1, 2);
        var paid = game.WaitUntilShown<UIFrmGetCoin>(10);
        Assert.Equal(coins + 500, hall.Server.Store.Balance(uid, Mahjong.LocalServer.Store.CoinKind.Coins));
        game.WaitUntil(() => Desk.Players[0].m_Coin0 == coins + 500, 10, "the coins pushed");
        paid.Hide();

        // The day's VIP prize twice: the first is paid, the second is refused with the service's own words.
        UIManage.Self.AskPrize(1, null);
        game.WaitUntil(() => GameDriver.Find<AllSuccesTips>() is not null, 10, "the first claim");
        UIManage.Self.AskPrize(1, null);
        var girl = game.WaitUntilShown<UIFrmGirlTips>(10);
        Assert.False(string.IsNullOrWhiteSpace(girl.Message));
        Assert.Null(GameDriver.Find<UIFrmTips>());
    });
}
