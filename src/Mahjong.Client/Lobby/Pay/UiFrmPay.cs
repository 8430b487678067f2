/*
 * Shows the player's balances and VIP progress above one of two tabs, recharge options or VIP
 * cards. Show refreshes the header, clears CurrType and calls OnCheck, which passes the first
 * toggle that is on to ShowByType. The recharge tab draws from the shared list money.myPaylist;
 * when that is empty or the player has changed, LoadXML downloads the text, downPayXmlResult has
 * PayXml.Read parse it, and showpayitems lays out the rows. A tapped row comes back through buyld,
 * which starts the payment.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>The recharge frame: the options of the recharge text in one tab, the VIP levels in the other.</summary>
public partial class UiFrmPay : UIFrmBase
{
    private static UiFrmPay? self;
    /// <summary>
    /// The label's first text, used as the format for the next-level line. ShowVipInfo overwrites
    /// the label, so the format is taken before that and kept for later frames too.
    /// </summary>
    private static string? nextVipDesc;

    public Label? lbNextVipDesc, lbLaiDou, lbMoney, lbvip, adTips;
    public Slider? sliVipProgress;
    public Toggle[] ToggleTypes = [];
    public Node? root1, root2, Scor1, Scor2;
    /// <summary>
    /// The scroller of the open tab, chosen by ShowByType; new rows and cards are created under it.
    /// </summary>
    public Node? CurrScor;
    public Vector2 ScorOffset;
    /// <summary>
    /// Rows are hidden and reused, not destroyed, when the tab changes.
    /// </summary>
    public readonly List<PayItem> payitems = [];
    public readonly List<VipItem> vipitems = [];
    /// <summary>
    /// X and Y are the steps between columns and rows; Z is not a depth but the x of the first
    /// column.
    /// </summary>
    public Vector3 PayItemGap = new(176, 150, -264), VipItemGap = new(200, 0, -300);

    /// <summary>
    /// The player for whom the options were last requested; another Uid forces a new download.
    /// </summary>
    private int lastUid;

    /// <summary>The open tab, 0 none.</summary>
    public int CurrType;

    public static UiFrmPay? Self => self is { IsDestroyed: false } ? self : null;

    protected override void Init()
    {
        base.Init();
        nextVipDesc ??= lbNextVipDesc?.Text ?? "";
    }

    public override void Show()
    {
        // Self is thus the frame shown last, and PayItem and the pay dialogs reach it through that
        // property.
        self = this;
        base.Show();
        nextVipDesc ??= lbNextVipDesc?.Text ?? "";
        var me = Me;
        ShowVipInfo(me.VipValue);
        SetText(lbLaiDou, me.GetCoin(1).ToString(CultureInfo.InvariantCulture));
        SetText(adTips, GameConfig.FreeCoinEnable > 0 ? "充值任意金额，永久去除广告" : "首充奖励双倍钻石");
        SetText(lbMoney, PayXml.ShortAmount(me.GetCoin(0)));
        // Without this ShowByType would take the tab for already open and return before rebuilding
        // it.
        CurrType = 0;
        OnCheck();
    }

    /// <summary>
    /// An empty seat gives a fresh Player, so callers need no null check.
    /// </summary>
    internal static Player Me => Desk.Players[0] ?? new Player();

    internal static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>Opens the tab of the first toggle that is on.</summary>
    public void OnCheck()
    {
        for (int k = 0; k < ToggleTypes.Length; k++)
        {
            if (ToggleTypes[k] is { Value: true })
            {
                // Toggle index 0 is tab 1, because 0 stands for no tab.
                ShowByType(k + 1);
                return;
            }
        }
    }

    public void ShowByType(int type)
    {
        if (type == CurrType)
        {
            return;
        }

        if (CurrType == 2)
        {
            VipItemHide();
        }
        else if (CurrType == 1)
        {
            PayItemHide();
        }

        root1?.SetActive(false);
        root2?.SetActive(false);
        CurrType = type;
        // Only the recharge tab of a player without VIP value uses root1, and only while ad
        // removal is enabled. The same tab can therefore sit in different scrollers from one
        // opening to the next.
        bool withAdNotice = type == 1 && GameConfig.RemoveAdEnable != 0 && Me.VipValue <= 0;
        var (box, scroll) = withAdNotice ? (root1, Scor1) : (root2, Scor2);
        box?.SetActive(true);
        CurrScor = scroll;
        if (scroll is not null)
        {
            if (scroll.GetComponent<ScrollView>() is { } view)
            {
                view.Movement = type == 1 ? Axis.Vertical : Axis.Horizontal;
            }

            scroll.LocalPosition = Vector3.Zero;
            if (scroll.GetComponent<Panel>() is { } clip)
            {
                clip.ClipOffset = ScorOffset;
            }

            scroll.SetActive(true);
        }

        if (type == 1)
        {
            int uid = Me.Uid;
            // Options are reused only for the same player and a filled list; after Reset the list
            // is empty and the text is fetched again.
            if (uid == lastUid && money.myPaylist.Count > 0)
            {
                showpayitems();
            }
            else
            {
                lastUid = uid;
                LoadXML();
            }
        }
        else if (type == 2)
        {
            VipItemShow();
        }
    }

    /// <summary>Level, progress and the line on the next level.</summary>
    public void ShowVipInfo(long vip)
    {
        long value = Me.VipValue;
        var level = VipConfig.GetVip(value);
        long missing;
        string name;
        if (level is not null)
        {
            SetText(lbvip, level.VipLevel.ToString(CultureInfo.InvariantCulture));
            SetSlider((float)value / level.MaxVal);
            var next = VipConfig.VipGetNextVip(level);
            if (next is null)
            {
                // At the top level there is no next name to print, so the fixed text replaces the
                // whole line.
                SetText(lbNextVipDesc, UIManage.Texts.strMaxLevel);
                return;
            }

            // With MaxVal 1000 and a value of 750 the gap is 250, and (250 + 99) / 100 gives 3
            // yuan.
            missing = YuanToGo(level.MaxVal - value);
            name = next.VipName;
        }
        else
        {
            SetText(lbvip, "0");
            var first = GameConfig.VipConfig?.VipInfo.FirstOrDefault();
            // Without configured levels there is nothing to aim for, so the bar and the line stay
            // as they are.
            if (first is null)
            {
                return;
            }

            SetSlider((float)value / first.MinVal);
            missing = YuanToGo(first.MinVal - value);
            name = first.VipName;
        }

        SetText(lbNextVipDesc, string.Format(CultureInfo.InvariantCulture, nextVipDesc ?? "{0} {1}", missing, name));
        sliVipProgress?.Node.SetActive(true);
    }

    /// <summary>
    /// Whole yuan still to pay for a VIP value gap (100 per yuan), rounded up: a player 50 short must read "1元", not
    /// "0元", or the line promises a level that paying the shown amount does not reach.
    /// </summary>
    internal static long YuanToGo(long gap) => gap <= 0 ? 0 : (gap + 99) / 100;

    private void SetSlider(float v)
    {
        if (sliVipProgress is not null)
        {
            // A level bound of 0 makes the quotient infinite or NaN. Clamp would let NaN through,
            // so that is tested first and shown as an empty bar.
            sliVipProgress.Value = float.IsFinite(v) ? Math.Clamp(v, 0, 1) : 0;
        }
    }

    /// <summary>Fetches the recharge text behind the wait box.</summary>
    public void LoadXML()
    {
        PayHookup.Wait(true);
        // Run by the UI root when there is one, the download can outlast this frame.
        var host = (Component?)UIManage.Self ?? this;
        host.StartRoutine(GameWWW.WWW(OperWWW.GetChongzhi_Url(), null, 10, 10, 0, downPayXmlResult, null));
    }

    public void downPayXmlResult(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        // Comes before the early returns, so a failed download does not leave the wait box open.
        PayHookup.Wait(false);
        string text = www is { IsOk: true } ? www.Text : "";
        if (result != 0 || text.Length == 0)
        {
            return;
        }

        OperWWW.PushXML(text);
        try
        {
            PayXml.Read(text);
        }
        catch (Exception e) when (e is System.Xml.XmlException or FormatException or OverflowException)
        {
            Log.Error("UiFrmPay.downPayXmlResult: " + e.Message);
            return;
        }

        // The options are in the static list by now and serve a later frame even if this one is
        // gone.
        if (!IsDestroyed)
        {
            showpayitems();
        }
    }

    /// <summary>Lays out one row per option, four to a line, reusing hidden rows of the same template.</summary>
    public void showpayitems()
    {
        if (CurrScor is null)
        {
            return;
        }

        // All rows are hidden before any is filled, because inactive means free below. ShowItem
        // activates a row it fills, so one row is not taken twice in a pass.
        foreach (var row in payitems)
        {
            // The recharge tab may have moved to the other scroller since the row was made.
            if (row.Node.Parent?.Name != CurrScor.Name)
            {
                row.Node.SetParent(CurrScor);
            }

            row.ShowItem(null);
        }

        for (int i = 0; i < money.myPaylist.Count; i++)
        {
            var option = money.myPaylist[i];
            // PayXml.Read stores pic one lower than the text has it, so pic="3" there loads
            // PayItem2.
            string template = "UIPrefabs/PayItems/PayItem" + option.pic.ToString(CultureInfo.InvariantCulture);
            var row = payitems.FirstOrDefault(r => !r.Node.ActiveSelf && r.Template == template);
            if (row is null)
            {
                var node = Engine.Templates.Templates.TryInstantiate(template, CurrScor);
                row = node?.GetComponentInChildren<PayItem>();
                if (row is null)
                {
                    Log.Error("UiFrmPay: no option template " + template);
                    // A node without a PayItem is removed and the option skipped. Positions follow
                    // i, so its place stays empty.
                    node?.Destroy();
                    continue;
                }

                row.Template = template;
                row.Node.LocalScale = new Vector3(0.9f);
                payitems.Add(row);
            }

            // Option 5 falls in column 1 of row 1: x = -264 + 176 = -88 and y = -70 - 150 = -220.
            row.Node.LocalPosition = new Vector3(PayItemGap.Z + PayItemGap.X * (i % 4), -70 - PayItemGap.Y * (i / 4), 0);
            row.ShowItem(option);
        }
    }

    public void PayItemHide() => payitems.ForEach(r => r.ShowItem(null));

    public void VipItemHide() => vipitems.ForEach(v => v.Node.SetActive(false));

    public void VipItemShow()
    {
        // Cards are built once, on the first opening, and afterwards only shown and hidden.
        if (vipitems.Count == 0 && CurrScor is not null)
        {
            var levels = GameConfig.VipConfig?.VipInfo ?? [];
            for (int i = 0; i < levels.Length; i++)
            {
                var card = Engine.Templates.Templates.TryInstantiate("UIPrefabs/VipItem", CurrScor)?.GetComponentInChildren<VipItem>();
                if (card is null)
                {
                    // Every card uses the same template, so the loop stops at the first failure.
                    // If no card was made, the next opening tries again.
                    break;
                }

                card.Node.LocalScale = Vector3.One;
                card.Node.LocalPosition = new Vector3(VipItemGap.Z + VipItemGap.X * i, VipItemGap.Y, 0);
                card.ShowItem(levels[i]);
                vipitems.Add(card);
            }
        }

        vipitems.ForEach(v => v.Node.SetActive(true));
    }

    /// <summary>Forgets the options, so that the next recharge tab fetches them again.</summary>
    public static void Reset()
    {
        if (Self is { } frm)
        {
            // Lets ShowByType run again for the tab that is open now; the emptied list then sends
            // it to LoadXML.
            frm.CurrType = 0;
        }

        money.myPaylist.Clear();
    }

    public void close() => Hide();
}
