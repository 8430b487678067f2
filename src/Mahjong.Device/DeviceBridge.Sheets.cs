using System.Globalization;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Device;

// The features that ask the player on a simulated sheet. No money moves: a confirmed payment only has the
// local server credit the account, after the recharge frame was told.
public sealed partial class DeviceBridge
{
    /// <summary>The chat app's refusal code for a cancelled login.</summary>
    public const string WxCancelled = "-2";

    /// <summary>Share answers: shared, or the sheet was closed.</summary>
    public const string ShareDone = "0", ShareCancelled = "1";

    /// <summary>Rating answers: rated, or declined.</summary>
    public const string RatingGiven = "1", RatingDeclined = "0";

    /// <summary>The recharge frame's answer for a paid order.</summary>
    public const string PayPaid = "1";

    /// <summary>The object that a recharge's result goes to.</summary>
    public const string RechargeFrame = "UiFrmPay";

    /// <summary>The platform whose purchases go through the phone's store, which reports them with a receipt.</summary>
    public const int StorePlatform = 8;

    /// <summary>The receipt type the store's purchases report.</summary>
    public const string StoreReceiptType = "2";

    private readonly Dictionary<string, DevicePayment> pendingCredits = new(StringComparer.Ordinal);
    private int creditCounter;

    /// <summary>The device's own identity, kept in the data directory so a chat-app login finds its account again.</summary>
    public string DeviceId => deviceId ??= LoadDeviceId();
    private string? deviceId;

    private string LoadDeviceId()
    {
        if (options.DataDir is null) return "0000";
        var path = Path.Combine(options.DataDir, "device-id");
        var id = Files.ReadText(path)?.Trim();
        if (id is { Length: 32 } && id.All(char.IsAsciiHexDigitLower)) return id;
        id = Guid.NewGuid().ToString("N");
        Files.WriteAllText(path, id);
        return id;
    }

    /// <summary>The code a confirmed chat-app login hands back; the local web service knows its form.</summary>
    public string ChatCode(string kind) => kind + "." + DeviceId;

    private object? LoginWx()
    {
        if (!options.LocalServerRunning()) return Answer("LoginWxCallbackError", WxCancelled);
        options.Sheets.Show(new SheetRequest(SheetKind.ChatLogin, "微信登录（模拟）", "允许“哈尔滨麻将”使用微信账号登录吗？",
            () => Answer("LoginWxCallback", ChatCode("wx")),
            () => Answer("LoginWxCallbackError", WxCancelled)));
        return null;
    }

    private object? ChannelLogin(string kind)
    {
        if (!options.LocalServerRunning()) return Answer("ThirdLoginCallback", "");
        options.Sheets.Show(new SheetRequest(SheetKind.ChannelLogin, "账号登录（模拟）", "使用本机账号登录游戏吗？",
            () => Answer("ThirdLoginCallback", ChatCode(kind)),
            () => Answer("ThirdLoginCallback", "")));
        return null;
    }

    private object? Share(string title)
    {
        options.Sheets.Show(new SheetRequest(SheetKind.Share, "分享（模拟）", "分享给好友：" + title,
            () => Answer("ShareCallback", ShareDone),
            () => Answer("ShareCallback", ShareCancelled)));
        return null;
    }

    private object? Ad(string key)
    {
        options.Sheets.Show(new SheetRequest(SheetKind.Ad, "广告（模拟）", "看完这段广告即可领取奖励。",
            () => Answer("PlayAdCallback", key),
            () => { }));
        return null;
    }

    private object? Privilege()
    {
        options.Sheets.Show(new SheetRequest(SheetKind.Privilege, "特权（模拟）", "从本机启动游戏，领取特权礼包吗？",
            () => Answer("PrivilegeCb", ""),
            () => { }));
        return null;
    }

    private object? Rating(string text)
    {
        options.Sheets.Show(new SheetRequest(SheetKind.Rating, "评价（模拟）", text.Length > 0 ? text : "给“哈尔滨麻将”打个好评吧！",
            () => Answer("ThirdMarketPraiseT2G", RatingGiven),
            () => Answer("ThirdMarketPraiseT2G", RatingDeclined)));
        return null;
    }

