namespace Mahjong.Client.Platform;

/// <summary>Answer of the signed channel login: the game account to log in with.</summary>
public class ThirdLoginRet
{
    public ThirdLoginData? data;
}

/// <summary>The game account a channel login maps to; only the name and password are used.</summary>
public class ThirdLoginData
{
    public string uname = "";
    public string pwd = "";
    public int sex;
    public int head;
}

/// <summary>The local player as the channel's role information reports it.</summary>
public class ThirdRoleInfo
{
    public int gameid;
    public int uid;
    public string nick = "";
    public int level;
    public int vip;
    public int coin;
}

/// <summary>Answer of the chat-app login server (Wx: the chat app): ret 0 accepted, else str is shown.</summary>
public class Json_LoginWxRet_Type
{
    public int ret;
    public string? str;
    public int sex;
    public int head;
    public string? uname;
    public string? pwd;
}
