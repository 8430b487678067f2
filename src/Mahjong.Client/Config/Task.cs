namespace Mahjong.Client.Config;

/// <summary>One task of "game/task" with its reward.</summary>
public class Task
{
    public int TaskID;
    public string TaskName = "";
    public string TaskDesc = "";
    public int CoinType;
    public int CoinVal;
    public int TaskState;
}
