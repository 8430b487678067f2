/*
 * Fills one row of a task list from a configured task and passes its button clicks on to UIManage.
 * Init does the work: it stores the task, asks the player at Desk.Players[0] for its state, and
 * lets TaskRow decide whether the buttons and the finished label show. The click handlers read the
 * stored task, so they do nothing until Init has run.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using GameTask = Mahjong.Client.Config.Task;

namespace Mahjong.Client.Lobby.Tasks;

/// <summary>One task row: name, description, prize, and the button its state allows.</summary>
public class UITaskItem : Component
{
    public Label? lbTaskName;
    public Label? lbTaskDesc;
    public Label? lbTaskPrizeVal;
    public Label? lbTaskFinish;
    public Node? btnDoTask;
    public Node? btnPrize;
    public GameTask? mTask;

    public GameTask? GetTask() => mTask;

    public void Init(GameTask task)
    {
        mTask = task;
        // An empty slot 0 gets a new Player that stays there, so the state lookup has an object to
        // ask.
        int state = (Desk.Players[0] ??= new Player()).Task.GetTaskState(task.TaskID);
        Set(lbTaskName, task.TaskName);
        Set(lbTaskDesc, task.TaskDesc);
        Set(lbTaskPrizeVal, PrizeText(task.CoinVal, task.CoinType));
        var row = TaskRow.ForState(state);
        btnDoTask?.SetActive(row.DoTask);
        btnPrize?.SetActive(row.Prize);
        if (lbTaskFinish is not null)
        {
            lbTaskFinish.Enabled = row.Finished;
        }
    }

    public void RefItem(GameTask task) => Init(task);

    public void btnDoTaskOnClick()
    {
        if (mTask is not null)
        {
            UIManage.Self?.DoTask(mTask.TaskID);
        }
    }

    public void btnPrizeOnClick()
    {
        if (mTask is not null)
        {
            UIManage.Self?.DoTask2Server(mTask.TaskID, 2);
        }
    }

    /// <summary>"奖励:500金币": the prize word, the amount and the coin name.</summary>
    public static string PrizeText(long value, int coinType)
    {
        var names = ConstString.CoinName ?? [];
        // A type outside the name table gives the amount alone: with three names, type 7 and value
        // 500 end in ":500".
        string coin = coinType >= 0 && coinType < names.Length ? names[coinType] : "";
        return UIManage.Texts.strJiangLi + ":" + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + coin;
    }

    internal static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
