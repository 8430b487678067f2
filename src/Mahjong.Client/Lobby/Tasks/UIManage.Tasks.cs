/*
 * Connects task buttons, the server and the task frame. DoTask opens the window that belongs to a
 * task id and, for some ids, reports state 1 through DoTask2Server. The answer comes back to
 * DoTaskCallback, which shows an error tip, or the coin popup and the refreshed row.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Prizes;
using Mahjong.Client.Lobby.Tasks;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;

namespace Mahjong.Client.UI;

// The task glue of the UI root: what each do-task button does, reporting a state, and the report's answer.
public partial class UIManage
{
    public const int TaskNick = 1, TaskHead = 2, TaskUserName = 3, TaskRecharge = 6, TaskShop = 7, TaskSignIn = 8,
        TaskVip = 9, TaskGift = 10, TaskRoom = 12, TaskPrivateRoom = 13, TaskVipPrize = 14;

    /// <summary>Reports sent so far (for tests and the log).</summary>
    public static int TaskReportsSent { get; private set; }

    /// <summary>
    /// Recharge, shop, sign-in and the two room tasks are reported on the click itself; the other
    /// cases only open a window or tip. An id without a case does nothing.
    /// </summary>
    public void DoTask(int taskid)
    {
        switch (taskid)
        {
            case TaskNick:
                ShowEditNick();
                break;
            case TaskHead:
                ShowEditHead();
                break;
            case TaskUserName:
                ShowEditUser();
                break;
            case TaskRecharge:
                ShowChongzhi();
                DoTask2Server(TaskRecharge, 1);
                break;
            case TaskShop:
                ShowShop();
                DoTask2Server(TaskShop, 1);
                break;
            case TaskSignIn:
                DoTask2Server(TaskSignIn, 1);
                break;
            case TaskVip:
                ShowChongzhi();
                break;
            case TaskGift:
                GetFrm<UIFrmGirlTips>()?.Show(2, Texts.strTaskSay, 1);
                break;
            case TaskRoom:
                DoTask2Server(TaskRoom, 1);
                ShowRoomInfo(1);
                break;
            case TaskPrivateRoom:
                DoTask2Server(TaskPrivateRoom, 1);
                ShowUIFrmCharteredRoom();
                break;
            case TaskVipPrize:
                ShowVIP();
                break;
        }
    }

    /// <summary>Reports a task state when the player's state of the task is below it.</summary>
    public void DoTask2Server(int taskid, int taskstate)
    {
        var me = Desk.Players[0] ??= new Player();
        // Reports only move a task forward: at state 1 another 1 is dropped, while a 2 is sent.
        if (me.Task.GetTaskState(taskid) >= taskstate)
        {
            return;
        }

        TaskReportsSent++;
        GameWWW.SetTaskInfo(me.Uid, me.pwdMd5, me.sp, taskid, taskstate, null, DoTaskCallback);
    }

    public void DoTaskCallback(int result, string resultdesc, int taskid, int taskstate)
    {
        if (result != 0)
        {
            GetFrm<UIFrmGirlTips>()?.Show(2, resultdesc, 1);
            return;
        }

        // Other states, and tasks missing from the configuration, end here without any display.
        if (taskstate is not (1 or 2) || GameConfig.TaskConfig?.GetTaskByID(taskid) is not { } task)
        {
            return;
        }

        if (taskstate == 2)
        {
            // State 2 means claimed, so the coins are announced; state 1 only refreshes the row.
            GetFrm<UIFrmGetCoin>()?.Show((long)task.CoinVal);
        }

        // Skipping the refresh otherwise loses nothing, because UIFrmTask.Show refills its list.
        if (GetFrmState<UIFrmTask>() == 1)
        {
            GetFrm<UIFrmTask>()?.SetTaskItemState(task);
        }
    }
}
