using Mahjong.Client.UI;

namespace Mahjong.Client.Lobby.Ads;

/// <summary>The hall's boxes as the reward features use them; each does nothing without a UI root.</summary>
public static class RewardBoxes
{
    /// <summary>The modal box with one OK button.</summary>
    public static void Modal(string text) => UIManage.Self?.GetFrm<UIFrmTipsModal>()?.Show(text);

    /// <summary>The modal box with OK and close; OK runs the action.</summary>
    public static void Ask(string text, Action yes) =>
        UIManage.Self?.GetFrm<UIFrmTipsModal>()?.Show(text, () => yes(), null);

    /// <summary>The notice box, hidden after some seconds.</summary>
    public static void Notice(string text, float seconds) => UIManage.Self?.GetFrm<UIFrmTips>()?.Show(text, seconds);

    /// <summary>The timed notice with its stop time.</summary>
    public static void Success(string text, int stopTime) => UIManage.Self?.ShowAllSuccesTips(text, stopTime);
}
