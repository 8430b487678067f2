/*
 * Lets the player quit or change account, choosing between the app's own way and a message to the
 * native side by GameConfig.ThirdAcccount. The second button has two roles under
 * GameConfig.ReloginDisable, and its caption is set in Init by the same setting that its click
 * handler tests.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The exit frame: quit, or switch account.</summary>
public class UIFrmExit : UIFrmBase
{
    public const string SwitchAccount = "切换账号", Cancel = "取  消";

    public Node? btnRelogin;

    protected override void OnCreate() => btnRelogin ??= Node.FindInSubtree("btnRelogin");

    protected override void Init()
    {
        base.Init();
        if (btnRelogin?.Find(Button.CaptionPath)?.GetComponent<Label>() is { } caption)
        {
            caption.Text = GameConfig.ReloginDisable <= 0 ? SwitchAccount : Cancel;
        }
    }

    public void sm_btnExit_click()
    {
        // With 0 the app ends itself; with any other value the native side is told and only this
        // frame closes.
        if (GameConfig.ThirdAcccount == 0)
        {
            GameSDK.ExitApp();
            return;
        }

        UIManage.sm_Android_Events(AndroidEvent.Exit);
        Hide();
    }

    public void sm_btnRelogin_click()
    {
        // With switching turned off the button reads "cancel", and that is all it does.
        if (GameConfig.ReloginDisable > 0)
        {
            Hide();
            return;
        }

        // This test stands before both ways of switching, so neither can start during a game; the
        // player gets a message with one OK button instead.
        if (MessageLogic.IsInGameing)
        {
            UIManage.Self?.GetFrm<UIFrmGirlTips>()?.Show(2, UIManage.Texts.strNoLeave, 1);
            Hide();
            return;
        }

        if (GameConfig.ThirdAcccount != 0)
        {
            UIManage.sm_Android_Events(AndroidEvent.ShowLogin);
            Hide();
            return;
        }

        MessageLogic.ReLogin();
    }

    public void sm_btnClose_click() => Hide();
}
