/*
 * Turns the local player's counter for one achievement into a row. Init looks up the counter, lets
 * AchieveConfig.GetAchieveType pick the level for it, and fills texts and progress bar from that
 * level. UIFrmTask reuses rows, so both branches below set the description's visibility rather
 * than rely on the earlier one.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Tasks;

/// <summary>One achievement row ("achievement item"): the level reached, its prize and the progress to it.</summary>
public class UIAchicItem : Component
{
    public Label? lbTaskName;
    public Label? lbTaskDesc;
    public Label? lbTaskPrizeVal;
    public Label? lbTaskFinish;
    public Sprite? sptBack;
    public Slider? ProgressBar;
    public Ach? mTask;

    public void Init(Ach task)
    {
        mTask = task;
        // Before the server's counters arrive the player counts as at 0.
        var counter = new Config.achieve { id = task.ID, val = (Desk.Players[0] ??= new Player()).GetAchieveByID(task.ID)?.val ?? 0 };
        var level = AchieveConfig.GetAchieveType(counter);
        if (level is null)
        {
            // UIFrmTask activates the row before it calls Init, so this hiding lasts.
            Node.SetActive(false);
            return;
        }

        long value = counter.val;
        UITaskItem.Set(lbTaskName, level.strName);
        UITaskItem.Set(lbTaskDesc, level.strDesc.Replace("*", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        UITaskItem.Set(lbTaskPrizeVal, UITaskItem.PrizeText(level.PrizeVal, level.PrizeType));
        if (ProgressBar is not null)
        {
            // A target of 0 shows a full bar, as dividing by it would give no usable number.
            // Otherwise 30 of 120 gives 0.25, and 150 of 120 is held at 1.
            ProgressBar.Value = level.Val == 0 ? 1 : Math.Clamp(value / (float)level.Val, 0, 1);
        }

        if (value < level.Val)
        {
            UITaskItem.Set(lbTaskFinish, UIManage.Texts.strRenWuJinDu + ":[ffff00]" + value.ToString(CultureInfo.InvariantCulture)
                + "/" + level.Val.ToString(CultureInfo.InvariantCulture) + "[-]");
            if (lbTaskDesc is not null)
            {
                lbTaskDesc.Enabled = true;
            }
        }
        else
        {
            if (lbTaskDesc is not null)
            {
                lbTaskDesc.Enabled = false;
            }

            UITaskItem.Set(lbTaskFinish, UIManage.Texts.strMaxLevel);
        }

        if (lbTaskFinish is not null)
        {
            lbTaskFinish.Enabled = true;
        }
    }
}
