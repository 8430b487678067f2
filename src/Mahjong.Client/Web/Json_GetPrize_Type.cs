namespace Mahjong.Client.Web;

/// <summary>The prize answer: the common head, the prize type ("arr7") and its value ("arr8").</summary>
public class Json_GetPrize_Type : BaseJsonObj
{
    public string? arr7 = "0";
    public string? arr8 = "0";

    public Json_GetPrize_Type()
    {
        result = AccountCalls.FailedText;
        msg = "";
    }

    /// <summary>The result as a 32-bit integer ("ret int"); a non-numeric one throws.</summary>
    public int retint => WebJson.Int(result);

    public override string ToString() =>
        $"arr0={arr0} arr1={arr1} result={result} msg={msg} arr7={arr7} arr8={arr8}";
}
