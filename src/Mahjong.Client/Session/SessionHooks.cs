using Mahjong.Client.Config;

namespace Mahjong.Client.Session;

/// <summary>
/// Where the session reaches into the screens, the table and the lobby features. Those parts of the client set the
/// hooks when they start; until then each hook does nothing, which is also what the session needs while it runs
/// without a window (a login from a test has no frames to show).
/// </summary>
public static class SessionHooks
{
    /// <summary>Shows the background in its login look and the login choice; true when the channel logs in itself.</summary>
    public static Action<bool> ShowLoginChoice { get; set; } = static _ => { };

    /// <summary>Hides every frame.</summary>
    public static Action HideAllFrames { get; set; } = static () => { };

    /// <summary>Shows the notice box with a text for some seconds.</summary>
    public static Action<string, float> ShowNotice { get; set; } = static (_, _) => { };

    /// <summary>Shows the hostess box with a text and an OK button.</summary>
    public static Action<string> ShowHostess { get; set; } = static _ => { };

    /// <summary>Sets the round controller's entry result (0 allowed, else the entry test's reason).</summary>
    public static Action<int> SetEnterRoomRet { get; set; } = static _ => { };

    /// <summary>Starts the configuration check with its completion; tests replace it to skip the web.</summary>
    public static Action<CheckConfigFinshCallBack> StartConfigCheck { get; set; } = ConfigManage.ALlConfigCheck;

    /// <summary>Registers an account: name, password and completion (kind, result, user id, password, channel, text).</summary>
    public static Action<string, string, Action<int, int, string, string, int, string>> Register { get; set; } =
        static (_, _, done) => done(0, 1000, string.Empty, string.Empty, 0, string.Empty);

    /// <summary>Offers the free-coin video at the relief-coin moment.</summary>
    public static Action ShowDibaoCoin { get; set; } = static () => { };

    /// <summary>Queues an iPhone receipt report address.</summary>
    public static Action<string> AddPayInfo { get; set; } = static _ => { };

    /// <summary>Named entry points of the native side that other parts handle: method name and argument.</summary>
    public static Action<string, string> NativeCallback { get; set; } = static (_, _) => { };

    /// <summary>Opens an http or https address in the system browser.</summary>
    public static Action<string> OpenUrl { get; set; } = static _ => { };
}
