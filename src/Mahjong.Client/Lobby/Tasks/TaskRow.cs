namespace Mahjong.Client.Lobby.Tasks;

/// <summary>What a task row shows for a task state: 0 the do-task button, 1 the prize button, 2 the finished label.</summary>
public readonly record struct TaskRow(bool DoTask, bool Prize, bool Finished)
{
    public static TaskRow ForState(int state) => state switch
    {
        0 => new(true, false, false),
        1 => new(false, true, false),
        2 => new(false, false, true),
        _ => new(false, false, false),
    };
}
