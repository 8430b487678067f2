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
        hall.LogInFromTheChoice("lihua", "secret1");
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

    [Fact]
    public void The_days_prize_dialog_pays_on_its_button_and_then_makes_the_login_offer() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        var uid = hall.Server.Store.FindByName("lihua")!.Uid;
        var coins = hall.Server.Store.Balance(uid, Mahjong.LocalServer.Store.CoinKind.Coins);
        hall.LogInFromTheChoice("lihua", "secret1");

        var dialog = game.WaitUntilShown<UIFrmLibaoDl>(10);
        Assert.False(dialog.objNo!.ActiveSelf);
        game.Tap<UIFrmLibaoDl>("btnOk");
        game.WaitUntil(() => Desk.Players[0].m_Coin0 > coins, 10, "the prize's coins");
        Assert.Equal(hall.Server.Store.Balance(uid, Mahjong.LocalServer.Store.CoinKind.Coins), Desk.Players[0].m_Coin0);
        // The same dialog again, now with the offer's close button.
        game.WaitUntil(() => GameDriver.Find<UIFrmLibaoDl>() is { objNo.ActiveSelf: true }, 10, "the login offer");
        game.Tap<UIFrmLibaoDl>("objNo");
        Assert.Null(GameDriver.Find<UIFrmLibaoDl>());
    });
}
