namespace Mahjong.Client.Config;

/// <summary>The two task groups of "game/task".</summary>
public class TaskConfig
{
    public List<Task> TaskList1 = [];
    public List<Task> TaskList2 = [];

    /// <summary>The task with that id in the first group, else the second, or null.</summary>
    public Task? GetTaskByID(int taskid) =>
        TaskList1.Find(task => task.TaskID == taskid) ?? TaskList2.Find(task => task.TaskID == taskid);
}
