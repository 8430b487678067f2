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
        game.WaitUntilShown<UIFrmLoginSel>(30);
        hall.PointAtStandIns();
        hall.LogIn("lihua", "secret1");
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

        Assert.NotNull(GameDriver.Find<UIFrmLoginSel>());
        Assert.Null(GameDriver.Find<UIFrmSystem>());
        Assert.Null(GameDriver.Find<UIFrmRoom>());
        game.Tap<UIFrmLoginSel>("btnAccount");
        Assert.NotNull(GameDriver.Find<UIFrmLoginAccount>());
    });
}
