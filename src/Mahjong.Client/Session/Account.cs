using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Session;

/// <summary>Finding stored credentials, and the saved-account file.</summary>
public static class Account
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>A password as it is sent and stored: a 32-character text is a digest already.</summary>
    public static string Digest(string pwd) => pwd.Length == 32 ? pwd : MessageData.PwdMd5(pwd);

    /// <summary>The current user of the native side.</summary>
    public static bool GetUserInfo_FromExternal(ref string userid, ref string pwd, ref string nick, ref int sp, int gameid) =>
        GetUserInfoFrom_AndroidActivity(ref userid, ref pwd, ref nick, ref sp);

    /// <summary>Asks the game's bridge class for its user; true when it names one.</summary>
    public static bool GetUserInfoFrom_AndroidActivity(ref string userid, ref string pwd, ref string nick, ref int sp)
    {
        IBridge? bridge = Bridge.Native;
        string cls = HallConfig.packageName;
        if (bridge is null || string.IsNullOrEmpty(cls) || !bridge.HasClass(cls))
        {
            return false;
        }

        try
        {
            string id = bridge.CallStatic(cls, "GetUserid") as string ?? string.Empty;
            string pw = bridge.CallStatic(cls, "GetPwd") as string ?? string.Empty;
            if (id.Length == 0)
            {
                return false;
            }

            userid = id;
            pwd = pw;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception("jc.CallStatic(\"GetUserid\"", e);
            return false;
        }
    }

    /// <summary>The credentials of the last accepted login in the preference store.</summary>
    public static bool GetUserInfoFrom_Local(ref string userid, ref string pwd, ref string nick, ref int sp) =>
        GameSDK.GetPlayerInfo(GameConfig.GameId, ref userid, ref pwd, ref sp);

    /// <summary>What the player is told once when the saved-account file was damaged and set aside.</summary>
    public const string TextListSetAside = "保存的登录账号文件已损坏，需要重新输入账号和密码登录，原文件已另存为 {0}";

    /// <summary>
    /// Reads the saved-account file; none when it is missing or unreadable. A damaged file is set aside, so that the
    /// next save does not overwrite it, and the player hears of it once.
    /// </summary>
    public static AccountListInfo? ReadeAccountList(string filepath)
    {
        if (Files.IsUnreadable(filepath))
        {
            Log.Error("err=" + filepath + " cannot be read");
            SetAside(filepath);
            return null;
        }

        string? text = Files.ReadText(filepath);
        if (text is null)
        {
            return null;
        }

        try
        {
            AccountListInfo? list = JsonSerializer.Deserialize<AccountListInfo>(text, Json);
            if (list is not null)
            {
                list.AccountList ??= [];
                list.AccountList.RemoveAll(a => a is null);
            }

            return list;
        }
        catch (JsonException e)
        {
            Log.Error("err=" + e.Message);
            SetAside(filepath);
            return null;
        }
    }

    private static void SetAside(string filepath)
    {
        if (Files.SetAside(filepath) is { } aside)
        {
            StartupNotices.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, TextListSetAside, aside));
        }
    }

    /// <summary>The first saved account, which also becomes the hub's list.</summary>
    public static bool GetUserInfoFromPubpath_Local(string path, ref string userid, ref string pwd, ref string nick, ref int sp, int gameid)
    {
        AccountListInfo? list = ReadeAccountList(path);
        if (list is null || list.AccountList.Count == 0)
        {
            return false;
        }

        AccountInfo first = list.AccountList[0];
        if (string.IsNullOrEmpty(first.userid) && string.IsNullOrEmpty(first.pwd))
        {
            return false;
        }

        MessageLogic.AccountList = list;
        userid = first.userid ?? string.Empty;
        pwd = first.pwd ?? string.Empty;
        nick = first.nick ?? string.Empty;
        sp = first.sp;
        return true;
    }

    /// <summary>
    /// Puts the current login at the front of the saved accounts (an account login only) and writes the whole list.
    /// The file is read first, so a list the start-up lookup never loaded is kept rather than overwritten.
    /// </summary>
    public static bool SaveAccountList(string filepath, AccountListInfo list, MyInifo? myinfo)
    {
        if (list.AccountList.Count == 0 && ReadeAccountList(filepath) is { } stored)
        {
            list.AccountList.AddRange(stored.AccountList);
        }

        if (myinfo is not null)
        {
            var entry = new AccountInfo
            {
                userid = myinfo.userid,
                nick = myinfo.nick,
                head = myinfo.head,
                uid = myinfo.uid,
                sp = myinfo.sp,
                pwd = Digest(myinfo.pwd),
                gameid = GameConfig.GameId,
                lasttime = (int)GameSDK.GetCurrTime(),
            };
            MessageLogic.CurAccount = entry;
            if (Plugins.LoginSp <= 0)
            {
                int same = list.AccountList.FindIndex(a => a.uid == entry.uid);
                if (same >= 0)
                {
                    list.AccountList.RemoveAt(same);
                }

                list.AccountList.Insert(0, entry);
            }
        }

        Files.WriteAllText(filepath, JsonSerializer.Serialize(list, Json));
        return true;
    }
}
