using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Pay;

[Collection(HallCollection.Name)]
public sealed class GiftPackTests
{
    [Fact]
    public void A_paid_gift_pack_holds_the_wait_box_until_its_coins_arrive_and_then_says_so_once() => Game.Run(static game =>
    {
        var (_, tips, notice) = PaidPack(game);
        Assert.Equal("请稍候", tips.ShownText);

        PayHookup.MessageLogic_event_InputMoney(0, 60_000);
        Assert.False(tips.Visible);
        Assert.True(notice.Visible);
        Assert.Equal("充值成功，金币已到账！", notice.lbtip!.Text);

        // A later credit of coins (a recharge of another kind, a tablemate's gift) announces nothing more.
        notice.Hide();
        PayHookup.MessageLogic_event_InputMoney(0, 1_000);
        Assert.False(notice.Visible);
    });

    [Fact]
    public void A_gift_pack_whose_credit_the_device_reports_refused_ends_the_wait_and_a_later_coin_credit_claims_nothing() => Game.Run(static game =>
    {
        var (ui, tips, notice) = PaidPack(game);

        Mahjong.Client.Session.SessionHooks.ShowHostess("这次支付没有到账");
        Assert.False(tips.Visible);
        Assert.Equal("这次支付没有到账", ui.GetFrm<UIFrmGirlTips>()!.Message);
        PayHookup.MessageLogic_event_InputMoney(0, 1_000);
        Assert.False(notice.Visible);
    });

    // A gift pack paid on the device: the wait box is up until its credit is settled either way.
    private static (UIManage Ui, UIFrmTips Tips, AllSuccesTips Notice) PaidPack(GameDriver game)
    {
        var ui = HallStage.Build();
        ConstString.Constring = new ConstChinese { strWait = "请稍候", strCongzhiOK = "充值成功，金币已到账！" };
        var tips = ui.GetFrm<UIFrmTips>()!;
        var notice = ui.GetFrm<AllSuccesTips>()!;

        // The device reports the payment to the UI root by name, as it was told when the purchase started.
        Mahjong.Engine.Services.Bridge.SendMessage(ui.Node.Name, PayHookup.PayResultMethod, "1");
        game.Frame();
        Assert.True(tips.Visible);
        return (ui, tips, notice);
    }
}
