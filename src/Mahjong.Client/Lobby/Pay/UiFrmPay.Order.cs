using System.Globalization;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Lobby.Pay;

// The recharge road: option, channel, order, and the device's payment.
public partial class UiFrmPay
{
    /// <summary>The device's payment method.</summary>
    public const string PayMethod = "pay";

    private static readonly JsonSerializerOptions JsonFields = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    public money? PayRmb;
    public int PaySp, PaySpSub;

    public money? payrmb => PayRmb;

    /// <summary>What an order was asked for; the answer pays exactly this, whatever was chosen since.</summary>
    public sealed record OrderAsk(money Option, int Sp, int SpSub);

    public void buyld(money val)
    {
        PayRmb = val;
        Pay();
    }

    /// <summary>The client's own channel chooser, or the distribution channel's pay flow.</summary>
    public static void Pay()
    {
        if (GameConfig.ThirdAcccount <= 0)
        {
            UIManage.Self?.GetFrm<UIFrmPayChannel>()?.Show();
            return;
        }

        if (Self is { } frm)
        {
            frm.PaySp = GameConfig.ThirdSpPay;
        }

        Plugins.ThirdPayG2T();
    }

    public void DoPay() => DoPay("");

    /// <summary>Asks the web service for an order of the chosen option on the chosen channel.</summary>
    public void DoPay(string custom)
    {
        if (PayRmb is null)
        {
            return;
        }

        var ask = new OrderAsk(PayRmb, PaySp, PaySpSub);
        ApiWWW.request("Pay", "getOrder",
        [
            new("paySp", ask.Sp.ToString(CultureInfo.InvariantCulture)),
            new("paySpSub", ask.SpSub.ToString(CultureInfo.InvariantCulture)),
            new("money", ask.Option.rmb.ToString(CultureInfo.InvariantCulture)),
            new("custom", custom ?? ""),
        ], ask, DoPayCallback);
    }

    public void DoPayCallback(int status, string msg, object? arg, string text)
    {
        if (status != 0 || text.Length == 0 || arg is not OrderAsk ask)
        {
            return;
        }

        string pay;
        try
        {
            var answer = JsonSerializer.Deserialize<PayGetOrderRet>(text, JsonFields);
            var data = answer?.data ?? new PayGetOrderData();
            pay = OrderText(ask.Option.rmb, data.order ?? "", data.sp_conf ?? "");
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Error("UiFrmPay.DoPayCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            return;
        }

        var native = Bridge.Native;
        if (native is null || !native.HasClass(HallConfig.packageName))
        {
            return;
        }

        try
        {
            native.CallStatic(HallConfig.packageName, PayMethod, ask.Option.rmb, ask.Sp, ask.SpSub, pay);
        }
        catch (Exception e)
        {
            Log.Error("jc.CallStatic(\"pay\": StackTrace=" + e.StackTrace + ", Message=" + e.Message);
        }
    }

    /// <summary>"order|||title|||description|||channel data", the fourth argument of the device's payment.</summary>
    public static string OrderText(int rmb, string order, string spConf)
    {
        var texts = UIManage.Texts;
        return string.Format(CultureInfo.InvariantCulture, "{0}|||{1}|||{2}|||{3}", order,
            string.Format(CultureInfo.InvariantCulture, texts.strPayTitle, rmb),
            string.Format(CultureInfo.InvariantCulture, texts.strPayDesc, rmb), spConf);
    }

    /// <summary>The device reports a payment: wait for the server's credit.</summary>
    public void payResult(string ignored)
    {
        PayHookup.Wait(true);
        ChongZhiTemp.chongzhitemp.Gift = PayRmb?.giftbag ?? "";
    }
}

/// <summary>The order answer.</summary>
public sealed class PayGetOrderRet
{
    public PayGetOrderData? data;
}

/// <summary>The order number and the channel's data, passed on unread.</summary>
public sealed class PayGetOrderData
{
    public string? order;
    public string? sp_conf;
}
