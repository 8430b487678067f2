namespace Mahjong.Client.Web;

/// <summary>The task-state answer: the common head, the task id ("arr7") and its state ("arr8").</summary>
public class Json_SetTaskInfo_Type : BaseJsonObj
{
    public string? arr7 = "0";
    public string? arr8 = "0";

    public Json_SetTaskInfo_Type()
    {
        result = AccountCalls.FailedText;
        msg = "";
    }

    /// <summary>The result as a 32-bit integer ("ret int"); a non-numeric one throws.</summary>
    public int retint => WebJson.Int(result);

    public override string ToString() =>
        $"arr0={arr0} arr1={arr1} result={result} msg={msg} arr7={arr7} arr8={arr8}";
}
