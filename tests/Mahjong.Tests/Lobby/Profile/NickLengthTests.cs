using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Profile;

public sealed class NickLengthTests
{
    private const string Ten = "冰城雪乡松花江太阳岛", Eleven = Ten + "中";

    [Fact]
    public void A_nick_is_kept_whole_across_logins_or_refused() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        hall.LogInFromTheChoice("lihua", "secret1");
        hall.CloseHallDialogs();
        int uid = hall.Server.Store.FindByName("lihua")!.Uid;

        // The editor stops where the login fields would cut the nick.
        UIManage.Self!.ShowEditNick();
        var editor = game.WaitUntilShown<UIFrmEditNick>(5);
        editor.txtNick!.Insert(Eleven);
        Assert.Equal(Ten, editor.txtNick.Value);

        // A longer nick sent all the same is refused, and the refusal shown; nothing changes.
        UIManage.Self.ChangeUserInfo(Regest.EditNick, Eleven);
        var girl = game.WaitUntilShown<UIFrmGirlTips>(10);
        Assert.Equal("昵称太长，请换一个短些的", girl.Message);
        Assert.Equal("lihua", hall.Server.Store.Get(uid)!.Nick);
        Assert.Equal("lihua", Desk.Players[0]!.Nick);
        girl.Hide();
        game.Frame();

        // The longest nick the editor takes is stored and comes back whole after a new login.
        game.Tap<UIFrmEditNick>("btnOk");
        game.WaitUntil(() => Desk.Players[0]!.Nick == Ten, 10, "the accepted nick");
        Assert.Equal(Ten, hall.Server.Store.Get(uid)!.Nick);
        LogInAgain(game);
        Assert.Equal(Ten, Desk.Players[0]!.Nick);

        // A longer nick kept by an older store comes back cut between characters, with no broken one.
        hall.Server.Store.SetNick(uid, Eleven);
        LogInAgain(game);
        Assert.Equal(Ten, Desk.Players[0]!.Nick);
    });

    private static void LogInAgain(GameDriver game)
    {
        MessageManage.CloseSocket();
        game.WaitUntil(() => GameDriver.Find<UIFrmGirlTips>() is { } g && g.Message == UIManage.Texts.strMissRestart, 5, "the drop");
        game.Tap<UIFrmGirlTips>("btnOK");
        game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 30, "the new login");
        game.Seconds(2);
    }
}
