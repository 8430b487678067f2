using Mahjong.Client.Net;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

public sealed class ReloginTests
{
    [Fact]
    public void A_refused_relogin_from_the_hall_leaves_only_the_login_screens() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        hall.LogInFromTheChoice("lihua", "secret1");
        game.WaitUntilShown<UIFrmRoom>(10);
        Assert.NotNull(GameDriver.Find<UIFrmSystem>());

        // The password changed elsewhere, then the connection is lost: the saved account is refused.
        var uid = hall.Server.Store.FindByName("lihua")!.Uid;
        Assert.True(hall.Server.Store.SetPassword(uid, Mahjong.Client.Net.MessageData.PwdMd5("another1")));
        MessageManage.CloseSocket();
        var girl = game.WaitUntilShown<UIFrmGirlTips>(5);
        Assert.Equal(UIManage.Texts.strMissRestart, girl.Message);
        game.Tap<UIFrmGirlTips>("btnOK");
        game.WaitUntil(() => GameDriver.Find<UIFrmGirlTips>() is { } g && g.Message == UIManage.Texts.strLoginTip8, 30, "the refusal");
        game.Tap<UIFrmGirlTips>("btnOK");

        OnlyTheLoginScreensLeft(game);
    });

    [Fact]
    public void Kicked_by_a_login_elsewhere_the_player_may_log_in_anew_from_the_login_choice_alone() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        hall.LogInFromTheChoice("lihua", "secret1");
        game.WaitUntilShown<UIFrmRoom>(10);

        // The server's notice that another device took the account over, then its close.
        Mahjong.Client.Session.MessageLogic.OnDateArrivaled(new MessageData(2, 2, []));
        game.WaitUntil(() => GameDriver.Find<UIFrmGirlTips>() is { } g && g.Message == UIManage.Texts.strLoginTip12, 10, "the question");
        game.Tap<UIFrmGirlTips>("btnOK");
        OnlyTheLoginScreensLeft(game);
    });

    [Fact]
    public void A_connection_lost_while_the_recharge_is_open_logs_in_again_without_asking() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        hall.LogInFromTheChoice("lihua", "secret1");
        hall.CloseHallDialogs();
        UIManage.Self!.ShowChongzhi();
        game.WaitUntilShown<Mahjong.Client.Lobby.Pay.UiFrmPay>(5);

        // A payment may be under way on the device: no question in its way, the saved account logs in again.
        MessageManage.CloseSocket();
        game.WaitUntil(() => Mahjong.Client.Session.MessageLogic.m_LoginState != Mahjong.Client.Session.MessageLogic.LoginInGame, 5, "the drop");
        game.WaitUntil(() => Mahjong.Client.Session.MessageLogic.m_LoginState == Mahjong.Client.Session.MessageLogic.LoginInGame, 30, "the new login");
        Assert.True(GameDriver.Find<UIFrmGirlTips>() is not { } girl || girl.Message != UIManage.Texts.strMissRestart);
    });

    // Nothing of the hall is left behind the login choice, and the account login opens from it.
    private static void OnlyTheLoginScreensLeft(GameDriver game)
    {
        Assert.NotNull(GameDriver.Find<UIFrmLoginSel>());
        Assert.Null(GameDriver.Find<UIFrmSystem>());
        Assert.Null(GameDriver.Find<UIFrmRoom>());
        game.Tap<UIFrmLoginSel>("btnAccount");
        Assert.NotNull(GameDriver.Find<UIFrmLoginAccount>());
    }
}
