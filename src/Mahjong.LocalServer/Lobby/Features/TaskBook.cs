using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby.Features;

/// <summary>Outcome of a task report.</summary>
public enum TaskReport
{
    Accepted,
    UnknownTask,
    BadState,
    NotDone,
    AlreadyTaken,
}

/// <summary>
/// Judges task reports against the store: a task may be marked done once, and its prize taken only after it was
/// done and only once. A taken prize is credited here; the game server then tells the client the new balance.
/// </summary>
public sealed class TaskBook(AccountStore store, TaskCatalogue catalogue)
{
    public const int NotDoneState = 0, DoneState = 1, TakenState = 2;

    public TaskReport Report(int uid, int taskId, int state, out bool credited)
    {
        credited = false;
        if (!catalogue.TryGet(taskId, out var prize))
        {
            return TaskReport.UnknownTask;
        }

        if (state is not (DoneState or TakenState))
        {
            return TaskReport.BadState;
        }

        int now = store.Get(uid)?.Tasks.GetValueOrDefault(taskId) ?? NotDoneState;
        if (now >= TakenState)
        {
            return TaskReport.AlreadyTaken;
        }

        if (state == DoneState)
        {
            if (now < DoneState)
            {
                store.SetTaskState(uid, taskId, DoneState);
            }

            return TaskReport.Accepted;
        }

        if (now < DoneState)
        {
            return TaskReport.NotDone;
        }

        // The claim key makes a second claim fail even if two reports race past the state check.
        if (!store.TryClaimPrize(uid, "task:" + taskId.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            return TaskReport.AlreadyTaken;
        }

        store.SetTaskState(uid, taskId, TakenState);
        store.Credit(uid, (CoinKind)prize.CoinType, prize.CoinVal);
        credited = true;
        return TaskReport.Accepted;
    }
}
