using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>One button of the channel chooser; its codes are set on the template.</summary>
public class PayChannel : Component
{
    public const int PAY_SP_IAP = 1001, PAY_SP_ZZF = 1002, PAY_SP_WX = 1003;

    public int type, subType;

    public void btnbuy()
    {
        if (UiFrmPay.Self is not { } frm)
        {
            return;
        }

        frm.PaySp = type;
        frm.PaySpSub = subType;
        frm.DoPay("");
        UIFrmPayChannel.Self?.Hide();
    }
}
