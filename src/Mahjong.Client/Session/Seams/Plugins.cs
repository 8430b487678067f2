using Mahjong.Client.Config;

namespace Mahjong.Client.Platform;

// The bridge operations the session calls. The platform layer owns this class; only the members the session uses
// are here.

/// <summary>Calls to the native side and the handlers of its callbacks ("plug-ins").</summary>
public static partial class Plugins
{
    /// <summary>Channel number of the login under way: 0 or below an account login, 102 the chat-app login.</summary>
    public static int LoginSp;

    /// <summary>The channel's account text handed over by the native side.</summary>
    public static string ThirdAccount = string.Empty;

    /// <summary>The nick as shown: after its first "-" for the channel whose logins prefix it, else unchanged.</summary>
    public static string FormatNick(string? nick)
    {
        if (string.IsNullOrEmpty(nick))
        {
            return string.Empty;
        }

        int dash = nick.IndexOf('-', StringComparison.Ordinal);
        return GameConfig.ThirdSpLogin == 103 && dash >= 0 ? nick[(dash + 1)..] : nick;
    }

    /// <summary>Stores the chat-app login pair.</summary>
    public static void LoginWxSave(string userid, string pwd)
    {
        Mahjong.Engine.Services.Prefs.SetString("PLAYER_WX_OPENID", userid);
        Mahjong.Engine.Services.Prefs.SetString("PLAYER_WX_PWD", pwd);
    }

    /// <summary>Deletes the stored chat-app login pair.</summary>
    public static void LoginWxDel()
    {
        Mahjong.Engine.Services.Prefs.DeleteKey("PLAYER_WX_OPENID");
        Mahjong.Engine.Services.Prefs.DeleteKey("PLAYER_WX_PWD");
    }

    /// <summary>Stores the channel's account text.</summary>
    public static void ThirdSetAccount(string account)
    {
        ThirdAccount = account ?? string.Empty;
        Mahjong.Engine.Services.Prefs.SetString("PLAYER_THIRD_ACCOUNT", ThirdAccount);
    }
}
