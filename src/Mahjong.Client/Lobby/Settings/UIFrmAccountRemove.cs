/*
 * Guards account removal with two steps, a ticked box and a confirmation dialog, before the
 * request goes out. ReqCallback then either quits the app or shows the service's message and
 * leaves the frame open.
 */
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>Account removal: tick the conditions, confirm, and the app quits once the service accepts.</summary>
public class UIFrmAccountRemove : UIFrmBase
{
    public const string NotTicked = "请同意并勾选账号注销条件";

    public const string Confirm = "尊敬的玩家您好:\n账号注销后游戏内相关金币、道具等权益将会清空，确认后将自动退出游戏，是否确认注销?\n\n"
        + "如账号注销申请已提交成功，工作人员将在15天内对账号进行注销!在审核期间，您可登录游戏主动撤销账号注销。";

    public Toggle? agreeToggle;
    public Label? lbContent;
    public Panel? panelContent;

    /// <summary>Quits the app; tests replace it.</summary>
    public static Action ExitApp { get; set; } = GameSDK.ExitApp;

    public override void Show()
    {
        base.Show();
        // Each showing starts unticked, so consent given earlier does not carry over.
        agreeToggle?.SetQuietly(false);
        if (panelContent is not null)
        {
            panelContent.ClipOffset = new Vector2(0, -37.1f);
        }
    }

    public void btnSubmitOnClick()
    {
        var ui = UIManage.Self;
        // A missing toggle yields null, which also counts as not ticked, so no request can start
        // without the box.
        if (agreeToggle?.Value != true)
        {
            ui?.GetFrm<UIFrmTips>()?.Show(NotTicked, 2);
            return;
        }

        ui?.GetFrm<UIFrmTipsModal2>()?.Show(Confirm, Req, Hide, null, null);
    }

    public void Req() => ApiWWW.request("Misc", "accountRemove", null, null, ReqCallback);

    public void ReqCallback(int status, string msg, object? arg, string text)
    {
        // Success needs status 0, readable text and a data object; an answer such as {} has null
        // data and falls through to the message.
        if (SignedAnswers.ReadReply<AccountRemoveRet>(status, text, "UIFrmAccountRemove.ReqCallback")?.data is not null)
        {
            ExitApp();
            return;
        }

        SignedAnswers.ShowMessage(msg);
    }

    public void btnCloseOnClick() => Hide();
}
