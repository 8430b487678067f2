using Mahjong.Client.Net;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

// The platform helpers the session calls. The platform layer owns this class; only the members the session uses
// are here, and they behave as the platform's own.

/// <summary>Small device services: stored credentials, time and text helpers ("game SDK").</summary>
public static partial class GameSDK
{
    /// <summary>The nick cut to <paramref name="len"/> characters and "..", when it is longer than len + 2.</summary>
    public static string GetShortNick(string nick, int len) =>
        nick.Length > len + 2 ? nick[..len] + ".." : nick;

    /// <summary>The text up to its first NUL.</summary>
    public static string GetUTF8String(string text)
    {
        int nul = text.IndexOf('\0', StringComparison.Ordinal);
        return nul < 0 ? text : text[..nul];
    }

    /// <summary>The current Unix time in seconds.</summary>
    public static long GetCurrTime() => Mahjong.Engine.Core.Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>True where the back key exists: Android, iPhone and the two desktop editors.</summary>
    public static bool IsPad =>
        Config.GameConfig.PlatformId is Config.GameConfig.PlatformAndroid or Config.GameConfig.PlatformIPhone
            or Config.GameConfig.PlatformWindowsEditor or Config.GameConfig.PlatformMacEditor;

    /// <summary>Stores the credentials of the last accepted login for a game, the password as its digest.</summary>
    public static void SavePlayerInfo(int Gameid, string userid, string pwd, int sp)
    {
        Prefs.SetString("PLAYER_UID_" + Gameid, userid);
        Prefs.SetString("PLAYER_PWD_" + Gameid, pwd.Length == 32 ? pwd : MessageData.PwdMd5(pwd));
        Prefs.SetInt("PLAYER_SP_" + Gameid, sp);
    }

    /// <summary>Reads the stored credentials of a game; true when user id and password are both non-empty.</summary>
    public static bool GetPlayerInfo(int Gameid, ref string userid, ref string pwd, ref int sp)
    {
        if (Prefs.HasKey("PLAYER_UID_" + Gameid))
        {
            userid = Prefs.GetString("PLAYER_UID_" + Gameid);
        }

        if (Prefs.HasKey("PLAYER_PWD_" + Gameid))
        {
            pwd = Prefs.GetString("PLAYER_PWD_" + Gameid);
        }

        if (Prefs.HasKey("PLAYER_SP_" + Gameid))
        {
            sp = Prefs.GetInt("PLAYER_SP_" + Gameid);
        }

        return userid.Length > 0 && pwd.Length > 0;
    }

    /// <summary>The recharge signing key; a deployment setting filled from the settings file.</summary>
    public static string InputMoneyKey { get; set; } = string.Empty;

    /// <summary>The recharge signature: MD5 of the text followed by the recharge signing key.</summary>
    public static string GetInputMoneyKey(string str) => GameMath.getMd5Hash(str + InputMoneyKey);
}
