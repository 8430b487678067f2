using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.UI;
using Mahjong.Device;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>
/// The device's payment sheets, kept as they are asked for so that a test confirms one when it chooses, and the
/// player's road up to one.
/// </summary>
internal sealed class PaySheets : ISheetPresenter
{
    public List<SheetRequest> Shown { get; } = [];

    public void Show(SheetRequest request) => Shown.Add(request);

    /// <summary>A device of the platform that puts its sheets here and credits a confirmed payment with the given action.</summary>
    public DeviceBridge Device(GameDriver game, int platform, Action<DevicePayment> credit) => new(new DeviceOptions
    {
        DataDir = game.DataDir,
        Platform = platform,
        LocalServerRunning = static () => true,
        CreditPayment = credit,
        Sheets = this,
    });

    /// <summary>The recharge frame, its 6 yuan option and the channel tapped, up to the sheet the device shows for them.</summary>
    public SheetRequest Reach(GameDriver game, int channel)
    {
        int shown = Shown.Count;
        UIManage.Self!.ShowChongzhi();
        var recharge = game.WaitUntilShown<UiFrmPay>(5);
        game.WaitUntil(() => recharge.Node.GetComponentsInChildren<PayItem>(includeInactive: false).Any(i => i.tempval?.rmb == 6), 10, "the options");
        var option = recharge.Node.GetComponentsInChildren<PayItem>(includeInactive: false).First(i => i.tempval?.rmb == 6);
        game.Tap(option.Node.FindInSubtree("buy")!);
        var chooser = game.WaitUntilShown<UIFrmPayChannel>(5);
        game.Tap(chooser.Node.GetComponentsInChildren<PayChannel>(includeInactive: false).First(c => c.type == channel).Node.FindInSubtree("btn")!);
        game.WaitUntil(() => Shown.Count > shown, 10, "the device's sheet");
        return Shown[^1];
    }
}
