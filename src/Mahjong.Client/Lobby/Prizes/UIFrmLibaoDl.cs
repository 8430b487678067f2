/*
 * Presents either the daily prize list or one gift-pack offer in the same set of cells, labels and
 * buttons. Show picks the content by its mode byte, empties the cells, lays out the slots with
 * InitPos and fills them. Both buttons end in Answer, which passes 1 or 0 to the subscribed
 * handlers and hides the dialog. Callers subscribe before Show and must unsubscribe themselves
 * when it returns false, since no answer follows then.
 */
using System.Numerics;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Prizes;

/// <summary>The gift dialog ("libao dialog"): the daily login prizes, or a gift-pack offer to buy.</summary>
public class UIFrmLibaoDl : UIFrmBase
{
    public const byte DailyList = 0, LoginOffer = 1, ExitOffer = 2;
    public const int MaxSlots = 4;

    public List<Label> txtTitile = [];
    public List<UILibaoItem> ItemArr = [];
    public List<Node> objArr = [];
    public Node? rootGoods;
    public Node? rootBtn;
    public Node? objNo;
    public List<Label> txtDes = [];
    public List<Label> btnText = [];

    /// <summary>The accept button, whose caption is the first of <see cref="btnText"/>.</summary>
    public Button? btnOk;

    private UIFrmOperRet? onOperRet;

    /// <summary>One-shot: 1 for the accept button, 0 for close; dropped after it is raised.</summary>
    public event UIFrmOperRet OnOperRet { add => onOperRet += value; remove => onOperRet -= value; }

    /// <summary>Fills and shows the dialog; false (nothing shown) when there is nothing to offer.</summary>
    protected override void OnCreate()
    {
        // Show writes the accept caption through btnText[0], so the button's own label is put
        // first unless the list already holds it.
        if (btnOk?.Caption is { } caption && !btnText.Contains(caption))
        {
            btnText.Insert(0, caption);
        }
    }

    public bool Show(Json_GetPrize_LoginPrize info, byte isexit)
    {
        var offer = isexit switch { LoginOffer => info.arr11, ExitOffer => info.arr12, _ => null };
        // Emptied first, so cells beyond the end of a shorter list do not keep pictures and names
        // from the previous one.
        ItemArr.ForEach(c => c.Init());
        if (isexit is LoginOffer or ExitOffer)
        {
            if (offer?.tools is not { } tools)
            {
                return false;
            }

            if (!string.IsNullOrEmpty(offer.s3))
            {
                txtTitile.ForEach(t => t.Text = offer.s3);
            }

            // Has to run before the description texts are set, because InitPos blanks all of
            // txtDes.
            InitPos(tools.Count);
            SetText(txtDes, 0, offer.s1);
            SetText(txtDes, 1, offer.s2);
            SetText(btnText, 0, offer.s6);
            if (rootBtn is not null)
            {
                rootBtn.LocalPosition = new Vector3(0, -75, 0);
            }

            Fill(tools);
            objNo?.SetActive(true);
        }
        else
        {
            if (info.arr10 is not { } daily)
            {
                return false;
            }

            InitPos(daily.Count);
            if (rootBtn is not null)
            {
                rootBtn.LocalPosition = new Vector3(-110, -75, 0);
            }

            txtTitile.ForEach(t => t.Text = UIManage.Texts.strMeirijaingli);
            SetText(btnText, 0, UIManage.Texts.strLingqu);
            Fill(daily);
            objNo?.SetActive(false);
        }

        base.Show();
        return true;
    }

    public void InitPos(int count)
    {
        objArr.ForEach(o => o.SetActive(false));
        // Limits the layout to 0 to 4 slots, and each slot after the first moves the row 60 to the
        // left: 3 items give -120, while 7 items count as 4 and give -180.
        count = count <= 0 ? 0 : Math.Min(count, MaxSlots);
        float x = count switch { 0 => 0, 1 => 0, 2 => -60, 3 => -120, _ => -180 };
        if (rootGoods is not null)
        {
            rootGoods.LocalPosition = count == 0 ? Vector3.Zero : new Vector3(x, 50, 0);
        }

        for (int i = 0; i < count && i < objArr.Count; i++)
        {
            objArr[i].SetActive(true);
        }

        txtDes.ForEach(t => t.Text = "");
    }

    public void ok_click() => Answer(1);

    public void close_click() => Answer(0);

    private void Answer(int value)
    {
        // The handlers are detached before they are called, so one that leads back into Answer is
        // not raised twice, and the next offer does not reach this caller.
        var handlers = onOperRet;
        onOperRet = null;
        handlers?.Invoke(value);
        Hide();
    }

    private void Fill(List<LoginPrizeItem> items)
    {
        // Stops at the shorter of the two lists, so items without a cell are left out.
        for (int i = 0; i < items.Count && i < ItemArr.Count; i++)
        {
            ItemArr[i].Show(items[i]);
        }
    }

    private static void SetText(List<Label> labels, int index, string? text)
    {
        // A label the template lacks is skipped, and a null text clears the label.
        if (index < labels.Count)
        {
            labels[index].Text = text ?? "";
        }
    }
}
