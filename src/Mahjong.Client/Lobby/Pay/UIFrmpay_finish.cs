/*
 * Tells the player what a payment credited and offers to exchange it for coins. Show needs the
 * coin rate in ChongZhiTemp.chongzhitemp.Toval; when that is 0 it downloads the recharge text
 * first, and both ways meet in Open, which calls showpay for the first page. btn_yes, btn_no and
 * btn_goback switch between the pages, and ChangeCoin sends the exchange as message 2_77. Its
 * answer arrives through the MessageLogic event and shows the result page or closes the dialog.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>The pay-completion dialog: what was credited, its worth in coins, and the offer to exchange it at once.</summary>
public class UIFrmpay_finish : UIFrmBase
{
    public Node? finish0, finish1, step1, step2_yes, step3_no;
    public Label? lbtip, lbgift, lbtip1, lbgift1, step2_lb, step3_lb;
    public Node[] btns = [];
    public long coinVal;
    public int coinType;
    public string contxt = "";

    protected override void Init()
    {
        base.Init();
        MessageLogic.event_DecodeMsg_2_77 += MessageLogic_event_DecodeMsg_2_77;
    }

    /// <summary>
    /// The event is static and outlives the frame, so the handler added in Init has to be taken off
    /// here.
    /// </summary>
    protected override void OnDestroy() => MessageLogic.event_DecodeMsg_2_77 -= MessageLogic_event_DecodeMsg_2_77;

    public void Show(int cointype, long coinval)
    {
        UiFrmPay.SetText(lbgift1, "");
        coinType = cointype;
        // Cut to 32 bits already here, so the amount shown is the same one ChangeCoin sends.
        coinVal = unchecked((int)coinval);
        // A rate of 0 would show every credit as worth nothing, so the label record is fetched
        // before the dialog opens.
        if (ChongZhiTemp.chongzhitemp.Toval == 0)
        {
            PayHookup.Wait(true);
            // The UI root runs the download when there is one, so the callback can arrive after
            // this dialog is destroyed.
            var host = (Component?)UIManage.Self ?? this;
            host.StartRoutine(Platform.GameWWW.WWW(OperWWW.GetChongzhi_Url(), null, 5, 5, 0, downPayXmlResult, null));
            return;
        }

        Open();
    }

    // Both roads end with every box closed and the dialog filled and ready to be tapped.
    private void Open()
    {
        // The wait box was opened only on the download road; closing it here serves both.
        PayHookup.Wait(false);
        showpay();
        base.Show();
        foreach (var b in btns)
        {
            b.SetActive(true);
        }
    }

    public void downPayXmlResult(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        string text = www is { IsOk: true } ? www.Text : "";
        if (result == 0 && text.Length > 0)
        {
            OperWWW.PushXML(text);
            try
            {
                // Only the label records are read; the option list in money.myPaylist stays as it
                // is.
                PayXml.ReadLabels(text);
            }
            catch (Exception e) when (e is System.Xml.XmlException or FormatException or OverflowException)
            {
                // A bad text is logged and not passed on, so the dialog still opens, with the rate
                // held before.
                Log.Error("UIFrmpay_finish.downPayXmlResult: " + e.Message);
            }
        }

        // Runs after a failed download too: the player must see the credit even when its worth in
        // coins is unknown.
        if (!IsDestroyed)
        {
            Open();
        }
    }

    /// <summary>Fills the first page; the texts do not depend on the device.</summary>
    public void showpay()
    {
        try
        {
            Platform.Plugins.CallBridge("cancelCard_View");
        }
        catch (Exception)
        {
            // Nothing on screen depends on it.
        }

        var texts = UIManage.Texts;
        // With 68 credited and a rate of 1000 this is 68000, which ShortAmount turns into "6.8"
        // and the ten-thousand word. btn_yes reuses the text, so showpay must run first.
        contxt = PayXml.ShortAmount(coinVal * ChongZhiTemp.chongzhitemp.Toval);
        finish0?.SetActive(true);
        finish1?.SetActive(false);
        UiFrmPay.SetText(lbtip, Format(texts.strChongzhiChenggong, coinVal, contxt));
        UiFrmPay.SetText(lbgift, "");
        UiFrmPay.SetText(step2_lb, "");
        UiFrmPay.SetText(step3_lb, "");
        Step(step1);
    }

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format.Length > 0 ? format : "{0} {1}", values);

    /// <summary>
    /// Pages are compared by reference, so turning one on turns the others off.
    /// </summary>
    private void Step(Node? on)
    {
        step1?.SetActive(on == step1);
        step2_yes?.SetActive(on == step2_yes);
        step3_no?.SetActive(on == step3_no);
    }

    public void btn_yes()
    {
        UiFrmPay.SetText(step2_lb, Format(UIManage.Texts.strstep2, coinVal, contxt));
        Step(step2_yes);
    }

    public void btn_no()
    {
        UiFrmPay.SetText(step3_lb, Format(UIManage.Texts.strstep3, coinVal));
        Step(step3_no);
    }

    public void btn_goback() => Step(step1);

    /// <summary>
    /// Sends the values Show stored. The dialog stays open until the answer arrives.
    /// </summary>
    public void ChangeCoin() => MessageLogic.SendMsg_2_77(coinType, unchecked((int)coinVal));

    public void sm_close()
    {
        Hide();
        // The recharge frame beneath still shows the balances and first-purchase marks from before the credit.
        if (UiFrmPay.Self is { Visible: true } recharge)
        {
            // Show sets CurrType back to 0, so the open tab is really rebuilt.
            recharge.Show();
        }
    }

    public void MessageLogic_event_DecodeMsg_2_77(int ret, int paidType, int paid, int gotType, long got, int length, string text)
    {
        // UIFrmExchange uses the same message, so an answer that comes while this dialog is hidden
        // is left alone.
        if (IsDestroyed || !Visible)
        {
            return;
        }

        // Only 1 counts as success and leads to the result page; other codes close the dialog and
        // show the server's text as a tip.
        if (ret == 1)
        {
            finish1?.SetActive(true);
            finish0?.SetActive(false);
            // The server's text may be empty; the page then says what arrived.
            UiFrmPay.SetText(lbtip1, text.Length > 0 ? text : string.Format(CultureInfo.InvariantCulture, "兑换成功！获得{0}{1}",
                PayXml.ShortAmount(got), ConstString.CoinName is { Length: > 0 } names && gotType < names.Length ? names[gotType] : ""));
            return;
        }

        Hide();
        UIManage.Self?.ShowAllSuccesTips(text, 5);
    }
}
