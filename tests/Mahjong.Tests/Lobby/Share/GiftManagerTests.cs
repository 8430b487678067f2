/*
 * Drives the share gift and the privilege gift through their states without a frame, a device or a
 * service. Delegates record what a manager shows and sends, and the tests call its callbacks with
 * written answers. Both gifts move from 0, not yet earned, to claimable and then to 2, claimed.
 * The managers and the switch are static, so the class runs in the collection without parallel
 * tests and renews them afterwards.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Privilege;
using Mahjong.Client.Lobby.Share;

namespace Mahjong.Tests.Lobby.Share;

[Collection(RewardState.Name)]
public sealed class GiftManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so both lists start empty.
    /// </summary>
    private readonly List<string> shown = [], sent = [];
    private readonly int privilegeEnable = GameConfig.PrivilegeEnable;

    public void Dispose()
    {
        GameConfig.PrivilegeEnable = privilegeEnable;
        ShareManager.Fresh();
        PrivilegeManager.Fresh();
    }

    /// <summary>
    /// Call this before anything else in a share test: it replaces the static manager and diverts
    /// its messages and requests into the lists. The null frame lets the manager run with nothing
    /// open.
    /// </summary>
    private ShareManager Share()
    {
        var m = ShareManager.Fresh();
        m.Modal = shown.Add;
        m.Send = (task, _) => sent.Add(task);
        m.Frame = () => null;
        return m;
    }

    [Theory]
    [InlineData(null, null)]  // no share data: nothing to mark
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]        // a claimed gift stays claimed
    public void A_reported_share_marks_the_gift_claimable_only_when_it_is_not_claimed(int? state, int? after)
    {
        var m = Share();
        // The null case skips the init answer, so the manager has no data when the share is
        // reported.
        if (state is { } s) m.InitCallback(0, "", null, """{"data":{"state":""" + s.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","prize":[{"id":10000,"num":100}]}}""");
        m.ShareCallback("0");
        Assert.Equal(after, m.Data?.state);
        Assert.Empty(shown);
    }

    [Fact]
    public void A_failed_share_says_so_and_a_claim_is_sent_once_while_open()
    {
        var m = Share();
        // The result "0" counts as a share done, while "2" is reported to the player as failed.
        m.ShareCallback("2");
        Assert.Equal(["分享失败"], shown);
        // The second claim comes while the first is unanswered and sends nothing.
        m.GetPrize();
        m.GetPrize();
        Assert.Equal(["getPrize"], sent);
        m.GetPrizeCallback(1, "未知错误", null, "");
        Assert.Equal("未知错误", shown[^1]);
        // Supplies the data whose state the accepted claim then sets to 2. That answer has an
        // empty message, so the shown texts stay at two: the failed share and the failed claim.
        m.InitCallback(0, "", null, """{"data":{"state":1,"prize":[]}}""");
        m.GetPrizeCallback(0, "", null, """{"msg":"","data":{"prize":[]}}""");
        Assert.Equal(2, m.Data!.state);
        Assert.Equal(2, shown.Count);
    }

    [Fact]
    public void An_init_answer_without_prizes_leaves_the_gift_unknown()
    {
        // The first answer is valid JSON without a prize list, the second is not JSON; after both,
        // neither flag is set.
        var m = Share();
        m.InitCallback(0, "", null, """{"data":{"state":1}}""");
        m.InitCallback(0, "", null, "{bad");
        Assert.False(m.IsInited);
        Assert.False(m.isReqInit);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_privilege_gift_asks_nothing_while_switched_off(int enable, bool asks)
    {
        // Set before Init, which reads the switch: at 0 it neither asks the device nor sends
        // "init".
        GameConfig.PrivilegeEnable = enable;
        var m = PrivilegeManager.Fresh();
        bool asked = false;
        m.AskDevice = () => asked = true;
        m.Send = (task, _) => sent.Add(task);
        m.Init();
        Assert.Equal(asks, asked);
        Assert.Equal(asks ? ["init"] : [], sent);
    }

    [Theory]
    [InlineData(false, 0, false, false)]
    [InlineData(true, 0, true, false)]
    [InlineData(true, 2, false, true)]
    public void The_privilege_gift_is_claimable_once_the_privilege_is_held(bool held, int state, bool canGet, bool got)
    {
        // State 0 becomes claimable only through Cb. A gift already at 2 stays claimed when Cb
        // comes, so it cannot be claimed again.
        var m = PrivilegeManager.Fresh();
        m.Frame = () => null;
        m.InitCallback(0, "", null, """{"data":{"state":""" + state.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","prize":[],"info":{"p":"x"}}}""");
        if (held) m.Cb();
        Assert.Equal((canGet, got), (m.IsPrizeCanGet, m.IsPrizeGet));
    }
}
