using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Rating;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>
/// The UI root's part in recharge, exchange and receipts: it takes the credit and exchange replies first, fetches
/// the recharge text after a game login, buys gift packs through the device, and hooks the features into the hall.
/// Installed once per run, before any frame of these features is set up.
/// </summary>
public static class PayHookup
{
    /// <summary>The device's gift-pack payment and the method it calls back.</summary>
    public const string PayInputMethod = "Pay_Input", PayResultMethod = "payResult";

    /// <summary>Pay flag sent when the recharge text could not be fetched before a gift-pack purchase.</summary>
    public const int PayFlagWithoutText = 4;

    private static bool installed;

    // A paid gift pack waits for its credit push, which carries coins rather than diamonds.
    private static bool giftPackPaid;

    /// <summary>10 once the device has a recharge text; never set back.</summary>
    public static int LoadPayInfoState;

    private static UIManage? Ui => UIManage.Self;

    /// <summary>One gift-pack purchase (the UI root's "PayInfo").</summary>
    public sealed record PayInfo(int uid, int sp, int gameid, int money, int payflag, int cointype);

    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        var rating = new Node(nameof(MarketPraise));
        Scenes.KeepAlive(rating);
        rating.AddComponent<MarketPraise>();
        MessageLogic.event_InputMoney += MessageLogic_event_InputMoney;
        MessageLogic.event_DecodeMsg_2_77 += MessageLogic_event_DecodeMsg_2_77;
        MessageLogic.event_Login += MessageLogic_event_Login;
        LobbyLink.ShowPayOne = static (p, idx, room) => Ui?.GetFrm<UIFrmPayOne>()?.Show(p, idx, room);
        LobbyLink.LoadPayInfo = LoadPayInfo;
        WebLink.PayBuyItem = static offer => Pay_BuyItem(offer.m, offer.t, offer.id);
        LobbyLink.MarketPraiseStep = static step => MarketPraise.Self?.CheckStep(step);
        Plugins.Hooks.DoPay = static custom => UiFrmPay.Self?.DoPay(custom);
        // The signed web tasks name the account and the server clock; nothing else had told them yet.
        ApiWWW.LocalUserId = static () => Desk.Players[0]?.Uid ?? 0;
        ApiWWW.ServerTime = static () => MessageLogic.Time_Server;
        SessionHooks.AddPayInfo = IosPay.AddPayInfo;
        var earlier = SessionHooks.NativeCallback;
        SessionHooks.NativeCallback = (name, arg) =>
        {
            switch (name)
            {
                case nameof(MessageLogic.ThirdPayT2G):
                    Plugins.ThirdPayT2G(arg);
                    break;
                case nameof(MessageLogic.ThirdMarketPraiseT2G):
                    MarketPraise.Self?.PraiseBackT2G(arg);
                    break;
                default:
                    earlier(name, arg);
                    break;
            }
        };
    }

    /// <summary>How long the notice of an arrived gift pack stays.</summary>
    public const int GiftPackNoticeSeconds = 2;

    /// <summary>A gift pack was paid on the device: the wait box stands until the server credits it.</summary>
    public static void GiftPackPaid()
    {
        giftPackPaid = true;
        Wait(true);
    }

    /// <summary>A payment the device reports as failed: whatever waited for its credit stops waiting.</summary>
    public static void PaymentFailed()
    {
        giftPackPaid = false;
        Wait(false);
    }

    /// <summary>The shared wait box without self-hide, or its removal.</summary>
    public static void Wait(bool show)
    {
        var tips = Ui?.GetFrm<UIFrmTips>();
        if (show)
        {
            tips?.Show(UIManage.Texts.strWait, -1, true);
        }
        else
        {
            tips?.Hide();
        }
    }

    /// <summary>A credit of diamonds opens the completion dialog; other kinds are only logged.</summary>
    public static void MessageLogic_event_InputMoney(int cointype, long coinval)
    {
        Log.Info("cointype=" + cointype.ToString(CultureInfo.InvariantCulture) + " coinval=" + coinval.ToString(CultureInfo.InvariantCulture));
        // A credited recharge is what the first-recharge task asks for, however the player came to pay; the
        // report is dropped when the task is already done.
        Ui?.DoTask2Server(UIManage.TaskRecharge, 1);
        if (cointype != 1)
        {
            if (giftPackPaid)
            {
                giftPackPaid = false;
                Wait(false);
                Ui?.ShowAllSuccesTips(UIManage.Texts.strCongzhiOK, GiftPackNoticeSeconds);
            }

            return;
        }

        UiFrmPay.Reset();
        Ui?.GetFrm<UIFrmpay_finish>()?.Show(1, coinval);
    }

    /// <summary>The first handler of every exchange reply: a success moves both balances.</summary>
    public static void MessageLogic_event_DecodeMsg_2_77(int ret, int paidType, int paid, int gotType, long got, int length, string text)
    {
        if (ret != 1 || Desk.Players[0] is not { } me)
        {
            return;
        }

        me.UpdatePlayerCoin(paidType, -(long)paid, 1);
        me.UpdatePlayerCoin(gotType, got, 1);
    }

    private static void MessageLogic_event_Login(int ret, Player p, string desc)
    {
        if (ret is 1 or 2)
        {
            // Receipts of an earlier run go out as soon as the session can carry them.
            IosPay.InitDicPayInfo();
            IosPay.StartPayCallBack();
        }
    }

    /// <summary>Fetches the recharge text after a game login, only to hand it to the device.</summary>
    public static void LoadPayInfo()
    {
        var host = (Component?)Ui ?? GameWWW.Host;
        host.StartRoutine(GameWWW.WWW(OperWWW.GetChongzhi_Url(), null, 5, 10, 0, NoPaydownPayXmlResult, null));
    }

    public static void NoPaydownPayXmlResult(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        Wait(false);
        string text = www is { IsOk: true } ? www.Text : "";
        if (result == 0 && text.Length > 0)
        {
            LoadPayInfoState = 10;
            OperWWW.PushXML(text);
        }
    }

    /// <summary>Buys a gift-pack offer (price, pay flag and id as the offer carries them) through the device.</summary>
    public static void Pay_BuyItem(string? m, string? t, string? id)
    {
        var info = new PayInfo(UiFrmPay.Me.Uid, GameConfig.GameCurrSP, GameConfig.GameId, Number(m), Number(t), Number(id));
        Log.Error(string.Format(CultureInfo.InvariantCulture, "uid_{0},sp_{1},gid_{2},m_{3},flg_{4},t_{5}",
            info.uid, info.sp, info.gameid, info.money, info.payflag, info.cointype));
        if (LoadPayInfoState == 10)
        {
            Android_PayItem(info);
            return;
        }

        Wait(true);
        var host = (Component?)Ui ?? GameWWW.Host;
        host.StartRoutine(GameWWW.WWW(OperWWW.GetChongzhi_Url(), null, 5, 10, 0, PaydownPayXmlResult, info));
    }

    public static void PaydownPayXmlResult(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        Wait(false);
        if (arg is not PayInfo info)
        {
            return;
        }

        string text = www is { IsOk: true } ? www.Text : "";
        if (result == 0 && text.Length > 0)
        {
            LoadPayInfoState = 10;
            OperWWW.PushXML(text);
        }
        else
        {
            info = info with { payflag = PayFlagWithoutText };
        }

        Android_PayItem(info);
    }

    public static void Android_PayItem(PayInfo info)
    {
        try
        {
            var native = Bridge.Native;
            if (native is not null && native.HasClass(HallConfig.packageName))
            {
                native.CallStatic(HallConfig.packageName, PayInputMethod, Ui?.Node.Name ?? "UIManage", PayResultMethod,
                    info.uid, info.sp, info.gameid, info.money, info.payflag, info.cointype);
            }
        }
        catch (Exception)
        {
            // The purchase simply does not start.
        }
    }

    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
}
