namespace Mahjong.Client.Platform;

/// <summary>
/// What the bridge code hands on to the session, the dialogs and the lobby managers. Those parts set these
/// when they start; an unset hook means the feature is not there, and the call does nothing.
/// </summary>
public sealed class PluginHooks
{
    /// <summary>Starts an account login with a user name and a password or its digest.</summary>
    public Action<string, string>? LoginServer { get; set; }

    /// <summary>Shows a text in the notice box for some seconds.</summary>
    public Action<string, float>? ShowTips { get; set; }

    /// <summary>The local player, for the role information the channel asks for; null before a login.</summary>
    public Func<LocalRole?>? LocalPlayer { get; set; }

    /// <summary>The device's unique identifier, sent with the logins.</summary>
    public Func<string>? DeviceId { get; set; }

    /// <summary>The host of the chat-app login routine (the session hub's object).</summary>
    public Func<Engine.Core.Component?>? RoutineHost { get; set; }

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
}

/// <summary>The local player's figures that the channel's role information carries.</summary>
public sealed record LocalRole(int Uid, string Nick, long Coins, long LevelPoints, long VipValue);
