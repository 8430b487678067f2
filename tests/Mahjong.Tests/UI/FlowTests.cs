/*
 * Calls the login handlers and the frames' click methods directly, without taps, and checks which
 * frames and texts the player is left with. Every scenario runs inside Game.Run and starts with
 * HallStage.Build, which loads a scene and returns the UIManage from which the frames are taken.
 * The lobby's exit offer is played by delegates set on LobbyLink.
 */
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

public class FlowTests
{
    [Fact]
    public void Every_failed_login_says_why_and_leaves_a_login_frame() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var tips = ui.GetFrm<UIFrmTips>()!;
        var girl = ui.GetFrm<UIFrmGirlTips>()!;
        var me = Desk.Players[0];
        // With an empty description the client picks its own text by the code; a description from
        // the server wins. So 42 with "" shows FallbackLoginFailed, while 42 with "服务器维护中" shows
        // those words unchanged.
        var cases = new (int Ret, string Desc, string Shown)[]
        {
            (5, "", UIManage.Texts.strLoginTip8),
            (6, "", UIManage.Texts.strLoginTip8),
            (-1, "", UIManage.LoginTooLong),
            (42, "", UIManage.FallbackLoginFailed),
            (42, "服务器维护中", "服务器维护中"),
        };
        foreach (var (ret, desc, shown) in cases)
        {
            // The cases share one stage, so the wait box is put up again in each round; otherwise
            // its absence afterwards would prove nothing.
            tips.Show("正在登录");
            MessageLogic.OnLogin(ret, me, desc);
            Assert.False(tips.Visible, $"result {ret}");
            Assert.Equal(shown, girl.Message);
            Assert.Equal(1, ui.GetFrmState<UIFrmLoginSel>());
            Assert.NotEqual(MessageLogic.LoginRunning, MessageLogic.m_LoginState);
            girl.sm_ok_click();
        }

        // A refused game login comes after the login frames hid themselves: the choice comes back.
        ui.HideAll();
        // Shown after HideAll, which would take the wait box down with the rest.
        tips.Show("正在登录");
        MessageLogic.OnLoginGame(0, me);
        Assert.False(tips.Visible);
        Assert.Equal(UIManage.GameLoginRefused, girl.Message);
        Assert.Equal(1, ui.GetFrmState<UIFrmLoginSel>());
    });

    [Fact]
    public void A_blank_final_refusal_still_says_something() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        // One space rather than an empty string: a test for emptiness alone would let a blank
        // message through.
        MessageLogic.OnLogin(7, Desk.Players[0], " ");
        Assert.Equal(UIManage.FallbackLoginFailed, ui.GetFrm<UIFrmGirlTips>()!.Message);
    });

    [Fact]
    public void A_declined_exit_offer_is_offered_once_and_the_exit_goes_on() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        bool held = true;
        int offered = 0;
        UIFrmOperRet? answer = null;
        // The three delegates share held: dropping the offer clears it, so the second exit click
        // finds no offer and goes straight to the exit frame.
        LobbyLink.HasExitOffer = () => held;
        LobbyLink.ShowExitOffer = a => { offered++; answer = a; };
        LobbyLink.DropExitOffer = () => held = false;
        var bar = ui.GetFrm<UIFrmSystem>()!;
        var exit = ui.GetFrm<UIFrmExit>()!;

        bar.sm_exit_click();
        Assert.Equal(1, offered);
        Assert.False(exit.Visible);
        answer!(0);
        Assert.True(exit.Visible);
        exit.sm_btnClose_click();
        bar.sm_exit_click();
        Assert.Equal(1, offered);
        Assert.True(exit.Visible);
    });

    [Fact]
    public void An_unreadable_account_from_the_device_leaves_the_session() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        MessageLogic.MyGameInfo.userid = "lihua";
        // The first text is well-formed JSON with letters in sp, the second is no JSON at all;
        // neither may throw or replace userid.
        ui.ChangeAccountByAndorid("{\"name\":\"wang\",\"pwd\":\"x\",\"nick\":\"\",\"sp\":\"abc\"}");
        ui.ChangeAccountByAndorid("not json");
        Assert.Equal("lihua", MessageLogic.MyGameInfo.userid);
    });
}
