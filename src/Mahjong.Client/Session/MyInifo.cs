namespace Mahjong.Client.Session;

/// <summary>Credentials of the current session ("my info", misspelt).</summary>
public sealed class MyInifo
{
    public int gameid;

    /// <summary>Account name of the current attempt.</summary>
    public string userid = string.Empty;

    /// <summary>Password of the attempt as handed to the login: typed, or a stored digest.</summary>
    public string pwd = string.Empty;

    public string nick = string.Empty;
    public int token;
    public int uid;

    /// <summary>Channel number.</summary>
    public int sp;

    /// <summary>Head picture number as text; kept by <see cref="Clear"/>.</summary>
    public string head = string.Empty;

    public int ChatLevel;
    public string GameIP = string.Empty;
    public int GamePort;

    /// <summary>A login-server login was accepted.</summary>
    public bool IsLogin;

    /// <summary>Bound phone number.</summary>
    public string PhoneNum = string.Empty;

    /// <summary>Identity bound.</summary>
    public bool flgBindIdentity;

    /// <summary>Empties every field except the head picture.</summary>
    public void Clear()
    {
        gameid = token = uid = sp = ChatLevel = GamePort = 0;
        userid = pwd = nick = GameIP = PhoneNum = string.Empty;
        IsLogin = flgBindIdentity = false;
    }
}
