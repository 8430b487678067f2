namespace Mahjong.Client.Web;

/// <summary>The head of every indexed-field answer: the echoed operation and user id, the result, a text.</summary>
public class BaseJsonObj
{
    public string? arr0;
    public string? arr1;

    /// <summary>"0" success; any other text is a failure.</summary>
    public string? result;
    public string? msg;
}
