using System.Globalization;
using Mahjong.Client.Net;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>
/// Small shared services: saved login credentials, the recharge signature, leaving the app and opening pages,
/// time conversions and texts, the level formula, nick shortening, chat-line splitting and input checks.
/// </summary>
public static partial class GameSDK
{
    /// <summary>
    /// Mixed into the recharge signature; a deployment setting, filled from the settings file at start-up.
    /// Never shown, logged or sent.
    /// </summary>
    public static string RechargeKey { get; set; } = "";

    /// <summary>Opens an address in the system browser; by default the session's browser hook, which the desktop sets.</summary>
    public static Action<string>? UrlOpener { get; set; } = static url => Browser.Open(url);

    /// <summary>Saves the credentials of an accepted login under the keys of one game id.</summary>
    public static void SavePlayerInfo(int Gameid, string userid, string pwd, int sp)
    {
        var id = Gameid.ToString(CultureInfo.InvariantCulture);
        Prefs.SetString(Plugins.PLAYER_UID_ + id, userid ?? "");
        Prefs.SetString(Plugins.PLAYER_PWD_ + id, LoginDigest(pwd));
        Prefs.SetInt(Plugins.PLAYER_SP_ + id, sp);
        Prefs.Save();
    }

    /// <summary>Reads the saved credentials of a game id; true when both user id and password are then non-empty.</summary>
    public static bool GetPlayerInfo(int Gameid, ref string userid, ref string pwd, ref int sp)
    {
        var id = Gameid.ToString(CultureInfo.InvariantCulture);
        if (Prefs.HasKey(Plugins.PLAYER_UID_ + id)) userid = Prefs.GetString(Plugins.PLAYER_UID_ + id);
        if (Prefs.HasKey(Plugins.PLAYER_PWD_ + id)) pwd = Prefs.GetString(Plugins.PLAYER_PWD_ + id);
        if (Prefs.HasKey(Plugins.PLAYER_SP_ + id)) sp = Prefs.GetInt(Plugins.PLAYER_SP_ + id);
        return !string.IsNullOrEmpty(userid) && !string.IsNullOrEmpty(pwd);
    }

    /// <summary>
    /// A password as the login message sends it: a 32-character value is taken to be a digest already,
    /// anything else is digested. Only this form is ever stored.
    /// </summary>
    public static string LoginDigest(string? pwd) =>
        pwd is { Length: 32 } ? pwd : MessageData.PwdMd5(pwd ?? "");

    /// <summary>The recharge signature: lower-case hex MD5 of the text followed by the signing key.</summary>
    public static string GetInputMoneyKey(string str) => GameMath.getMd5Hash((str ?? "") + RechargeKey);

    public static void ExitApp() => Runtime.Quit();

    /// <summary>Opens a web page in the browser. Only absolute http and https addresses are opened.</summary>
    public static void OpenNewURL(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning("GameSDK.OpenNewURL: not an http or https address, not opened");
            return;
        }
        if (UrlOpener is not { } open)
        {
            Log.Warning("GameSDK.OpenNewURL: no browser available");
            return;
        }
        try { open(url); }
        catch (Exception e) { Log.Error("GameSDK.OpenNewURL: " + e.Message); }
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>Always false: there is no web build.</summary>
    public static bool IsWebPlayer() => false;

    /// <summary>True on the phone platforms and the desktop editors, where the back key becomes an event.</summary>
    public static bool IsPad() => Config.GameConfig.PlatformId is Config.GameConfig.PlatformAndroid
        or Config.GameConfig.PlatformIPhone or Config.GameConfig.PlatformWindowsEditor or Config.GameConfig.PlatformMacEditor;

    /// <summary>The text up to its first NUL, for texts read from fixed-width message fields.</summary>
    public static string GetUTF8String(string str)
    {
        if (str is null) return "";
        var nul = str.IndexOf('\0');
        return nul < 0 ? str : str[..nul];
    }

    /// <summary>Shortens a nick longer than len + 2 characters to its first len characters and "..".</summary>
    public static string GetShortNick(string nick, int len)
    {
        if (nick is null) return "";
        return nick.Length > len + 2 ? nick[..len] + ".." : nick;
    }

    /// <summary>
    /// Splits a broadcast line at its first "[-]" into the nick (with its colour markup removed) and the text.
    /// A line without the marker is all text, with no nick.
    /// </summary>
    public static void GetNickAndChatByChatMsg(string msg, out string nick, out string chatmsg)
    {
        msg ??= "";
        var at = msg.IndexOf("[-]", StringComparison.Ordinal);
        if (at < 0)
        {
            nick = "";
            chatmsg = msg;
            return;
        }
        nick = msg[..at].Replace("[5aaec9]", "", StringComparison.Ordinal);
        chatmsg = msg[(at + 3)..];
    }

    /// <summary>Does nothing: there is no hosting page.</summary>
    public static void WebClose() { }

    /// <summary>Does nothing.</summary>
    public static void RefreshWeb() { }

    /// <summary>Opens the update page with the channel, platform, game and version numbers.</summary>
    public static void OpenUpdate() => OpenNewURL(string.Format(CultureInfo.InvariantCulture, "{0}?sp={1}&mid={2}&gameid={3}&ver={4}",
        Config.GameConfig.URL_UpdateVer, Config.GameConfig.GameCurrSP, Config.GameConfig.PlatformId,
        Config.GameConfig.GameId, Config.GameConfig.VersionId));
}
