/*
 * Shows the chest frame from data the manager holds: progress and prize pool while the stage is
 * running, closed chests to pick from once it is complete. Show opens the frame and ShowCallback
 * redraws it, ShowProgress first and ShowItem second; both read the manager's Done, Need and pool,
 * which must be up to date before the call. btnRefresh asks the manager for a new pool, and
 * RefreshCallback takes the outcome. The refreshing flag holds back a second request in between.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Chests;

/// <summary>
/// The chest frame at the table: progress, the pool (or closed chests once the stage is complete), a paid refresh,
/// the opening and a prize's detail. It lies under the table screen with no layer of the frame registry.
/// </summary>
public partial class UIFrmBaoXiang : Component
{
    public const string PickText = "请选择您要开启的宝箱";
    public const string OpenFirst = "请开启宝箱后，再进行刷新！";

    public Sprite? BgBackCollider, Bg, Bg2, RewardBackCollider, DetailBackCollider, rewardBox, rewardGuang;
    public Label? TitleLabel, RefreshLabel, ProgressLabel, rewardItemDesc, DetailItemName, DetailDesc;
    public Node? BoxProgressRoot, PrizeList, BtnRefresh, Mask, RewardContent, DetailContent, rewardBtnOk;
    public Slider? BoxProgress;
    public UITexture? rewardItem, DetailItemIcon;

    /// <summary>
    /// Format of the title while the stage is running; {0} takes the progress still missing.
    /// </summary>
    public string titleTxt = "{0}";
    public readonly List<UIBaoXiangItem> ItemList = [];
    public float ItemScale = 0.9f, ItemWidth = 210, ItemGap = 10;
    public int rewardIdx, rewardRoomId = 1;
    public BaoXiangBoxPrize? rewardBoxPrize;
    public bool refreshing;

    private static BaoXiangManager Manager => BaoXiangManager.Self;

    public UIFrmBaoXiang() => RewardArt.Register();

    protected override void OnCreate()
    {
        T? At<T>(string path) where T : class => NodePath.Find(Node, path)?.GetComponent<T>();
        BgBackCollider = At<Sprite>("bgContent/backCollider");
        Bg = At<Sprite>("bgContent/bg");
        Bg2 = At<Sprite>("bgContent/bg2");
        TitleLabel = At<Label>("mainContent/TitleLabel");
        PrizeList = NodePath.Find(Node, "mainContent/PrizeList");
        BtnRefresh = NodePath.Find(Node, "mainContent/btnRefresh");
        RefreshLabel = At<Label>("mainContent/btnRefresh/animation/back/numRefresh");
        BoxProgressRoot = NodePath.Find(Node, "mainContent/BoxProgress");
        BoxProgress = BoxProgressRoot?.GetComponentInChildren<Slider>();
        ProgressLabel = At<Label>("mainContent/BoxProgress/ProgressLabel");
        Mask = NodePath.Find(Node, "maskContent");
        RewardContent = NodePath.Find(Node, "rewardContent");
        RewardBackCollider = At<Sprite>("rewardContent/backCollider");
        rewardBox = At<Sprite>("rewardContent/reward/box");
        rewardGuang = At<Sprite>("rewardContent/reward/guang");
        rewardItem = At<UITexture>("rewardContent/reward/item");
        rewardItemDesc = At<Label>("rewardContent/reward/itemDesc");
        rewardBtnOk = NodePath.Find(Node, "rewardContent/btnOK");
        DetailContent = NodePath.Find(Node, "detailContent");
        DetailBackCollider = At<Sprite>("detailContent/backCollider");
        DetailItemName = At<Label>("detailContent/title");
        DetailItemIcon = At<UITexture>("detailContent/itemBg/item");
        DetailDesc = At<Label>("detailContent/descInput/Label");
        // The template's own title serves as the format. It is read here because ShowProgress
        // later overwrites the label, with PickText among others.
        if (TitleLabel is { Text.Length: > 0 }) titleTxt = TitleLabel.Text;
        // Width and gap are scaled once, to 189 and 9, to match the scale ShowItem gives the
        // cells. Cells then stand 198 apart, so a row of four has its centres at -297, -99, 99 and
        // 297.
        ItemWidth *= ItemScale;
        ItemGap *= ItemScale;
    }

    /// <summary>
    /// The destroyed check comes first, so the node of a destroyed frame is not asked.
    /// </summary>
    public bool Visible => !IsDestroyed && Node.ActiveSelf;

    /// <summary>
    /// Hides the frame at the end, so placing it under the table screen does not open it, and a
    /// frame that was open closes.
    /// </summary>
    public void SetParent(Node parent)
    {
        Node.SetParent(parent);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = new Vector3(0, 0, -15);
        Hide();
    }

    /// <summary>
    /// Closes reward and detail panels left open from an earlier showing, then draws what the
    /// manager already holds. No request goes out from here.
    /// </summary>
    public void Show()
    {
        Node.SetActive(true);
        BackColliderResize(BgBackCollider);
        Mask?.SetActive(true);
        RewardContent?.SetActive(false);
        DetailContent?.SetActive(false);
        ShowBg(false);
        ShowCallback(false);
    }

    public void Hide() => Node.SetActive(false);

    public void btnClose() => Hide();

    public void ShowCallback() => ShowCallback(false);

    /// <summary>
    /// Ends the waiting state: the mask goes and refreshing is cleared, so the refresh button works
    /// again.
    /// </summary>
    public void ShowCallback(bool showAni)
    {
        Mask?.SetActive(false);
        refreshing = false;
        ShowProgress();
        ShowItem(showAni);
    }

    /// <summary>
    /// Makes a backdrop slightly larger than the normal screen size and gives its collider the same
    /// size, so the area that catches taps matches the picture.
    /// </summary>
    public static void BackColliderResize(Sprite? backCollider)
    {
        if (backCollider is null) return;
        backCollider.Width = UIFrmBase.normalScreenWidth + 5;
        backCollider.Height = UIFrmBase.normalScreenHeight + 5;
        if (backCollider.Node.GetComponent<BoxCollider>() is { } box)
            box.Size = new Vector3(backCollider.Width, backCollider.Height, 0);
    }

    public void ShowBg(bool isDone)
    {
        Bg?.Node.SetActive(!isDone);
        Bg2?.Node.SetActive(isDone);
    }

    public void ShowProgress()
    {
        var m = Manager;
        // Done >= Need also holds at 0 of 0, which SetDoneNeed sets for stage number 0; the frame
        // then takes its picking look.
        if (m.IsDone)
        {
            BtnRefresh?.SetActive(false);
            ShowBg(true);
            if (TitleLabel is not null) TitleLabel.Text = PickText;
            BoxProgressRoot?.SetActive(false);
            return;
        }

        BtnRefresh?.SetActive(true);
        ShowBg(false);
        // Done is below Need from here on, so the title names at least 1. With 3 of 10 it gets 7,
        // the label reads 3/10 and the bar stands at 0.3.
        if (TitleLabel is not null) TitleLabel.Text = string.Format(CultureInfo.InvariantCulture, titleTxt, m.Need - m.Done);
        if (ProgressLabel is not null) ProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m.Done, m.Need);
        BoxProgressRoot?.SetActive(true);
        if (BoxProgress is not null)
        {
            // The checks keep the bar at 0 for no or negative progress and rule out a division by
            // zero; the cast prevents a whole-number division, which would give 0.
            BoxProgress.Value = m.Done <= 0 || m.Need <= 0 ? 0 : (float)m.Done / m.Need;
        }

        if (RefreshLabel is not null)
            RefreshLabel.Text = (m.BoxPrizeData?.cost?.val ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The x of cell i in a row of n.</summary>
    public float CellX(int i, int n) => (i - (n - 1) / 2f) * (ItemWidth + ItemGap);

    public void ShowItem() => ShowItem(false);

    public void ShowItem(bool showAni)
    {
        var m = Manager;
        // Cleared before the check for an empty pool, so it is reset even when no cell is drawn.
        // Opening sets it to true at its end.
        m.IsReqGetReward = false;
        var pool = m.BoxPrizeData?.list ?? [];
        int n = pool.Count;
        // With no pool the cells stay as they were.
        if (n == 0) return;
        while (ItemList.Count < n && MakeCell() is { } cell) ItemList.Add(cell);
        for (int i = 0; i < ItemList.Count; i++)
        {
            var cell = ItemList[i];
            // Cells beyond a pool that shrank stay hidden.
            cell.Node.SetActive(i < n);
            if (i >= n) continue;
            cell.Node.SetParent(PrizeList ?? Node);
            cell.Node.LocalPosition = new Vector3(CellX(i, n), 0, 0);
            cell.Node.LocalScale = new Vector3(ItemScale, ItemScale, ItemScale);
            // The cell gets its place in the pool as index, which is what a tap sends on; IsDone
            // decides between closed chest and prize.
            cell.Show(i, pool[i], m.IsDone, showAni);
        }
    }

    private UIBaoXiangItem? MakeCell() =>
        Templates.TryInstantiate("UIPrefabs/UIBaoXiangItem", PrizeList ?? Node)?.GetComponentInChildren<UIBaoXiangItem>();

    /// <summary>
    /// Once the stage is complete a refresh is refused with a notice, as the chests have to be
    /// opened first. Otherwise the flag is set before the call, so further taps are dropped until
    /// ShowCallback or a failed RefreshCallback clears it.
    /// </summary>
    public void btnRefresh()
    {
        if (Manager.IsDone)
        {
            RewardBoxes.Notice(OpenFirst, 2);
            return;
        }

        if (refreshing) return;
        refreshing = true;
        Manager.refresh();
    }

    /// <summary>A failed refresh shows its message and leaves the button ready for another try.</summary>
    public void RefreshCallback(int ret, string msg, object? arg)
    {
        if (ret != 0)
        {
            refreshing = false;
            RewardBoxes.Modal(msg);
            return;
        }

        // Redraws from the manager's pool with the flash, so the new pool must be stored there
        // before this call.
        ShowCallback(true);
    }

    public void ShowDetail(int idx)
    {
        var pool = Manager.BoxPrizeData?.list;
        // Ignores an index outside the pool, including the -1 of a cell not yet shown.
        if (pool is null || idx < 0 || idx >= pool.Count) return;
        var prize = pool[idx];
        // A prize without an entry in the item list has no description, so the panel is not opened
        // for it.
        if (GameConfig.SrcItemList?.GetSrcItemById(prize.item) is not { } item) return;
        DetailContent?.SetActive(true);
        BackColliderResize(DetailBackCollider);
        if (DetailItemName is not null) DetailItemName.Text = ResHelper.GetItemName(prize.item);
        if (DetailItemIcon is not null) ResHelper.Self?.AddItemToUI(prize.item, DetailItemIcon, 100);
        if (DetailDesc is not null) DetailDesc.Text = item.SrcDesc;
    }

    public void btnCloseDetail() => DetailContent?.SetActive(false);

    public void btnOkDetail() => DetailContent?.SetActive(false);
}
