/*
 * Fills one scroll area with either of two task lists or the achievements, depending on the toggle
 * that is on. Show selects the first toggle and calls OnCheck, which turns the toggle into a tab
 * number for ShowTaskByType. Rows are kept in one list per kind, created on demand, reused by
 * index and hidden when surplus. DoTaskCallback in UIManage refreshes a single task row through
 * SetTaskItemState.
 */
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;
using GameTask = Mahjong.Client.Config.Task;

namespace Mahjong.Client.Lobby.Tasks;

/// <summary>The task frame: two task lists and the achievements, in three tabs.</summary>
public class UIFrmTask : UIFrmBase
{
    /// <summary>Distance between achievement rows, whatever the task rows' gap.</summary>
    public const float AchievementGap = 85;

    public int BeginItemPosY;
    public int BeginItemPosX;
    public float ItemPosX;
    public float ItemPosY;
    public float ItemClipOffsetX;
    public float ItemClipOffsetY;
    public float ItemGap = 80;

    /// <summary>Templates of the two row kinds.</summary>
    public string TaskItemPrb = "UIPrefabs/UITaskItem";
    public string AchiItemPrb = "UIPrefabs/UIAchicItem";

    /// <summary>
    /// The order sets the tab: index 0 is tab 1, index 2 is tab 3.
    /// </summary>
    public List<Toggle> ToggleTypes = [];
    public Node? TaskItemRoot;
    public readonly List<UITaskItem> itemList = [];
    public readonly List<UIAchicItem> AchiList = [];

    /// <summary>The tab shown: 1, 2 or 3, 0 for none.</summary>
    public int CurrType;

    /// <summary>
    /// True while Show sets the first toggle, so an OnCheck raised by that change returns without
    /// filling.
    /// </summary>
    private bool filling;

    public override void Show()
    {
        base.Show();
        if (ToggleTypes.Count > 0)
        {
            filling = true;
            ToggleTypes[0].Value = true;
            filling = false;
        }

        // Clearing the tab gets past the same-tab check in ShowTaskByType, so each Show refills
        // the rows with current data.
        CurrType = 0;
        OnCheck();
    }

    public void OnCheck()
    {
        if (filling)
        {
            return;
        }

        int on = ToggleTypes.FindIndex(t => t.Value);
        // With no toggle on, FindIndex gives -1 and the first tab is shown.
        ShowTaskByType(on < 0 ? 1 : on + 1);
    }

    public void ShowTaskByType(int type)
    {
        if (type == CurrType)
        {
            return;
        }

        CurrType = type;
        if (type is 1 or 2)
        {
            // Back to the start position, as the tab left behind may have been scrolled.
            ResetRoot();
            AchiList.ForEach(r => r.Node.SetActive(false));
            var list = (type == 1 ? GameConfig.TaskConfig?.TaskList1 : GameConfig.TaskConfig?.TaskList2) ?? [];
            for (int k = 0; k < list.Count; k++)
            {
                var row = Row(itemList, TaskItemPrb, k);
                // Rows run downward: with a start of 100 and a gap of 80, row 2 sits at -60.
                Place(row.Node, BeginItemPosY - ItemGap * k);
                row.Init(list[k]);
                row.Node.SetActive(true);
            }

            // Rows left over from a longer list are hidden and kept for reuse.
            for (int k = list.Count; k < itemList.Count; k++)
            {
                itemList[k].Node.SetActive(false);
            }
        }
        else if (type == 3)
        {
            ResetRoot();
            itemList.ForEach(r => r.Node.SetActive(false));
            if (AchieveConfig.achList.Count == 0)
            {
                AchieveConfig.Init();
            }

            var list = AchieveConfig.achList;
            for (int j = 0; j < list.Count; j++)
            {
                var row = Row(AchiList, AchiItemPrb, j);
                Place(row.Node, BeginItemPosY - AchievementGap * j);
                // Activate before Init: UIAchicItem.Init hides the row when it finds no level, and
                // activating afterwards would undo that. The hidden row's place stays empty.
                row.Node.SetActive(true);
                row.Init(list[j]);
            }

            for (int j = list.Count; j < AchiList.Count; j++)
            {
                AchiList[j].Node.SetActive(false);
            }
        }
    }

    /// <summary>Refills the first shown row of that task.</summary>
    public void SetTaskItemState(GameTask task) =>
        itemList.Find(r => r.Node.ActiveSelf && r.GetTask()?.TaskID == task.TaskID)?.RefItem(task);

    public void btnClose()
    {
        Hide();
        UIManage.Self?.ShowRoom();
    }

    private void ResetRoot()
    {
        if (TaskItemRoot is null)
        {
            return;
        }

        TaskItemRoot.LocalPosition = new Vector3(ItemPosX, ItemPosY, 0);
        if (TaskItemRoot.GetComponent<Panel>() is { } clip)
        {
            clip.ClipOffset = new Vector2(ItemClipOffsetX, ItemClipOffsetY);
        }
    }

    private void Place(Node row, float y)
    {
        row.SetParent(TaskItemRoot ?? Node);
        row.LocalPosition = new Vector3(BeginItemPosX, y, 0);
        row.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Returns the row at the index, first creating rows until the list reaches it. A template
    /// without the wanted component throws instead of leaving a null in the list.
    /// </summary>
    private static T Row<T>(List<T> rows, string template, int index) where T : Component
    {
        while (rows.Count <= index)
        {
            var node = Templates.Instantiate(template);
            rows.Add(node.GetComponent<T>() ?? node.GetComponentInChildren<T>()
                ?? throw new TemplateException(template + ".xml", 0, "no " + typeof(T).Name));
        }

        return rows[index];
    }
}
