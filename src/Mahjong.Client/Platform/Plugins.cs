using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>
/// The client's side of what runs through the device: chat-app and channel logins, the channel account store,
/// share, channel payment, ads, the privilege check and the privacy consent. Calls go to the bridge class named
/// at start-up; the device answers later through the session hub's entry points.
/// </summary>
public static partial class Plugins
{
    /// <summary>Prefix of the saved user id key.</summary>
    public const string PLAYER_UID_ = "PLAYER_UID_";
    /// <summary>Prefix of the saved password (digest) key.</summary>
    public const string PLAYER_PWD_ = "PLAYER_PWD_";
    /// <summary>Prefix of the saved channel number key.</summary>
    public const string PLAYER_SP_ = "PLAYER_SP_";
    /// <summary>Preference key: user name of the game account obtained through the chat app.</summary>
    public const string PLAYER_WX_OPENID = "PLAYER_WX_OPENID";
    /// <summary>Preference key: that account's password, stored as the login digest.</summary>
    public const string PLAYER_WX_PWD = "PLAYER_WX_PWD";
    /// <summary>Preference key: the channel account text kept for the device.</summary>
    public const string PLAYER_THIRD_ACCOUNT = "PLAYER_THIRD_ACCOUNT";
    /// <summary>Login route: chat app on the game's own accounts.</summary>
    public const int LOGIN_SP_WX = 102;
    /// <summary>Channel whose nicks carry a prefix up to "-".</summary>
    public const int LOGIN_SP_OPPO = 103;
    /// <summary>Channel that offers the chat-app and messenger logins through the device.</summary>
    public const int LOGIN_SP_TMGP = 104;

    /// <summary>The login route under way: 0, or 102 after the chat-app button on own accounts.</summary>
    public static int LoginSp;

    /// <summary>The channel login code of the channel login under way; empty when none.</summary>
    public static string ThirdAccount = "";

    /// <summary>
    /// Calls a static method of the game's bridge class. A missing class skips the call; an exception is logged
    /// and the caller goes on. The result is null for a void method, a skipped call or a failure.
    /// </summary>
    public static object? CallBridge(string method, params object?[] args)
    {
        var native = Bridge.Native;
        var cls = HallConfig.packageName;
        if (native is null || string.IsNullOrEmpty(cls) || !native.HasClass(cls)) return null;
        try
        {
            return native.CallStatic(cls, method, args);
        }
        catch (Exception e)
        {
            Log.Error("jc.CallStatic(\"" + method + "\": StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            return null;
        }
    }

    private static bool OnAndroid => GameConfig.PlatformId == GameConfig.PlatformAndroid;

    /// <summary>A nick as shown: empty for none; on the prefix channel the text after the first "-".</summary>
    public static string FormatNick(string? nick)
    {
        if (string.IsNullOrEmpty(nick)) return "";
        if (GameConfig.ThirdSpLogin != LOGIN_SP_OPPO) return nick;
        var dash = nick.IndexOf('-');
        return dash < 0 ? nick : nick[(dash + 1)..];
    }

    public static void Share(string thumbImageStr, string mediaType, string shareTo, string text, string title, string url) =>
        CallBridge("share", thumbImageStr, mediaType, shareTo, text, title, url);

    /// <summary>Starts the channel's own login on the device.</summary>
    public static void ThirdLogin(bool auto) => CallBridge("thirdLogin", auto);

    /// <summary>Starts a channel payment.</summary>
    public static void ThirdPayG2T() => CallBridge("thirdPayG2T");

    /// <summary>The channel payment's answer: the pay frame asks the server for an order.</summary>
    public static void ThirdPayT2G(string custom) => Hooks.DoPay?.Invoke(custom);

    public static void PlayAd(string key) => CallBridge("playAd", key);

    /// <summary>An ad was watched: the ad manager grants its bonus.</summary>
    public static void PlayAdCallback(string key) => Hooks.GetAdBonus?.Invoke(key);

    /// <summary>Whether the device grants the privilege gift; false off the phone or when the call fails.</summary>
    public static bool IsPrivilege() => OnAndroid && CallBridge("isPrivilege") is true;

    /// <summary>The privilege action was completed on the device.</summary>
    public static void PrivilegeCb(string msg) => Hooks.PrivilegeDone?.Invoke();

    public static void Privilege(string p)
    {
        if (OnAndroid) CallBridge("privilege", p);
    }

    /// <summary>Tells the device whether the privacy consent is given.</summary>
    public static void CheckPrivacyPolicy(bool isOn)
    {
        if (OnAndroid) CallBridge("checkPrivacyPolicy", isOn ? "1" : "0");
    }

    /// <summary>After an accepted game login: ad configuration, then the privilege check.</summary>
    public static void OnLogin()
    {
        Hooks.GetAdConf?.Invoke();
        Hooks.PrivilegeInit?.Invoke();
    }

    /// <summary>
    /// The login success step: on own accounts the chat-app route keeps its pair and any other route forgets it;
    /// on channel accounts the channel code is kept for the device.
    /// </summary>
    public static void GameLoginAccepted(string userid, string pwd)
    {
        if (GameConfig.ThirdAcccount <= 0)
        {
            if (LoginSp == LOGIN_SP_WX) LoginWxSave(userid, pwd);
            else LoginWxDel();
        }
        else if (!string.IsNullOrEmpty(ThirdAccount))
        {
            ThirdSetAccount(ThirdAccount);
        }
    }
}
