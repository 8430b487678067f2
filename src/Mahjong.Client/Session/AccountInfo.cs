namespace Mahjong.Client.Session;

/// <summary>One saved account; the password is always its digest.</summary>
public sealed class AccountInfo
{
    public string userid = string.Empty;
    public string pwd = string.Empty;
    public string nick = string.Empty;
    public string head = string.Empty;
    public int coin;
    public int sp;
    public int uid;
    public int gameid;

    /// <summary>Unix time of the last game login.</summary>
    public int lasttime;
}

/// <summary>The saved accounts, most recent first.</summary>
public sealed class AccountListInfo
{
    public List<AccountInfo> AccountList = [];

    /// <summary>Always 0.</summary>
    public int AccountVer;

    /// <summary>The first entry with that user id.</summary>
    public AccountInfo? GetAccountInfoByUid(int uid) => AccountList.Find(a => a.uid == uid);
}
