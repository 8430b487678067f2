/*
 * Fills one recharge row from an option and passes a tap on to the recharge frame. ShowItem stores
 * the option and sets labels and marks; btnbuy later hands the stored option to UiFrmPay.buyld,
 * which starts the payment.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>One recharge option on the recharge frame.</summary>
public class PayItem : Component
{
    public Label? lbld, lbrmb, lbdesc;
    public Node? flg, flg2;

    /// <summary>The option shown; kept while hidden.</summary>
    public money? tempval;

    /// <summary>The template the row was made from.</summary>
    public string Template { get; set; } = "";

    public void ShowItem(money? val)
    {
        // A null option only hides the row. UiFrmPay.showpayitems takes an inactive row as free
        // for reuse.
        if (val is null)
        {
            Node.SetActive(false);
            return;
        }

        tempval = val;
        Node.SetActive(true);
        UiFrmPay.SetText(lbld, val.lddes);
        flg?.SetActive(false);
        flg2?.SetActive(false);
        // souccs is the count PayXml.Read found for this price, 0 when the text lists none. At 0
        // only flg shows, even when desc has words.
        if (val.souccs == 0)
        {
            flg?.SetActive(true);
        }
        else if (val.desc.Length > 0)
        {
            flg2?.SetActive(true);
            UiFrmPay.SetText(lbdesc, val.desc);
        }

        UiFrmPay.SetText(lbrmb, val.rmb.ToString(CultureInfo.InvariantCulture) + UIManage.Texts.strYuan);
    }

    public void btnbuy()
    {
        if (GameConfig.PayDisable > 0)
        {
            UIManage.Self?.GetFrm<UIFrmTipsModal>()?.Show("此功能暂未开放");
            return;
        }

        if (tempval is not null && UiFrmPay.Self is { Visible: true } frm)
        {
            frm.buyld(tempval);
        }
    }
}
