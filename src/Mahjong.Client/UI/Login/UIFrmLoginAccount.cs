/*
 * Logs in with a typed or a saved account. Show fills the fields from the first saved account, and
 * the list rows call Show(int) to fill them from another; both end with the list closed.
 * sm_OK_click drops the old connection and starts a login, whose outcome comes back through
 * MessageLogic.event_Login and hides the form on success. The form is entered from UIFrmLoginSel
 * and leads back there or on to UIFrmLoginReg.
 */
using System.Numerics;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The account login: name and password, pre-filled from the newest saved account, and a list of up to four.</summary>
public class UIFrmLoginAccount : UIFrmBase
{
    public const int ListRows = 4;

    public TextInput? txtName, txtPwd;
    public Node[] itemArr = new Node[ListRows];
    public Sprite? uiArrBack;
    public UITexture[] uiHeadImg = new UITexture[ListRows];
    public Label[] uiNickArr = new Label[ListRows], uiUnameArr = new Label[ListRows];

    /// <summary>
    /// Starts as true although nothing was opened: the first Show then runs the closing branch of
    /// ShowArr, which hides the rows and brings the flag in line with the screen.
    /// </summary>
    private bool isShowArr = true;
    /// <summary>
    /// The first saved account's id when the parameterless Show last ran, or empty without one.
    /// Picking a row does not change it.
    /// </summary>
    private string lastUID = string.Empty;

    /// <summary>Whether the saved-account list is open.</summary>
    public bool IsListOpen => isShowArr;

    protected override void OnCreate() => MessageLogic.event_Login += OnLogin;

    protected override void OnDestroy() => MessageLogic.event_Login -= OnLogin;

    private void OnLogin(int ret, Player p, string desc)
    {
        if (ret is 1 or 2)
        {
            Hide();
        }
    }

    protected override void Init()
    {
        base.Init();
        Node.LocalPosition = new Vector3(168.5f, -14.5f, 0);
        Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
    }

    private static List<AccountInfo> Saved => MessageLogic.AccountList.AccountList;

    public override void Show()
    {
        lastUID = Saved.Count > 0 ? Saved[0].userid : string.Empty;
        Show(Saved.Count > 0 ? 0 : -1);
    }

    /// <summary>
    /// An index outside the saved accounts, such as the -1 passed when there are none, leaves both
    /// fields as they are.
    /// </summary>
    public void Show(int idx)
    {
        if (idx >= 0 && idx < Saved.Count)
        {
            if (txtName is not null)
            {
                txtName.Value = Saved[idx].userid;
            }

            if (txtPwd is not null)
            {
                txtPwd.Value = Saved[idx].pwd;
            }
        }

        if (isShowArr)
        {
            ShowArr();
        }

        base.Show();
    }

    public void sm_More_click() => ShowArr();

    public void sm_Item0_click() => Show(0);
    public void sm_Item1_click() => Show(1);
    public void sm_Item2_click() => Show(2);
    public void sm_Item3_click() => Show(3);

    /// <summary>
    /// Toggles the list. Opening fills up to four rows from the saved accounts and hides the rest;
    /// closing hides the rows and gives the inputs back.
    /// </summary>
    private void ShowArr()
    {
        if (isShowArr)
        {
            foreach (var row in itemArr)
            {
                row?.SetActive(false);
            }

            uiArrBack?.Node.SetActive(false);
            SetInputsTouchable(true);
            isShowArr = false;
            return;
        }

        // With nothing saved the list stays closed, and the inputs stay touchable because the flag
        // and the colliders are not changed.
        int n = Math.Min(Saved.Count, ListRows);
        if (n == 0)
        {
            return;
        }

        for (int i = 0; i < ListRows; i++)
        {
            itemArr[i]?.SetActive(i < n);
            if (i >= n)
            {
                continue;
            }

            var account = Saved[i];
            if (uiHeadImg[i] is { } head)
            {
                head.Picture = ResHelper.Self?.GetHeadImg(account.head);
            }

            SetText(uiNickArr[i], Plugins.FormatNick(account.nick));
            SetText(uiUnameArr[i], account.userid);
        }

        if (uiArrBack is not null)
        {
            uiArrBack.Node.SetActive(true);
            // Each row takes 60 units and the frame 10 more, so three accounts give 190.
            uiArrBack.Height = n * 60 + 10;
        }

        // The inputs take no touches while the list is open; the closing branch must turn them on
        // again.
        SetInputsTouchable(false);
        isShowArr = true;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void SetInputsTouchable(bool on)
    {
        foreach (var input in new[] { txtName, txtPwd })
        {
            if (input?.Node.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = on;
            }
        }
    }

    public void sm_OK_click()
    {
        string name = txtName?.Value ?? string.Empty;
        // A login for the first saved account is not started again while a connection is up;
        // another name goes on and replaces the connection.
        if (name == lastUID && MessageManage.IsConnected)
        {
            return;
        }

        // The old connection is closed and the state set to idle before the new attempt. A
        // negative result is passed to the UI root, as no login answer is awaited for it here.
        MessageLogic.CloseSocket();
        MessageLogic.m_LoginState = MessageLogic.LoginIdle;
        int started = MessageLogic.Login_server(name, txtPwd?.Value ?? string.Empty);
        if (started < 0)
        {
            UIManage.Self?.LoginRefused(started);
        }
    }

    public void sm_reg_click()
    {
        Hide();
        UIManage.Self?.GetFrm<UIFrmLoginReg>()?.Show();
    }

    public void sm_back_click()
    {
        // The account button slid the logo aside when it opened this form, so going back also puts
        // it home.
        Hide();
        var manage = UIManage.Self;
        manage?.GetFrm<UIFrmLoginSel>()?.Show();
        manage?.GetFrm<UIFrmBG>()?.LogoReset();
    }
}
