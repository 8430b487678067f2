using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Desktop;
using Mahjong.Device;
using Mahjong.LocalServer.Store;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>A recharge paid on the device while the local store cannot save its credit.</summary>
public sealed class FullDiskPayTests
{
    [Fact]
    public void A_refused_credit_takes_the_wait_box_down_says_so_and_a_later_purchase_is_credited_once() => Game.Run(static game =>
    {
        var sheets = new PaySheets();
        StandInHall? standIn = null;
        var device = sheets.Device(game, GameConfig.PlatformAndroid, p => GameStartup.CreditPayment(standIn!.Server.Store, p));
        using var hall = standIn = new StandInHall(game, GameConfig.PlatformAndroid, device.Install);
        hall.Server.AddAccount("lihua", "secret1");
        var store = hall.Server.Store;
        var uid = store.FindByName("lihua")!.Uid;
        hall.LogInFromTheChoice("lihua", "secret1");
        hall.CloseHallDialogs();
        var before = store.Balance(uid, CoinKind.Diamonds);
        var disk = store.WriteFile;

        // The disk fills while the sheet is up: the order was handed out, its credit cannot be saved.
        Pay(game, sheets, () => store.WriteFile = (_, _) => throw new IOException("No space left on device"));
        game.WaitUntil(() => GameDriver.Find<UIFrmTips>() is null && GameDriver.Find<UIFrmGirlTips>() is not null, 10, "the wait box down, the reason up");
        var girl = GameDriver.Find<UIFrmGirlTips>()!;
        Assert.Contains(DeviceBridge.NotCredited, girl.Message, StringComparison.Ordinal);
        Assert.Contains(StoreWriteException.PlayerText, girl.Message, StringComparison.Ordinal);
        Assert.Equal(before, store.Balance(uid, CoinKind.Diamonds));
        Assert.Equal(before, Desk.Players[0].m_Coin1);
        game.Tap<UIFrmGirlTips>("btnOK");

        // Once the disk allows, paying again credits this purchase, and only this one.
        store.WriteFile = disk;
        Pay(game, sheets, static () => { });
        game.WaitUntil(() => Desk.Players[0].m_Coin1 > before, 20, "the diamonds");
        game.Seconds(2);
        Assert.Equal(before + 120, store.Balance(uid, CoinKind.Diamonds));
        Assert.Equal(before + 120, Desk.Players[0].m_Coin1);
        Assert.Equal(before + 120, AccountStore.Open(Path.GetDirectoryName(store.FilePath)!).Balance(uid, CoinKind.Diamonds));
    });

    // The player's road: the recharge frame, the 6 yuan option, a channel, the device's sheet confirmed.
    private static void Pay(GameDriver game, PaySheets sheets, Action beforeConfirm)
    {
        var sheet = sheets.Reach(game, PayChannel.PAY_SP_WX);
        beforeConfirm();
        sheet.Confirmed();
        game.Frame();
    }
}
