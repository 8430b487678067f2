using System.Globalization;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

// The channel's own login, its role information and the channel account kept for the device.
public static partial class Plugins
{
    public const string ThirdLoginFailed = "登录失败~";

    /// <summary>The channel login's answer: the code is traded for a game account by the signed service.</summary>
    public static void ThirdLoginCallback(string? code)
    {
        ThirdAccount = code ?? "";
        var fields = new List<KeyValuePair<string, string>>
        {
            new("req_sp", GameConfig.ThirdSpLogin.ToString(CultureInfo.InvariantCulture)),
            new("req_imei", Hooks.DeviceId?.Invoke() ?? ""),
            new("req_code", code ?? ""),
        };
        ApiWWW.request("Login", "thirdLogin", fields, null, ThirdLoginRetCallback);
    }

    /// <summary>Answer of the signed channel login: logs in with the account it names, or forgets the code.</summary>
    public static void ThirdLoginRetCallback(int status, string msg, object? arg, string data)
    {
        if (status == 0 && !string.IsNullOrEmpty(data))
        {
            try
            {
                var ret = JsonSerializer.Deserialize<ThirdLoginRet>(data, Json);
                if (ret?.data is { } account)
                {
                    Hooks.LoginServer?.Invoke(account.uname ?? "", account.pwd ?? "");
                    return;
                }
            }
            catch (JsonException e)
            {
                Log.Error("Plugins.ThirdLoginRetCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            }
        }
        ThirdAccount = "";
        Log.Error("Plugins.ThirdLoginRetCallback: " + msg);
        Hooks.ShowTips?.Invoke(ThirdLoginFailed, TipSeconds);
    }

    /// <summary>The local player's role information for the channel, as JSON.</summary>
    public static string RoleInfoJson()
    {
        var role = Hooks.LocalPlayer?.Invoke() ?? new LocalRole(0, "", 0, 0, 0);
        var info = new ThirdRoleInfo
        {
            gameid = GameConfig.configxml?.GameId ?? 0,
            uid = role.Uid,
            nick = FormatNick(role.Nick),
            level = GameSDK.GetVipLevelByCoin6(role.LevelPoints),
            vip = VipIndexOf(role.VipValue),
            coin = unchecked((int)role.Coins),
        };
        return JsonSerializer.Serialize(info, Json);
    }

    private static int VipIndexOf(long value)
    {
        var config = GameConfig.VipConfig;
        var vip = VipConfig.GetVip(config, value) ?? (config?.VipInfo is { Length: > 0 } levels ? levels[0] : null);
        return VipConfig.GetVipIndex(config, vip);
    }

    /// <summary>Sends the role information followed by "|" and the code the device asked with.</summary>
    public static void ThirdGetRoleInfo(string code) => CallBridge("getRoleInfoCallback", RoleInfoJson() + "|" + code);

    /// <summary>Hands the saved channel account to the device.</summary>
    public static void ThirdGetAccount(string type) =>
        CallBridge("thirdGetAccountCallback", type, Prefs.HasKey(PLAYER_THIRD_ACCOUNT) ? Prefs.GetString(PLAYER_THIRD_ACCOUNT) : "");

    /// <summary>Keeps the channel account text for the device; an empty text removes it.</summary>
    public static void ThirdSetAccount(string? msg)
    {
        if (string.IsNullOrEmpty(msg)) Prefs.DeleteKey(PLAYER_THIRD_ACCOUNT);
        else Prefs.SetString(PLAYER_THIRD_ACCOUNT, msg);
        Prefs.Save();
    }
}
