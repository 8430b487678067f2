namespace Mahjong.Client.Web;

/// <summary>The common head of an indexed-field answer: echoed operation and user id, result ("0" success) and text.</summary>
public class BaseJsonObj
{
    public string? arr0;
    public string? arr1;
    public string? result;
    public string? msg;

    /// <summary>True when the answer echoes this operation code and user id, both compared as texts.</summary>
    public bool Echoes(int oper, int uid) =>
        arr0 == IndexedForm.Text(oper) && arr1 == IndexedForm.Text(uid);
}
