/*
 * Shows the activities as a vertical column of rows built from a template. The first Init
 * generates the entries, and each Show lays them out again, reusing the rows kept in itemList by
 * position and creating only those still lacking. Closing the frame returns to the room, a path
 * the rows also take before they open a feature.
 */
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Activity;

/// <summary>The hall's activity list: the lucky draw, the daily VIP gift and, when enabled, the share gift.</summary>
public class UIFrmActivity : UIFrmBase
{
    public Vector2 BeginItemPos = new(0, 96);
    public float ItemScale = 1, ItemHeight = 112;

    /// <summary>Template path of a row.</summary>
    public string ActivityItemPrb = "UIPrefabs/UIActivityItem";

    public Node? ActivityItemRoot;
    public readonly List<UIActivityItem> itemList = [];
    public List<Activity> ActivityList = [];

    public UIFrmActivity() => Chests.RewardArt.Register();

    protected override void Init()
    {
        // Sampled before base.Init, which may change the flag. The entries are generated on the
        // first pass only, so a later change of ShareEnable needs another genData call to show.
        bool first = !haveInit;
        base.Init();
        if (first) genData();
    }

    /// <summary>The fixed list; the share row only when sharing is enabled now.</summary>
    public void genData()
    {
        ActivityList =
        [
            new(1, "拜财神", "拜拜财神沾沾喜，每日财运亨通，惊喜不断！", "icon_1.png"),
            new(2, "每日贵族礼包", "领取当前级别礼包，每日惊喜奖不停！", "icon_2.png"),
        ];
        if (GameConfig.ShareEnable > 0) ActivityList.Add(new(3, "每日分享", "每日分享领取各种奖励", "icon_3.png"));
    }

    public override void Show()
    {
        base.Show();
        LayOut();
    }

    public void LayOut()
    {
        if (ActivityItemRoot is not { } root) return;
        // Root position and clip offset are reset together, so a list scrolled earlier opens at
        // its top.
        root.LocalPosition = Vector3.Zero;
        if (root.GetComponent<Panel>() is { } clip) clip.ClipOffset = Vector2.Zero;
        for (int i = 0; i < ActivityList.Count; i++)
        {
            UIActivityItem? row = i < itemList.Count ? itemList[i] : MakeRow(root);
            // The template gave no row, so layout stops with the rows made so far.
            if (row is null) break;
            row.Node.SetParent(root);
            // With the default values the rows sit at y 96, -16 and -128.
            row.Node.LocalPosition = new Vector3(BeginItemPos.X, BeginItemPos.Y - i * ItemHeight, 0);
            row.Node.LocalScale = new Vector3(ItemScale, ItemScale, ItemScale);
            row.Init(ActivityList[i]);
            row.Node.SetActive(true);
        }

        // Rows left over from a longer list are hidden and stay in itemList for reuse.
        for (int i = ActivityList.Count; i < itemList.Count; i++) itemList[i].Node.SetActive(false);
    }

    private UIActivityItem? MakeRow(Node root)
    {
        var row = Templates.TryInstantiate(ActivityItemPrb, root)?.GetComponentInChildren<UIActivityItem>();
        if (row is not null) itemList.Add(row);
        return row;
    }

    public void btnClose()
    {
        Hide();
        UIManage.Self?.ShowRoom();
    }
}
