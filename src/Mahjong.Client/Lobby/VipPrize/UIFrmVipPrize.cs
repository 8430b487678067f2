/*
 * Drives the VIP screen from the local player's level and the configured level list. Show calls
 * Refill, which selects the own level's tab; UIToggleCheck then finds the tab that is on, and
 * ShowVipInfo draws progress, claim button and prizes for it. Tabs, claim buttons and levels are
 * matched by index, so their lists must keep the same order. While the form is visible, a decoded
 * 3_7 message repeats the whole path, and an arriving item icon repeats it from UIToggleCheck.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.VipPrize;

/// <summary>The VIP screen: one tab per level, the shown level's prizes and price, progress and the daily claim.</summary>
public partial class UIFrmVipPrize : UIFrmBase
{
    public const string Claimed = "已领取", Claim = "领取", ClaimDone = "领取成功";
    public const string SpriteOn = "anniu_1", SpriteOff = "anniu_4";

    /// <summary>The next-level line's format: {0} still needed, {1} the level's name.</summary>
    public static string? nextVipDesc;

    public readonly List<Toggle> mUIToggle = [];
    public readonly List<Node> btnPrizeArr = [];
    public Label? lbNextVipDesc, lbNextVipVal;
    public Slider? sliVipProgress;
    public Node? prizeContent;

    public UIFrmVipPrize() => Chests.RewardArt.Register();

    protected override void OnCreate()
    {
        // Both events are static, so a handler left subscribed would keep this form reachable and
        // still called after its end; OnDestroy removes the same two.
        MessageLogic.event_DecodeMsg_3_7 += MessageLogic_event_DecodeMsg_3_7;
        ItemSrc.eventDownSrcItemIco += ItemIconArrived;
    }

    protected override void OnDestroy()
    {
        MessageLogic.event_DecodeMsg_3_7 -= MessageLogic_event_DecodeMsg_3_7;
        ItemSrc.eventDownSrcItemIco -= ItemIconArrived;
    }

    // An item's picture is fetched on first use; when it arrives the shown tab is drawn again with it.
    private void ItemIconArrived(ItemSrc item)
    {
        // Redraws through UIToggleCheck rather than Refill, so the tab the user picked stays
        // selected.
        if (Visible) UIToggleCheck();
    }

    private void MessageLogic_event_DecodeMsg_3_7(int ret, Player player)
    {
        if (Visible) Refill();
    }

    protected override void Init()
    {
        base.Init();
        // Takes the format from the label before ShowVipInfo overwrites it with finished text. The
        // field is static and set once, so later forms reuse the first format.
        nextVipDesc ??= lbNextVipDesc?.Text ?? "{0} {1}";
    }

    private static Vip[] Levels => GameConfig.VipConfig?.VipInfo ?? [];

    private static Player Me => IndexedForm.LocalPlayer;

    public override void Show()
    {
        base.Show();
        Refill();
    }

    /// <summary>Turns on the own level's tab and shows it.</summary>
    public void Refill()
    {
        // A player whose value matches no level falls back to the first tab.
        var own = VipConfig.GetVip(Me.VipValue) ?? Levels.FirstOrDefault();
        int index = VipConfig.GetVipIndex(GameConfig.VipConfig, own);
        for (int i = 0; i < mUIToggle.Count; i++) mUIToggle[i].Value = i == index;
        UIToggleCheck();
    }

    public void UIToggleCheck()
    {
        int i = mUIToggle.FindIndex(t => t.Value);
        // A tab without a configured level, or no tab turned on, leaves the last drawn content in
        // place.
        if (i >= 0 && i < Levels.Length) ShowVipInfo(Levels[i], i);
    }

    public void ShowVipInfo(Vip vip, int index)
    {
        var me = Me;
        var L = vip;
        var mine = me.VipInfo;
        if (mine is not null && mine.VipLevel >= L.VipLevel) L = mine;
        // Tabs at or below the own level show the own level and aim at the next one; higher tabs
        // aim at themselves. With own level 3, tab 2 shows level 3 and its successor as goal,
        // while tab 5 has level 5 as goal. A null goal hides the progress parts.
        Vip? goal = mine is not null && mine.VipLevel >= L.VipLevel ? VipConfig.VipGetNextVip(GameConfig.VipConfig, L) : L;
        bool show = goal is not null;
        lbNextVipVal?.Node.SetActive(show);
        lbNextVipDesc?.Node.SetActive(show);
        sliVipProgress?.Node.SetActive(show);
        if (goal is not null)
        {
            if (lbNextVipVal is not null)
                lbNextVipVal.Text = (me.VipValue / 100).ToString(CultureInfo.InvariantCulture) + "/" + (goal.MinVal / 100).ToString(CultureInfo.InvariantCulture);
            // A goal of 0 counts as reached, which avoids dividing by zero. A value of 2500
            // towards 5000 gives 0.5 here and "25/50" in the label above.
            if (sliVipProgress is not null) sliVipProgress.Value = goal.MinVal > 0 ? Math.Clamp((float)me.VipValue / goal.MinVal, 0, 1) : 1;
            if (lbNextVipDesc is not null)
                lbNextVipDesc.Text = string.Format(CultureInfo.InvariantCulture, nextVipDesc ?? "{0} {1}", Pay.UiFrmPay.YuanToGo(goal.MinVal - me.VipValue), goal.VipName);
        }

        SetPrizeBtnState(me);
        SetPrizeContent(L);
    }

    public void SetPrizeBtnState(Player p)
    {
        var own = p.VipInfo;
        // Without a level the first button is used, and ClaimLook makes it grey and inert.
        int index = own is null ? 0 : VipConfig.GetVipIndex(GameConfig.VipConfig, own);
        for (int i = 0; i < btnPrizeArr.Count; i++) btnPrizeArr[i].SetActive(i == index);
        if (index >= btnPrizeArr.Count) return;
        var (sprite, text, on) = ClaimLook(p);
        var btn = btnPrizeArr[index];
        // The sprite may sit on the deeper Background node or directly on back; the deeper one
        // wins.
        if ((NodePath.Find(btn, "animation/back/root/Background") ?? NodePath.Find(btn, "animation/back"))?.GetComponent<Sprite>() is { } bg) bg.SpriteName = sprite;
        if (NodePath.Find(btn, "animation/back/Label")?.GetComponent<Label>() is { } label) label.Text = text;
        // A grey button is inert: its click does nothing.
        if (btn.GetComponent<Button>() is { } b) b.IsEnabled = on;
    }

    /// <summary>The claim button's look for a player: sprite, caption and whether it reacts.</summary>
    public static (string Sprite, string Text, bool On) ClaimLook(Player p) =>
        p.VipInfo is null || p.VipValue <= 0 ? (SpriteOff, Claim, false)
        : p.VipPrizeCount <= 0 ? (SpriteOff, Claimed, false)
        : (SpriteOn, Claim, true);

    public void btnPrizeOnClick()
    {
        if (!ClaimLook(Me).On) return;
        UIManage.Self?.AskPrize(1, null);
        // Hiding the buttons blocks a second request until SetPrizeBtnState next runs and shows
        // the one for the own level.
        foreach (var btn in btnPrizeArr) btn.SetActive(false);
    }

    public void btnRechargeOnClick() => UIManage.Self?.ShowChongzhi();

    public void btnClose() => Hide();

    public void ShowResult() => UIManage.Self?.ShowAllSuccesTips(ClaimDone, 3);

    public void SetText(IEnumerable<string> texts)
    {
    }
}
