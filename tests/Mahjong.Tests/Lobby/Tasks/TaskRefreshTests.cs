using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Lobby.Tasks;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Tests.LocalServer.Web.Services;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Tasks;

/// <summary>Task rows follow what the player does while the task frame is open, against the local web services.</summary>
[Collection(HallCollection.Name)]
public sealed class TaskRefreshTests
{
    [Fact]
    public void A_recharge_made_anywhere_turns_the_first_recharge_task_to_its_prize_in_the_open_task_frame() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var (web, host, site) = ClientRoadTests.Connect(game);
        using (web)
        using (host)
        using (site)
        {
            GameConfig.hallURL!.URL_TaskInfo = site.BaseUrl + "/hall/taskinfo";
            var tasks = GameConfig.TaskConfig!;
            web.Me.Task.TaskList = [.. tasks.TaskList1.Concat(tasks.TaskList2).Select(t => new PTask { TaskID = t.TaskID })];
            ui.ShowTask();
            game.Frame();
            var frame = ui.GetFrm<UIFrmTask>()!;
            var row = frame.itemList.First(r => r.GetTask()?.TaskID == UIManage.TaskRecharge);
            Assert.True(row.btnDoTask!.ActiveSelf);

            // The player recharges from somewhere else than the task's own button; the diamonds arrive.
            ui.ShowChongzhi();
            game.Frame();
            PayHookup.MessageLogic_event_InputMoney(1, 240);
            game.WaitUntil(() => row.btnPrize!.ActiveSelf, 10, "the prize button of the first recharge");
            Assert.True(frame.Visible);
            Assert.False(row.btnDoTask.ActiveSelf);
        }
    });
}
