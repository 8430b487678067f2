namespace Mahjong.Client.UI;

/// <summary>
/// How the hall reaches the table once its scene is loaded. The table sets these when its controller starts;
/// until then the controller counts as absent and each call does nothing.
/// </summary>
public static class TableLink
{
    /// <summary>True while the round controller exists.</summary>
    public static Func<bool> Exists { get; set; } = static () => false;

    /// <summary>Shows the round controller.</summary>
    public static Action Show { get; set; } = static () => { };

    /// <summary>Hides the round controller.</summary>
    public static Action Hide { get; set; } = static () => { };

    /// <summary>Resets the controller for a new table; true resets the round state too.</summary>
    public static Action<bool> G_Init { get; set; } = static _ => { };

    /// <summary>Starts the camera's opening move.</summary>
    public static Action G_CameraAni { get; set; } = static () => { };

    /// <summary>Shows the table's ready screen, which also hides the wait box.</summary>
    public static Action ShowReady { get; set; } = static () => UIManage.Self?.GetFrm<UIFrmTips>()?.Hide();

    /// <summary>Shows the table screen frame.</summary>
    public static Action ShowFrame { get; set; } = static () => { };

    /// <summary>Hides the table screen frame.</summary>
    public static Action HideFrame { get; set; } = static () => { };
}
