/*
 * Checks a new user name and password and hands them to MessageLogic.Reg. The result returns
 * through event_EndAutoReg, which is subscribed from creation to destruction: type 0 closes the
 * form, and any other type shows a notice and leaves it open for another try. Going back opens
 * UIFrmLoginAccount.
 */
using System.Numerics;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The registration: user name, password and its confirmation.</summary>
public class UIFrmLoginReg : UIFrmBase
{
    public const string EmptyFields = "用户名或密码不能为空", Mismatch = "无效的密码";

    public TextInput? txtUser, txtPwd, txtPwd2;

    protected override void OnCreate() => MessageLogic.event_EndAutoReg += OnEndAutoReg;

    protected override void OnDestroy() => MessageLogic.event_EndAutoReg -= OnEndAutoReg;

    protected override void Init()
    {
        base.Init();
        Node.LocalPosition = new Vector3(168.5f, -14.5f, 0);
        Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
    }

    private void OnEndAutoReg(int type, object? arg)
    {
        if (type == 0)
        {
            Hide();
            return;
        }

        // An argument that is not a string, or a blank one, is replaced by a standard text so that
        // the notice is never empty. Both passwords are cleared while the user name stays.
        string text = arg as string ?? string.Empty;
        Notice(string.IsNullOrWhiteSpace(text) ? UIManage.Texts.RegTip19 : text);
        if (txtPwd is not null)
        {
            txtPwd.Value = string.Empty;
        }

        if (txtPwd2 is not null)
        {
            txtPwd2.Value = string.Empty;
        }
    }

    private static void Notice(string text) => UIManage.Self?.GetFrm<UIFrmTips>()?.Show(text, 1.5f, false);

    public void sm_reg_click()
    {
        if (MessageManage.IsConnected)
        {
            return;
        }

        // This runs before the fields are checked, so even a refused entry leaves the socket
        // closed and the login idle.
        MessageLogic.CloseSocket();
        MessageLogic.m_LoginState = MessageLogic.LoginIdle;
        string user = txtUser?.Value ?? string.Empty, pwd = txtPwd?.Value ?? string.Empty;
        // A missing input counts as empty and is caught here. An empty confirmation gets past this
        // test and fails as a mismatch below.
        if (pwd.Length == 0 || user.Length == 0)
        {
            Notice(EmptyFields);
            return;
        }

        if (pwd != (txtPwd2?.Value ?? string.Empty))
        {
            Notice(Mismatch);
            return;
        }

        MessageLogic.Reg(user, pwd);
    }

    public void sm_back_click()
    {
        Hide();
        UIManage.Self?.GetFrm<UIFrmLoginAccount>()?.Show();
    }
}