    /// <summary>
    /// A gift-pack purchase: the object and method to tell of the result, then payer, channel, game, price, pay flag
    /// and the pack's id. A confirmed sheet tells that object first and then has the local server hand out the pack.
    /// </summary>
    private object? PayInput(object?[] args)
    {
        var target = (Text(args, 0), Text(args, 1));
        PayResultTarget = target;
        var payment = new DevicePayment((int)Number(args, 2), Number(args, 5), (int)Number(args, 7), "", GiftPack: true);
        lastPayer = (payment.Uid, payment.CoinKind);
        if (!options.LocalServerRunning() || options.CreditPayment is null) return null;
        var text = string.Format(CultureInfo.InvariantCulture, "购买 {0} 元礼包\n支付 {0} 元（模拟，不会扣款）", payment.Amount);
        options.Sheets.Show(new SheetRequest(SheetKind.Payment, "礼包支付（模拟）", text, () => Confirm(target, payment), () => { }));
        return null;
    }

    private (int Uid, int CoinKind) lastPayer;

    /// <summary>The channel payment: amount, channel, sub-channel and "order|||title|||description|||data".</summary>
    private object? Pay(object?[] args)
    {
        var amount = Number(args, 0);
        var parts = Text(args, 3).Split("|||");
        var order = parts[0];
        var title = parts.Length > 1 ? parts[1] : "";
        if (!options.LocalServerRunning() || options.CreditPayment is null) return null;
        if (options.Platform == StorePlatform)
        {
            var storeText = string.Format(CultureInfo.InvariantCulture, "{0}\n在商店支付 {1} 元（模拟，不会扣款）", title, amount);
            options.Sheets.Show(new SheetRequest(SheetKind.Payment, "商店购买（模拟）", storeText, () => StoreReceipt(amount, order), () => { }));
            return null;
        }

        var text = string.Format(CultureInfo.InvariantCulture, "{0}\n支付 {1} 元（模拟，不会扣款）", title, amount);
        options.Sheets.Show(new SheetRequest(SheetKind.Payment, "支付（模拟）", text, () => ConfirmPay(amount, order), () => { }));
        return null;
    }

    // A recharge always reports to the recharge frame; the target a gift-pack purchase named is its own.
    private void ConfirmPay(long amount, string order) =>
        Confirm((RechargeFrame, "payResult"), new DevicePayment(lastPayer.Uid, amount, lastPayer.CoinKind, order));

    // The store settles the purchase itself and hands the game a receipt; the game reports it to its own server,
    // which credits the account. The transaction is named after the order, so a receipt sent twice counts once.
    private void StoreReceipt(long amount, string order)
    {
        var transaction = order.Length >= 3 ? order : "store" + (++creditCounter).ToString(CultureInfo.InvariantCulture) + DeviceId;
        Answer("StartIPhonePayCallBack", amount.ToString(CultureInfo.InvariantCulture) + "_" + transaction + "_" + StoreReceiptType);
    }

    private void Confirm((string Object, string Method) target, DevicePayment payment)
    {
        Bridge.SendMessage(target.Object, target.Method, PayPaid);
        // The credit is queued behind the result, so the receiver raises its wait box before the server's
        // balance push can take it down.
        var key = (++creditCounter).ToString(CultureInfo.InvariantCulture);
        pendingCredits[key] = payment;
        Bridge.SendMessage(DeviceHost.NodeName, nameof(DeviceHost.CreditPending), key);
    }

    internal void CreditPending(string key)
    {
        if (!pendingCredits.Remove(key, out var payment)) return;
        try { options.CreditPayment?.Invoke(payment); }
        catch (Exception e)
        {
            Log.Error("DeviceBridge: the credit failed: " + e.Message);
            // The payer already raised its wait box for the credit's push, which will not come now: the
            // purchase report with a "0" amount is the road on which the client shows a failed payment.
            var reason = e is PaymentRefusedException ? e.Message : "请稍后再试";
            Answer("StartIPhonePayCallBack", "0_" + (NotCredited + reason).Replace('_', ' '));
        }
    }

    /// <summary>The start of what a player reads when a confirmed payment could not be credited.</summary>
    public const string NotCredited = "这次支付没有到账：";

    /// <summary>Makes this the device of the process and puts its receiver for queued work into the scene.</summary>
    public void Install()
    {
        Bridge.Native = this;
        var node = new Node(DeviceHost.NodeName);
        Scenes.KeepAlive(node);
        node.AddComponent<DeviceHost>().Device = this;
        Engine.UI.Input.FileDropped += PictureDropped;
    }

    /// <summary>A picture file dropped on the window stands for one picked in the phone's gallery.</summary>
    internal void PictureDropped(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext is not (".png" or ".jpg" or ".jpeg") || !File.Exists(path)) return;
        Bridge.SendMessage(options.UiRootObject, "androidCallBack", path);
    }
}
