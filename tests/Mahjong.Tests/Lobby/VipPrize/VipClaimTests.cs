/*
 * Logs a VIP account in to a local hall, claims the prize in the VIP frame and waits for the
 * notice, which must not close the frame.
 */
using Mahjong.Client.Lobby.VipPrize;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.VipPrize;

public sealed class VipClaimTests
{
    [Fact]
    public void A_claimed_vip_prize_shows_its_notice_over_the_vip_frame() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        // Stored before the log-in, so the player enters the hall already with a level.
        hall.Server.Store.SetVip(hall.Server.Store.FindByName("lihua")!.Uid, 1_200);
        hall.LogInFromTheChoice("lihua", "secret1");
        hall.CloseHallDialogs();

        UIManage.Self!.ShowVIP();
        var vip = game.WaitUntilShown<UIFrmVipPrize>(5);
        // Single also demands that just one claim button is active in the hierarchy.
        game.Tap(vip.btnPrizeArr.Single(b => b.ActiveInHierarchy));
        game.WaitUntil(() => GameDriver.Find<AllSuccesTips>() is not null, 10, "the claim's notice");
        Assert.Equal(UIFrmVipPrize.ClaimDone, GameDriver.Find<AllSuccesTips>()!.lbtip!.Text);
        Assert.NotNull(GameDriver.Find<UIFrmVipPrize>());
    });
}
