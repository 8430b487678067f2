/*
 * Sends the player's trimmed text to the service and closes once a readable answer arrives. On
 * failure the frame stays open with the text intact, so the player can try again.
 */
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>The feedback frame: one free text to the service.</summary>
public class UIFrmFeedback : UIFrmBase
{
    public const string EmptyText = "反馈内容不能为空", Thanks = "反馈成功";

    public TextInput? txtFeedback;

    public override void Show()
    {
        if (txtFeedback is not null)
        {
            txtFeedback.Value = "";
        }

        base.Show();
    }

    public void sm_OK_click()
    {
        // Trimming makes input of only spaces count as empty, while " hi " is sent as "hi".
        string text = (txtFeedback?.Value ?? "").Trim();
        if (text.Length == 0)
        {
            UIManage.Self?.GetFrm<UIFrmTips>()?.Show(EmptyText, 2);
            return;
        }

        Req(text);
    }

    public void Req(string txt) => ApiWWW.request("Misc", "feedback", [new("msg", txt)], null, ReqCallback);

    public void ReqCallback(int status, string msg, object? arg, string text)
    {
        // Any parsed object will do, even {} without data, because the answer carries nothing to
        // read.
        if (SignedAnswers.ReadReply<FeedbackRet>(status, text, "UIFrmFeedback.ReqCallback") is not null)
        {
            UIManage.Self?.GetFrm<UIFrmTips>()?.Show(Thanks, 2);
            Hide();
            return;
        }

        SignedAnswers.ShowMessage(msg);
    }

    public void sm_close_click() => Hide();
}
