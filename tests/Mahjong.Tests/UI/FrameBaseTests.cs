/*
 * Checks the rules that frames share: the screen fit, the layers, the blocker behind the top
 * frame, the show and hide events, and building on demand. The fit is a plain static call; the
 * other tests work on frames from a HallStage scene. The blocker (backObj, backImg) and IsPad are
 * static, so these tests belong in the collection that does not run in parallel.
 */
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class FrameBaseTests
{
    /// <summary>
    /// In these rows the width is the whole part of height * w / h, plus one: 480 * 2160 / 1080 =
    /// 960 gives 961, and 632 * 2048 / 1536 = 842.67 gives 843. The first two rows lie close to the
    /// pad boundary: 1.7778 is a pad, 1.7787 is not.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 854, 480)]
    [InlineData(1334, 750, false, 854, 480)]
    [InlineData(2160, 1080, false, 961, 480)]
    [InlineData(2048, 1536, true, 843, 632)]
    [InlineData(1280, 800, true, 866, 541)]
    [InlineData(1000, 1000, true, 721, 720)]
    public void The_screen_fit_sizes_the_virtual_screen(int w, int h, bool pad, int width, int height)
    {
        var fitted = UIManage.FitScreen(w, h, null);
        Assert.Equal((width, height), fitted);
        Assert.Equal(pad, UIManage.IsPad);
    }

    [Fact]
    public void A_layer_holds_one_frame_and_the_blocker_follows_the_top_frame() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var exit = ui.GetFrm<UIFrmExit>()!;
        var tips = ui.GetFrm<UIFrmTips>()!;
        var girl = ui.GetFrm<UIFrmGirlTips>()!;
        exit.Show();
        tips.Show("请稍候");
        Assert.True(exit.Visible);
        Assert.Equal(tips.panel!.Depth - 1, UIFrmBase.backImg!.Depth);

        // The message shares a layer with the wait box and replaces it, while the exit frame in
        // another layer stays. Hiding the message therefore hands the blocker to the exit, not
        // back to the wait box.
        girl.Show(2, "你好", 1);
        Assert.False(tips.Visible);
        Assert.Equal(girl.Node, UIFrmBase.backObj);

        girl.Hide();
        Assert.Equal(exit.Node, UIFrmBase.backObj);
        Assert.Equal(exit.panel!.Depth - 1, UIFrmBase.backImg.Depth);
        exit.Hide();
        Assert.False(UIFrmBase.backImg.Node.ActiveSelf);

        // Layer None keeps both; the background never takes the blocker.
        var sel = ui.GetFrm<UIFrmLoginSel>()!;
        var account = ui.GetFrm<UIFrmLoginAccount>()!;
        sel.Show();
        account.Show();
        Assert.True(sel.Visible && account.Visible);
        Assert.True(ui.GetFrm<UIFrmBG>()!.panel!.Depth < sel.panel!.Depth);
    });

    [Fact]
    public void Notifications_fire_once_and_only_on_a_real_change() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var exit = ui.GetFrm<UIFrmExit>()!;
        int shown = 0, hidden = 0;
        exit.eventFrmShow += () => shown++;
        exit.eventFrmHide += () => hidden++;
        // Hiding a frame that is already hidden raises nothing and leaves the subscriber in place
        // for the first real hide.
        exit.Hide();
        Assert.Equal(0, hidden);
        exit.Show();
        exit.Show();
        exit.Hide();
        exit.Hide();
        // This show and hide are real changes, yet the counts stay at one: a subscriber is called
        // once and must subscribe again to hear more.
        exit.Show();
        exit.Hide();
        Assert.Equal((1, 1), (shown, hidden));
    });

    [Fact]
    public void A_destroyed_frame_is_built_again_above_the_others() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        // GetFrmState gives -1 for a frame not built, 0 for a hidden one and 1 for a shown one. It
        // builds nothing itself; GetFrm does, and leaves the frame hidden.
        Assert.Equal(-1, ui.GetFrmState<UIFrmKefu>());
        var first = ui.GetFrm<UIFrmKefu>()!;
        Assert.Equal(0, ui.GetFrmState<UIFrmKefu>());
        first.Show();
        Assert.Equal(1, ui.GetFrmState<UIFrmKefu>());
        int depth = first.panel!.Depth;
        // Another frame of the same layer, built in between.
        ui.GetFrm<Mahjong.Client.Lobby.Ads.UIFrmAds>();
        first.Node.Destroy();
        Assert.Equal(-1, ui.GetFrmState<UIFrmKefu>());
        var again = ui.GetFrm<UIFrmKefu>()!;
        Assert.NotSame(first, again);
        // The frame built in between took depths of its own, so the rebuilt one must go above it
        // instead of reusing the old depth.
        Assert.True(again.panel!.Depth > depth + 2);
        Assert.False(again.Visible);
    });
}
