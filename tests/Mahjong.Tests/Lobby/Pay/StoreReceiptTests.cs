using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Session;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>The phone store's road: the device's simulated purchase, the client's signed receipt, the server's credit.</summary>
public sealed class StoreReceiptTests
{
    [Fact]
    public void A_store_purchase_credits_its_diamonds_once_also_when_its_receipt_comes_again_after_a_restart() => Game.Run(static game =>
    {
        var sheets = new PaySheets();
        var device = sheets.Device(game, GameConfig.PlatformIPhone, static _ => throw new InvalidOperationException("a store purchase is credited through its receipt"));
        using var hall = new StandInHall(game, GameConfig.PlatformIPhone, device.Install);
        hall.Server.AddAccount("lihua", "secret1");
        var uid = hall.Server.Store.FindByName("lihua")!.Uid;
        hall.LogInFromTheChoice("lihua", "secret1");
        var before = hall.Server.Store.Balance(uid, Mahjong.LocalServer.Store.CoinKind.Diamonds);

        // The player's road: the recharge frame, the 6 yuan option, the in-app channel, the store's sheet.
        hall.CloseHallDialogs();
        sheets.Reach(game, PayChannel.PAY_SP_IAP);
        var sheet = Assert.Single(sheets.Shown);
        Assert.Contains("模拟", sheet.Title, StringComparison.Ordinal);
        sheet.Confirmed();
        game.WaitUntil(() => Desk.Players[0].m_Coin1 > before, 20, "the diamonds");
        var credited = hall.Server.Store.Balance(uid, Mahjong.LocalServer.Store.CoinKind.Diamonds);
        Assert.True(credited > before);
        Assert.Equal(credited, Desk.Players[0].m_Coin1);
        game.WaitUntil(() => IosPay.currIosPay!.arr.Count == 0, 10, "the receipt settled");

        // A restart that finds the same receipt again: it is settled, not paid a second time.
        IosPay.currIosPay = null;
        var order = hall.Server.Store.Get(uid)!.PrizesClaimed.Single(k => k.StartsWith("receipt:", StringComparison.Ordinal))["receipt:".Length..];
        MessageLogic.instance!.StartIPhonePayCallBack("6_" + order + "_2");
        game.WaitUntil(() => IosPay.currIosPay!.arr.Count == 0, 10, "the repeated receipt settled");
        game.Seconds(2);
        Assert.Equal(credited, hall.Server.Store.Balance(uid, Mahjong.LocalServer.Store.CoinKind.Diamonds));
        Assert.Equal(credited, Desk.Players[0].m_Coin1);
    });
}
