using System.Collections;
using System.Globalization;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

// The chat-app login (Wx: the chat app) and its saved pair.
public static partial class Plugins
{
    public const string WxLoginFailed = "微信登录失败~";
    private const float TipSeconds = 3f;

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The seams to the session, dialogs and lobby managers.</summary>
    public static PluginHooks Hooks { get; } = new();

    /// <summary>
    /// The chat-app button. On own accounts a saved pair logs in at once, else the device is asked; on channel
    /// accounts only the channel that offers the chat app asks the device.
    /// </summary>
    public static void LoginWx()
    {
        if (GameConfig.ThirdAcccount <= 0)
        {
            LoginSp = LOGIN_SP_WX;
            string uname = "", pwd = "";
            if (LoginWxGet(ref uname, ref pwd))
            {
                Hooks.LoginServer?.Invoke(uname, pwd);
                return;
            }
            LoginWxAndroid();
        }
        else if (GameConfig.ThirdSpLogin == LOGIN_SP_TMGP)
        {
            LoginWxAndroid();
        }
    }

    public static void LoginWxAndroid() => CallBridge("loginWx");

    /// <summary>The messenger button: only on the channel that offers it.</summary>
    public static void LoginQq()
    {
        if (GameConfig.ThirdAcccount > 0 && GameConfig.ThirdSpLogin == LOGIN_SP_TMGP) CallBridge("loginQq");
    }

    /// <summary>Reads the saved chat-app pair; true when both parts are non-empty.</summary>
    public static bool LoginWxGet(ref string uname, ref string pwd)
    {
        if (Prefs.HasKey(PLAYER_WX_OPENID)) uname = Prefs.GetString(PLAYER_WX_OPENID);
        if (Prefs.HasKey(PLAYER_WX_PWD)) pwd = Prefs.GetString(PLAYER_WX_PWD);
        return !string.IsNullOrEmpty(uname) && !string.IsNullOrEmpty(pwd);
    }

    /// <summary>Keeps the pair; the password only as its login digest.</summary>
    public static void LoginWxSave(string uname, string pwd)
    {
        Prefs.SetString(PLAYER_WX_OPENID, uname ?? "");
        Prefs.SetString(PLAYER_WX_PWD, GameSDK.LoginDigest(pwd));
        Prefs.Save();
    }

    public static void LoginWxDel()
    {
        Prefs.DeleteKey(PLAYER_WX_OPENID);
        Prefs.DeleteKey(PLAYER_WX_PWD);
    }

    /// <summary>The form that trades the chat app's code for a game account.</summary>
    public static HttpForm LoginWxForm(string code)
    {
        code ??= "";
        var sp = GameConfig.GameCurrSP.ToString(CultureInfo.InvariantCulture);
        return new HttpForm()
            .Add("type", GameConfig.PlatformId)
            .Add("sp", sp)
            .Add("gameid", GameConfig.GameId)
            .Add("channel", GameConfig.GameChannel)
            .Add("ver", GameConfig.VersionId)
            .Add("imei", Hooks.DeviceId?.Invoke() ?? "")
            .Add("code", code)
            .Add("skey", MessageData.PwdMd5(code + sp));
    }

    /// <summary>Starts the chat-app answer routine on the session hub's object.</summary>
    public static void StartLoginWx(string code)
    {
        var host = Hooks.RoutineHost?.Invoke() ?? GameWWW.Host;
        host.StartRoutine(LoginWx(code));
    }

    /// <summary>The chat-app answer: trades the code for a game account and logs in with it.</summary>
    public static IEnumerator LoginWx(string code)
    {
        var url = GameConfig.URL_LOGIN_WX;
        Log.Info("www=" + url);
        var www = HttpRequest.Post(url, LoginWxForm(code));
        yield return www;
        Json_LoginWxRet_Type? answer = null;
        if (www.IsOk && www.Text.Length > 0)
        {
            try { answer = JsonSerializer.Deserialize<Json_LoginWxRet_Type>(www.Text, Json); }
            catch (JsonException) { answer = null; }
        }
        if (answer is null)
        {
            Log.Error("Plugins.LoginWx: " + (www.Error ?? "unreadable answer"));
            Hooks.ShowTips?.Invoke(WxLoginFailed, TipSeconds);
            yield break;
        }
        if (answer.ret == 0)
            Hooks.LoginServer?.Invoke(answer.uname ?? "", answer.pwd ?? "");
        else
            Hooks.ShowTips?.Invoke(answer.str ?? "", TipSeconds);
    }
}
