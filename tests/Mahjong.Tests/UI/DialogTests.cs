/*
 * Checks the hall's small dialogs: the notice, the hostess question, the two-button box and the
 * keypad. Each scenario builds a fresh hall, shows a dialog, lets game time pass or taps a button,
 * and compares what is shown or reported. Several dialogs are shown repeatedly on purpose, because
 * text, timers and subscribers left from one showing must not leak into the next.
 */
using System.Numerics;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class DialogTests
{
    [Fact]
    public void The_notice_hides_after_its_whole_seconds() => Game.Run(static game =>
    {
        var tips = HallStage.Build().GetFrm<UIFrmTips>()!;
        // The time is rounded up to whole seconds: 1.5 becomes 2, 0.5 becomes 1 and 3 stays 3. The
        // checks look 0.2 s before and 0.2 s after that moment.
        foreach (var (time, seconds) in new[] { (1.5f, 2.0), (0.5f, 1.0), (3f, 3.0) })
        {
            tips.Show("稍等", time);
            game.Seconds(seconds - 0.2);
            Assert.True(tips.Visible, $"{time} s: hidden too early");
            game.Seconds(0.4);
            Assert.False(tips.Visible, $"{time} s: still shown");
        }

        // A time of 0 means no time limit, so the notice is still up after 5 s.
        tips.Show("稍等", 0);
        game.Seconds(5);
        Assert.True(tips.Visible);

        // A plain wait box over a timed notice keeps the box up.
        tips.Show("稍等", 1);
        tips.Show("正在登录");
        game.Seconds(3);
        Assert.True(tips.Visible);
    });

    [Fact]
    public void The_dots_run_from_one_to_six_and_start_again() => Game.Run(static game =>
    {
        var tips = HallStage.Build().GetFrm<UIFrmTips>()!;
        tips.Show("正在登录……");
        var seen = new List<string> { tips.ShownText };
        // Texts are collected only when they change, which makes the check independent of how many
        // frames a dot lasts. The limit of 60 frames ends the loop if the dots stand still.
        for (int frame = 0; frame < 60 && seen.Count < 9; frame++)
        {
            game.Frame();
            if (tips.ShownText != seen[^1]) seen.Add(tips.ShownText);
        }

        // The dots written in the message are stripped first, so the bare text comes once, at the
        // start. After six dots the run goes back to one, not to none.
        Assert.Equal(["正在登录", "正在登录.", "正在登录..", "正在登录...", "正在登录....", "正在登录.....", "正在登录......",
            "正在登录.", "正在登录.."], seen);

        // A timed notice tells what happened: no spinner, no running dots.
        tips.Show("无效的密码", 1.5f);
        game.Frames(6);
        Assert.Equal("无效的密码", tips.ShownText);
        Assert.False(tips.transIco!.ActiveSelf);
        tips.Show("正在登录");
        Assert.True(tips.transIco!.ActiveSelf);
    });

    [Fact]
    public void A_hostess_answer_reaches_only_the_question_on_screen() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var girl = ui.GetFrm<UIFrmGirlTips>()!;
        var got = new List<string>();
        girl.Show(2, "退出游戏？", 2);
        girl.OnOperRet += a => got.Add("quit " + a);
        // The wait box hides the question and drops its subscriber with it. Otherwise the answer
        // to the next question would also report "quit 0".
        ui.GetFrm<UIFrmTips>()!.Show("请稍候");
        Assert.False(girl.Visible);

        girl.OnOperRet += a => got.Add("relogin " + a);
        // The subscriber is added before the question is shown, so showing must not clear it. The
        // answer uses it up: "relogin" does not appear again when the later question is answered.
        girl.Show(2, "重新登录？", 1);
        game.Tap(girl.Child("btnOK"));
        Assert.Equal(["relogin 0"], got);

        // Blank text shows nothing and keeps the subscriber for the next question.
        girl.OnOperRet += a => got.Add("later " + a);
        girl.Show(3, "   ", 2);
        Assert.False(girl.Visible);
        girl.Show(2, "确定？", 2);
        game.Tap(girl.Child("btnNo"));
        Assert.Equal(["relogin 0", "later 1"], got);
    });

    [Fact]
    public void The_hostess_buttons_follow_the_count() => Game.Run(static game =>
    {
        var girl = HallStage.Build().GetFrm<UIFrmGirlTips>()!;
        var ok = girl.Child("btnOK");
        var no = girl.Child("btnNo");
        // The last value is where the OK button belongs: at x 200 when alone, at 90 when it shares
        // the row. With no buttons there is no position to check, hence null.
        foreach (var (count, okShown, noShown, okAt) in new[] { (0, false, false, (Vector3?)null), (1, true, false, new Vector3(200, -200, 0)), (2, true, true, new Vector3(90, -200, 0)) })
        {
            girl.Show(2, "提示", count);
            Assert.Equal((okShown, noShown), (ok.ActiveSelf, no.ActiveSelf));
            if (okAt is { } at) Assert.Equal(at, ok.LocalPosition);
        }
    });

    [Fact]
    public void The_two_button_box_fills_empty_captions() => Game.Run(static game =>
    {
        var box = HallStage.Build().GetFrm<UIFrmTipsModal2>()!;
        int yes = 0, no = 0;
        // An empty caption and a null one both fall back to the default text.
        box.Show("撤回注销？", () => yes++, () => no++, "", null);
        Assert.Equal(("确定", "取消"), (box.txtOk!.Text, box.txtCancel!.Text));
        Assert.True(box.btnOk!.LocalPosition.X > box.btnCancel!.LocalPosition.X);
        game.Tap(box.btnCancel);
        Assert.Equal((0, 1), (yes, no));
        Assert.False(box.Visible);

        // Without a cancel action the box offers only OK, centred at x 0. This also shows that the
        // layout of the earlier two-button showing is undone.
        box.Show("只有确定");
        Assert.False(box.btnCancel.ActiveSelf);
        Assert.Equal(0, box.btnOk.LocalPosition.X);
    });

    [Fact]
    public void The_keypad_filters_tests_and_reports() => Game.Run(static game =>
    {
        var pad = HallStage.Build().GetFrm<UIFrmInputNum>()!;
        var results = new List<(string, byte)>();
        // The first function trims the input to five characters, the second accepts four or more,
        // and the third receives the text with a result byte.
        pad.Show("输入房号", "请输入", "", v => v.Length > 5 ? v[..5] : v, v => v.Length >= 4, (v, o) => results.Add((v, o)));
        foreach (var press in new Action[] { pad.sm_1_click, pad.sm_2_click, pad.sm_3_click })
            press();
        // Three digits fail the test, so OK reports nothing and the pad stays open.
        pad.sm_ok_click();
        Assert.Empty(results);
        // Typing 4, 5 and 6 after 123 gives 12345, as the filter cuts the sixth digit; delete then
        // leaves 1234.
        foreach (var press in new Action[] { pad.sm_4_click, pad.sm_5_click, pad.sm_6_click, pad.sm_del_click })
            press();
        Assert.Equal("12345"[..4], pad.Typed);
        Assert.Equal("1234", pad.lbVal!.Text);
        game.Tap(pad.Child("btnOk"));
        Assert.Equal([("1234", (byte)1)], results);
        Assert.True(pad.Visible);

        // Closing reports an empty text with 0, hides the pad and clears the typed digits. OK
        // above reported 1 and left the pad open, so the caller decides when to hide it.
        pad.sm_close_click();
        Assert.Equal(("", (byte)0), results[^1]);
        Assert.False(pad.Visible);
        Assert.Equal("", pad.lbVal.Text);
    });
}
