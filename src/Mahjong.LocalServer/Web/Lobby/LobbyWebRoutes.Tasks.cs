/*
 * Handles a client's report on a task. The form is checked first, then the task book judges the
 * report, and its verdict becomes a result code and a message. When an accepted report is in the
 * taken state, the game server is told as well.
 */
using System.Globalization;
using Mahjong.LocalServer.Lobby.Features;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Lobby;

// Task reports: "arr7" the task id, "arr8" the state; both are echoed, on refusal too, "arr8" as a number.
public sealed partial class LobbyWebRoutes
{
    private async Task<IResult> TaskInfo(HttpRequest request)
    {
        Note(request);
        var (req, refusal) = IndexedRequest.Check(await FormOf(request).ConfigureAwait(false), options.Store, options.Wire);
        // Read from the form itself because req is null on refusal. FormOf has already loaded the
        // form, so this access does not block.
        string taskText = request.HasFormContentType ? request.Form["arr7"].ToString() : "";
        string stateText = request.HasFormContentType ? request.Form["arr8"].ToString() : "";
        // Text that is not plain digits, such as "-1", becomes state 0.
        int state = int.TryParse(stateText, NumberStyles.None, CultureInfo.InvariantCulture, out int s) ? s : 0;
        if (req is null)
        {
            return TaskAnswer(request, "1", refusal, taskText, state);
        }

        // An id that does not parse never reaches the task book.
        TaskReport outcome = int.TryParse(taskText, NumberStyles.None, CultureInfo.InvariantCulture, out int taskId)
            ? tasks.Report(req.Uid, taskId, state, out bool credited)
            : TaskReport.UnknownTask;
        if (outcome == TaskReport.Accepted && state == TaskBook.TakenState)
        {
            // False says that no items changed.
            options.AccountChanged?.Invoke(req.Uid, false);
        }

        string msg = outcome switch
        {
            TaskReport.Accepted => "",
            TaskReport.NotDone => "任务尚未完成",
            TaskReport.AlreadyTaken => "奖励已经领取过了",
            _ => "任务不存在",
        };
        return TaskAnswer(request, outcome == TaskReport.Accepted ? "0" : "1", msg, taskText, state);
    }

    private static IResult TaskAnswer(HttpRequest request, string result, string msg, string taskText, int state) => JsonText(new
    {
        arr0 = request.HasFormContentType ? request.Form["arr0"].ToString() : "",
        arr1 = request.HasFormContentType ? request.Form["arr1"].ToString() : "",
        result,
        msg,
        arr7 = taskText,
        arr8 = state,
    });
}
