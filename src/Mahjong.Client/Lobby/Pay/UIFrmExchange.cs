/*
 * Lets the player type a number of diamonds and asks the server to exchange them for coins. Show
 * resets the input to 1 and prints the balance and rate; btnOK checks the typed count against the
 * balance and sends message 2_77. The answer comes back through the MessageLogic event, which Init
 * subscribes and OnDestroy releases, and it either refreshes the dialog or hides it.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>Exchanges any number of diamonds for coins, one diamond for a thousand coins.</summary>
public class UIFrmExchange : UIFrmBase
{
    public TextInput? diamondInput;
    public Label? curDiamondNum, diamondDesc, desc;

    /// <summary>
    /// Kind 0 names the coins received and kind 1 the diamonds spent. Missing or short name lists
    /// give an empty name instead of an exception.
    /// </summary>
    private static string CoinName(int kind) => ConstString.CoinName is { } names && kind < names.Length ? names[kind] : "";

    protected override void Init()
    {
        base.Init();
        MessageLogic.event_DecodeMsg_2_77 += MessageLogic_event_DecodeMsg_2_77;
        // Fields already assigned are kept; only empty ones are looked up by node name.
        diamondInput ??= Node.FindInSubtree("diamondInput")?.GetComponent<TextInput>();
        if (diamondInput?.Node.FindInSubtree("diamondNum")?.GetComponent<Label>() is { } shown)
        {
            shown.Text = "";
        }

        curDiamondNum ??= Node.FindInSubtree("curDiamondNum")?.GetComponent<Label>();
        diamondDesc ??= Node.FindInSubtree("diamondDesc")?.GetComponent<Label>();
        desc ??= Node.FindInSubtree("desc")?.GetComponent<Label>();
    }

    /// <summary>
    /// The event is static, so without this it would keep calling a destroyed frame.
    /// </summary>
    protected override void OnDestroy() => MessageLogic.event_DecodeMsg_2_77 -= MessageLogic_event_DecodeMsg_2_77;

    public override void Show()
    {
        base.Show();
        SetInput("1");
        UiFrmPay.SetText(curDiamondNum, UiFrmPay.Me.GetCoin(1).ToString(CultureInfo.InvariantCulture));
        UiFrmPay.SetText(diamondDesc, string.Format(CultureInfo.InvariantCulture, "当前{0}:", CoinName(1)));
        UiFrmPay.SetText(desc, string.Format(CultureInfo.InvariantCulture, "{0}{1}兑换{2}{3}", 1, CoinName(1), 1000, CoinName(0)));
    }

    private void SetInput(string text)
    {
        if (diamondInput is not null)
        {
            diamondInput.Value = text;
        }
    }

    /// <summary>The typed count when it is a positive 32-bit whole number, else 0.</summary>
    public static int ReadCount(string? text) =>
        int.TryParse((text ?? "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 0;

    public void btnOK()
    {
        int n = ReadCount(diamondInput?.Value);
        // ReadCount gives 0 for empty, negative or oversized input, so such a tap sends nothing.
        if (n <= 0)
        {
            return;
        }

        if (UiFrmPay.Me.GetCoin(1) < n)
        {
            UIManage.Self?.ShowAllSuccesTips(string.Format(CultureInfo.InvariantCulture, "您的{0}不足，无法兑换{1}。", CoinName(1), CoinName(0)), 5);
            return;
        }

        MessageLogic.SendMsg_2_77(1, n);
    }

    /// <summary>
    /// With no diamonds this writes "0", which btnOK then ignores.
    /// </summary>
    public void btnMax() => SetInput(UiFrmPay.Me.GetCoin(1).ToString(CultureInfo.InvariantCulture));

    public void btnClose() => Hide();

    public void MessageLogic_event_DecodeMsg_2_77(int ret, int paidType, int paid, int gotType, long got, int length, string text)
    {
        // UIFrmpay_finish sends the same message and listens to the same event, so a hidden dialog
        // must not react to the answer.
        if (IsDestroyed || !Node.ActiveSelf)
        {
            return;
        }

        if (ret == 1)
        {
            SetInput("1");
            // The balance is read again from the player; the amounts carried by the answer are not
            // used here.
            UiFrmPay.SetText(curDiamondNum, UiFrmPay.Me.GetCoin(1).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Hide();
        }

        // An answer without words still tells the player how it went.
        UIManage.Self?.ShowAllSuccesTips(text.Length > 0 ? text : ret == 1 ? "兑换成功" : "兑换失败", 5);
    }
}
