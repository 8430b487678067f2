using Mahjong.Client.Session;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>
/// What the bridge code hands on to the session, the dialogs and the lobby managers. The session's own parts are
/// wired here; the screens and lobby managers set theirs when they start. An unset hook means the feature is not
/// there, and the call does nothing.
/// </summary>
public sealed class PluginHooks
{
    /// <summary>Preference key of the device's own identity, made once.</summary>
    public const string DeviceIdKey = "DEVICE_UNIQUE_ID";

    /// <summary>Starts an account login with a user name and a password or its digest.</summary>
    public Action<string, string>? LoginServer { get; set; } = static (u, p) => MessageLogic.Login_server(u, p);

    /// <summary>Shows a text in the notice box for some seconds.</summary>
    public Action<string, float>? ShowTips { get; set; }

    /// <summary>The local player, for the role information the channel asks for; null before a login.</summary>
    public Func<LocalRole?>? LocalPlayer { get; set; } = static () => Desk.Players[0] is { } me
        ? new LocalRole(me.m_Uid, me.m_Nick, me.GetCoin(0), me.GetCoin(6), me.VipValue)
        : null;

    /// <summary>The device's unique identifier, sent with the logins.</summary>
    public Func<string>? DeviceId { get; set; } = StableDeviceId;

    /// <summary>The host of the chat-app login routine (the session hub's object).</summary>
    public Func<Engine.Core.Component?>? RoutineHost { get; set; } = static () => MessageLogic.instance;

    /// <summary>The pay frame's order request with the channel's answer.</summary>
    public Action<string>? DoPay { get; set; }

    /// <summary>The ad manager's bonus for a watched ad.</summary>
    public Action<string>? GetAdBonus { get; set; }

    /// <summary>The ad manager's configuration request.</summary>
    public Action? GetAdConf { get; set; }

    /// <summary>The privilege manager's start.</summary>
    public Action? PrivilegeInit { get; set; }

    /// <summary>The privilege manager's completion.</summary>
    public Action? PrivilegeDone { get; set; }

    /// <summary>A random identity kept in the preferences, as a phone would report its own.</summary>
    private static string StableDeviceId()
    {
        var id = Prefs.GetString(DeviceIdKey);
        if (id.Length == 32) return id;
        id = Guid.NewGuid().ToString("N");
        Prefs.SetString(DeviceIdKey, id);
        return id;
    }
}

/// <summary>The local player's figures that the channel's role information carries.</summary>
public sealed record LocalRole(int Uid, string Nick, long Coins, long LevelPoints, long VipValue);
