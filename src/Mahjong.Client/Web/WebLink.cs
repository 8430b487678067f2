using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Web;

/// <summary>
/// What the web services call of the UI root and the lobby features (the gift dialog, the login banner, the hostess
/// box, the wait box, the timed notice, purchases and task reports), and the gift-pack state the UI root keeps. The
/// UI sets these when it starts; an unset one does nothing.
/// </summary>
public static class WebLink
{
    /// <summary>The gift dialog: mode (0 daily prize, 1 an offer), the answer record, and its one-shot answer (1 OK, 0 close).</summary>
    public static Action<int, Json_GetPrize_LoginPrize, Action<int>> ShowLibao { get; set; } = static (_, _, _) => { };

    /// <summary>The login banner.</summary>
    public static Action ShowLoginAds { get; set; } = static () => { };

    /// <summary>Buys a gift-pack offer.</summary>
    public static Action<Login_InputInfo> PayBuyItem { get; set; } = static _ => { };

    /// <summary>The hostess box with one OK button; its answer goes to the callback.</summary>
    public static Action<string, Action<int>> ShowGirlTips { get; set; } = static (_, _) => { };

    /// <summary>The wait box with a text (no self-hide, lowered position).</summary>
    public static Action<string> ShowWait { get; set; } = static _ => { };

    public static Action HideWait { get; set; } = static () => { };

    /// <summary>The timed notice: text and the seconds it stays.</summary>
    public static Action<string, int> ShowAllSuccesTips { get; set; } = static (_, _) => { };

    /// <summary>Reports a task state to the server: task id and state.</summary>
    public static Action<int, int> DoTask2Server { get; set; } = static (_, _) => { };

    /// <summary>The UI root's object, which carries its timed routines.</summary>
    public static Func<Component> UIRootHost { get; set; } = static () => GameWWW.Host;

    /// <summary>The last accepted login-prize answer, kept for the run ("libao": gift pack).</summary>
    public static Json_GetPrize_LoginPrize? LibaoVal { get; set; }

    /// <summary>The offer on screen, or none while the daily-prize dialog is shown ("current gift pack").</summary>
    public static Login_InputInfo? Curr_libao { get; set; }
}
