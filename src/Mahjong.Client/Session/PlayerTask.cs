namespace Mahjong.Client.Session;

/// <summary>A player's task states.</summary>
public sealed class PlayerTask
{
    /// <summary>One entry per known task.</summary>
    public List<PTask> TaskList = [];

    /// <summary>Sets the state of every entry of that task; unknown tasks are not added.</summary>
    public void SetTaskState(int taskid, int taskstate)
    {
        foreach (PTask task in TaskList.Where(t => t.TaskID == taskid))
        {
            task.TaskState = taskstate;
        }
    }

    /// <summary>The state of the first entry of that task, else 0.</summary>
    public int GetTaskState(int taskid) => TaskList.Find(t => t.TaskID == taskid)?.TaskState ?? 0;

    /// <summary>Task prizes are handed out by the server; nothing to do here.</summary>
    public void GiveTaskPrize(Player player, int taskid) => _ = (player, taskid);
}

/// <summary>One task state of a player ("player task").</summary>
public sealed class PTask
{
    /// <summary>Task id.</summary>
    public int TaskID;

    /// <summary>State as the server reports it.</summary>
    public int TaskState;
}

/// <summary>Extension record of a player, without fields.</summary>
public sealed class UserDefPlayer
{
    /// <summary>Nothing to clear.</summary>
    public void Clear()
    {
    }
}

/// <summary>Extension record of a desk, without fields.</summary>
public sealed class UserDefDesk
{
    /// <summary>Nothing to clear.</summary>
    public void Clear()
    {
    }
}
