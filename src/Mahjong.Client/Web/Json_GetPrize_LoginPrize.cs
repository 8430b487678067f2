namespace Mahjong.Client.Web;

/// <summary>
/// The login-prize answer: the daily prize ("arr10"), the login gift-pack offer ("arr11"), the exit offer ("arr12")
/// and further offers ("arr13").
/// </summary>
public class Json_GetPrize_LoginPrize : Json_GetPrize_Type
{
    public string? arr9 = "";
    public List<LoginPrizeItem>? arr10;
    public Login_InputInfo? arr11;
    public Login_InputInfo? arr12;
    public List<Login_InputInfo>? arr13;
}

/// <summary>One prize of the gift dialog: a coin kind (type "0") or a catalogue item, and its caption.</summary>
public class LoginPrizeItem
{
    /// <summary>"0" a coin kind, anything else an item of the catalogue.</summary>
    public string? type;
    public string? val;
    /// <summary>The coin kind number or the item id.</summary>
    public string? prizeid;
    public string? des;
    /// <summary>The caption under the picture.</summary>
    public string? s;
    public string? t;
}

/// <summary>One gift-pack offer ("login input info"): id, price, pay flag, texts and contents.</summary>
public class Login_InputInfo
{
    /// <summary>The offer's id, also sent as coin type when it is bought.</summary>
    public string? id;
    /// <summary>Price.</summary>
    public string? m;
    /// <summary>Pay flag.</summary>
    public string? t;
    public string? s1;
    public string? s2;
    /// <summary>Title; empty keeps the dialog's own.</summary>
    public string? s3;
    public string? s4;
    public string? s5;
    /// <summary>Text of the buy button.</summary>
    public string? s6;
    public string? title;
    /// <summary>The contents.</summary>
    public List<LoginPrizeItem>? tools;
}
