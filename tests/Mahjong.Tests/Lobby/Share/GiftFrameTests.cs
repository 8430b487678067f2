/*
 * Builds the privilege frame and the VIP result frame from their templates and checks what a
 * player would see: labels, pictures and the one button on offer. The privilege frame follows the
 * state of PrivilegeManager, so its test feeds the manager answers by hand and looks at the frame
 * after each step. The manager and the configuration switch are static, so they are put back after
 * each test.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Privilege;
using Mahjong.Client.Lobby.VipPrize;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby.Share;

/// <summary>The frames nothing in the hall opens, built from their templates and opened here.</summary>
[Collection("Templates")]
public sealed class GiftFrameTests : IDisposable
{
    private readonly FrameScope scope;
    private readonly int privilegeEnable = GameConfig.PrivilegeEnable;

    public GiftFrameTests(TemplateAssets assets)
    {
        _ = assets;
        // Registered before a frame is built, since the VIP result test expects its slots to hold
        // loaded pictures.
        Resources.RegisterLoader(Picture.Load);
        scope = new FrameScope();
    }

    public void Dispose()
    {
        scope.Dispose();
        GameConfig.PrivilegeEnable = privilegeEnable;
        // Replaces the manager whose delegates still refer to this test's frame.
        PrivilegeManager.Fresh();
    }

    private T Build<T>() where T : UIFrmBase => scope.Build<T>();

    /// <summary>
    /// Gives null when no button is active and throws when several are, so a matching name also
    /// proves that the others are hidden.
    /// </summary>
    private static string? Shown(params Node?[] buttons) => buttons.SingleOrDefault(b => b!.ActiveSelf)?.Name;

    [Fact]
    public void The_privilege_frame_shows_three_prizes_and_moves_from_earn_to_claim_to_closed()
    {
        var frame = Build<UIFrmPrivilege>();
        var m = PrivilegeManager.Fresh();
        var modal = new List<string>();
        m.Frame = () => frame;
        m.Modal = modal.Add;
        // Requests go nowhere; the test calls the callbacks itself in place of the service.
        m.Send = (_, _) => { };
        // Four prizes arrive for three labels, so the fourth, 10003, is not shown.
        m.InitCallback(0, "", null, """{"data":{"state":0,"info":{"p":"vip"},"prize":[{"id":10000,"num":5000},{"id":10001,"num":5},{"id":10004,"num":2},{"id":10003,"num":9}]}}""");

        frame.Show();
        Assert.Equal(["金币x5000", "钻石x5", "奖券x2"], frame.labels.Select(l => l.Text));
        Assert.Equal("btnOk", Shown(frame.btnOk, frame.btnGetPrize, frame.btnComplete));

        // Reports the privilege as held, which changes the open frame from earning to claiming.
        m.Cb();
        Assert.Equal("btnGetPrize", Shown(frame.btnOk, frame.btnGetPrize, frame.btnComplete));

        frame.get_prize_click();
        // The answer's message goes to the modal and the frame closes; opened again, it shows the
        // gift as claimed.
        m.GetPrizeCallback(0, "", null, """{"msg":"特权礼包已发放，请查收！","data":{"prize":[]}}""");
        Assert.Equal(["特权礼包已发放，请查收！"], modal);
        Assert.False(frame.Visible);
        frame.Show();
        Assert.Equal("btnComplete", Shown(frame.btnOk, frame.btnGetPrize, frame.btnComplete));
    }

    [Fact]
    public void The_vip_result_lists_each_prize_with_a_plus_and_hides_the_spare_slots()
    {
        var frame = Build<UIFrmVipPrizeResult>();
        // Two prizes need a third slot beside them, or the hiding of spare slots could not be
        // seen.
        Assert.True(frame.ItemIco.Count >= 3);
        frame.ShowResult([new PrizeItem { PrizeType = 10000, PrizeVal = 2000 }, new PrizeItem { PrizeType = 10001, PrizeVal = 3 }], 4);

        Assert.True(frame.Visible);
        Assert.Equal("num4", frame.UISpriteLevel!.SpriteName);
        Assert.Equal(["+2000", "+3"], frame.lbNum.Take(2).Select(l => l.Text));
        Assert.All(frame.ItemIco.Take(2), t => Assert.NotNull(t.Picture));
        Assert.Equal([true, true, false], frame.ItemIco.Take(3).Select(t => t.Node.ActiveSelf));
        frame.btnClose();
        Assert.False(frame.Visible);
    }
}
