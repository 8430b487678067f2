/*
 * Turns start-up, login and connection events into wait boxes, hostess questions and scene
 * changes. Subscribe attaches the handlers; a login then passes from MessageLogic_event_Login to
 * MessageLogic_event_LoginGame, which opens the hall or settles the table. Failures on the way
 * meet in LoginFailed, where MessageLogic.m_LoginState decides how much is torn down. Two fields
 * carry state between events: currScene (0 hall or login, 1 table) and IsRecv2_2, set by one
 * message and consumed when the socket closes.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

// The session's start-up, login and connection events turned into screens.
public partial class UIManage
{
    public const string FallbackLoginFailed = "登录失败，请稍后再试";
    public const string LoginTooLong = "用户名或密码过长，请重新输入";
    public const string LoginDropped = "与服务器的连接已断开，请重新登录";
    public const string GameLoginRefused = "进入游戏失败，请重新登录";

    /// <summary>
    /// Each += adds another handler, so a second call would run every reaction twice, with doubled
    /// boxes and questions.
    /// </summary>
    private void Subscribe()
    {
        MessageLogic.event_beginCheckconfig += MessageLogic_event_beginCheckconfig;
        MessageLogic.event_FinishCheckconfig += MessageLogic_event_FinishCheckconfig;
        MessageLogic.event_BeginLogin += MessageLogic_event_BeginLogin;
        MessageLogic.event_Login += MessageLogic_event_Login;
        MessageLogic.event_LoginGame += MessageLogic_event_LoginGame;
        MessageLogic.event_ConnectResult += MessageLogic_event_ConnectResult;
        MessageLogic.event_Socket_Close += MessageLogic_event_Socket_Close;
        MessageLogic.event_DecodeMsg_2_2 += MessageLogic_event_DecodeMsg_2_2;
        MessageLogic.event_DecodeMsg_2_31 += MessageLogic_event_DecodeMsg_2_31;
        MessageLogic.event_DecodeMsg_2_11 += MessageLogic_event_DecodeMsg_2_11;
        MessageLogic.event_KeyCode += MessageLogic_event_KeyCode;
        MessageLogic.event_DecodeMsg_2_99 += MessageLogic_event_DecodeMsg_2_99;
        MessageLogic.event_GetUserInfo_Finish += MessageLogic_event_GetUserInfo_Finish;
        Desk.event_DeskPlayerChangeInfo += Desk_event_DeskPlayerChangeInfo;
        MessageLogic.event_Desk += MessageLogic_event_Desk;
        Browser.NotOpened += Browser_NotOpened;
    }

    /// <summary>
    /// Looked up on each use and null when GetFrm finds no frame, so callers go through ?. and the
    /// message is then skipped.
    /// </summary>
    private UIFrmTips? Tips => GetFrm<UIFrmTips>();

    private UIFrmGirlTips? Girl => GetFrm<UIFrmGirlTips>();

    private void MessageLogic_event_beginCheckconfig(int type, object? arg) => Tips?.Show(Texts.strCheckVer, -1, true);

    private void MessageLogic_event_FinishCheckconfig(int type, object? arg) => Tips?.Hide();

    private void MessageLogic_event_BeginLogin() => Tips?.Show(Texts.strLogining, -1, true);

    /// <summary>
    /// Maps the account server's answer to a screen. A blank desc is replaced by
    /// FallbackLoginFailed wherever desc would be shown.
    /// </summary>
    private void MessageLogic_event_Login(int ret, Player p, string desc)
    {
        switch (ret)
        {
            // Leaves the wait box from the start of the login standing;
            // MessageLogic_event_LoginGame hides it once the game login has answered.
            case 1 or 2:
                break;
            // The player has already agreed to the takeover, so another 3 shows the kick text as a
            // wait box instead of asking again.
            case 3 when MessageLogic.IsKick:
                Tips?.Show(Texts.strKickLogin, -1, true);
                break;
            case 3:
                Tips?.Hide();
                Ask(Texts.strLoginTip13, 2, login_SameGame);
                break;
            case 4:
                break;
            case 5 or 6:
                LoginFailed(Texts.strLoginTip8);
                break;
            case 7 or 100:
                Tips?.Hide();
                Girl?.Show(2, string.IsNullOrWhiteSpace(desc) ? FallbackLoginFailed : desc, 1);
                // Unlike the other failures, 7 and 100 offer no new attempt: the app exits when
                // the message box is hidden.
                QuitOnNextHide();
                break;
            case -1 or -2:
                LoginRefused(ret);
                break;
            default:
                LoginFailed(string.IsNullOrWhiteSpace(desc) ? FallbackLoginFailed : desc);
                break;
        }
    }

    /// <summary>The answer to taking over an account that is online elsewhere.</summary>
    private void login_SameGame(int val)
    {
        if (val == 0)
        {
            // Set before the new login goes out, so that an answer of 3 to it is taken as a
            // takeover in progress.
            MessageLogic.IsKick = true;
            MessageLogic.Start_SendReLogin(0.1f);
            return;
        }

        MessageLogic.IsKick = false;
        if (GameConfig.Test_ShowLogin)
        {
            ShowLogin();
        }
        else
        {
            GameSDK.ExitApp();
        }
    }

    /// <summary>A login that the client itself refused to start or send (too long a name or password).</summary>
    public void LoginRefused(int code) => LoginFailed(code is -1 or -2 ? LoginTooLong : FallbackLoginFailed);

    /// <summary>Ends a failed login: no wait box, a message, and a login frame that works.</summary>
    public void LoginFailed(string text)
    {
        Tips?.Hide();
        // A session already in the game keeps its socket and screens and gets only the message at
        // the end.
        if (MessageLogic.m_LoginState != MessageLogic.LoginInGame)
        {
            MessageLogic.CloseSocket();
            // Only an attempt under way is marked failed; any other state stays as it was.
            if (MessageLogic.m_LoginState is MessageLogic.LoginRunning or MessageLogic.LoginAccepted)
            {
                MessageLogic.m_LoginState = MessageLogic.LoginFailed;
            }

            // A login frame already on screen is left alone. For example, with UIFrmLoginAccount
            // at state 1 the whole rebuild is skipped.
            if (GetFrmState<UIFrmLoginSel>() != 1 && GetFrmState<UIFrmLoginAccount>() != 1 && GetFrmState<UIFrmLoginReg>() != 1)
            {
                // A re-login refused from the hall or the table: what the session showed goes, or it stays
                // clickable under the login choice.
                HideAll();
                TableLink.HideFrame();
                if (TableLink.Exists())
                {
                    TableLink.Hide();
                }

                // Makes the next successful game login take the hall branch of
                // MessageLogic_event_LoginGame; with 1 left here it would be treated as a login at
                // the table.
                currScene = 0;
                GetFrm<UIFrmBG>()?.Show(true);
                GetFrm<UIFrmLoginSel>()?.Show();
            }
        }

        // Shown last, so that HideAll above cannot take the message down with the other frames.
        Girl?.Show(2, text, 1);
    }

    private void MessageLogic_event_LoginGame(int ret, Player p)
    {
        Tips?.Hide();
        if (ret != 1)
        {
            LoginFailed(GameLoginRefused);
            return;
        }

        Plugins.OnLogin();
        SoundHelper.Self?.Init(GameConfig.GameSetConfig);
        SoundHelper.Self?.PlayBackSound();
        // From scene 0 the hall is built. From the table, a player without IsReConnect is taken
        // back to the hall, while one with it set stays at the table.
        if (currScene == 0)
        {
            LobbyLink.LoadPayInfo();
            GetFrm<UIFrmBG>()?.Show(false);
            GameVerInterface.GetGameVerInfo();
            OnLoginPrizeHide();
        }
        else if (!Desk.Players[0].IsReConnect)
        {
            LeaveGame();
        }

        sm_Android_Events(AndroidEvent.LoggedIn);
    }

    /// <summary>The hall entry after a game login.</summary>
    public void OnLoginPrizeHide()
    {
        if (!TableLink.Exists())
        {
            GetFrm<UIFrmBG>()?.Show(false);
        }

        // Tests a single bit: playerType 9 gives 9 & 8 = 8 and brings the account deletion prompt,
        // playerType 1 gives 0 and asks for the prize. Confirming the prompt withdraws the
        // deletion request, and the reply may replace playerType.
        if ((Desk.Players[0].playerType & 8) != 0)
        {
            GetFrm<UIFrmTipsModal2>()?.Show("该账号正在申请注销，15天冻结期满将注销此账号，点击“确定”将撤回注销申请。",
                () =>
                {
                    Log.Warning("请求取消注销");
                    AccountRemoveCancel();
                },
                () =>
                {
                    Log.Warning("退出游戏");
                    GameSDK.ExitApp();
                }, null, null);
        }
        else
        {
            LobbyLink.AskPrize(3, 0);
        }

        // Runs in both cases, so the hall is set up without waiting for the prompt's answer.
        LobbyLink.StartChests();
        ShowRoom();
    }

    private void MessageLogic_event_ConnectResult(bool connected, int type)
    {
        if (connected)
        {
            return;
        }

        Tips?.Hide();
        Girl?.Show(2, Texts.strMissNet, 1);
        QuitOnNextHide();
    }

    /// <summary>
    /// Hooks the exit to the hiding of the box, not to an answer, so no button value matters.
    /// </summary>
    private void QuitOnNextHide()
    {
        if (Girl is { } girl)
        {
            girl.eventFrmHide += GameSDK.ExitApp;
        }
    }

    private void MessageLogic_event_Socket_Close(int type)
    {
        if (type != 2)
        {
            // A drop before the game login ends that attempt; say so and leave a login frame that works.
            if (MessageLogic.m_LoginState == MessageLogic.LoginFailed)
            {
                LoginFailed(LoginDropped);
            }

            return;
        }

        Tips?.Hide();
        // The flag is cleared as it is used, so a later drop gets the ordinary reconnect question.
        if (IsRecv2_2)
        {
            IsRecv2_2 = false;
            Ask(Texts.strLoginTip12, 2, Is2_2ExitAPP);
            return;
        }

        // With the pay frame visible the login is repeated at once, without a question over the
        // payment.
        if (GetFrmByNameState("UiFrmPay") == 1)
        {
            frm_OnOperRet(0);
            return;
        }

        // One button only, and frm_OnOperRet does not read its value: any answer logs in again.
        Ask(Texts.strMissRestart, 1, frm_OnOperRet);
    }

    /// <summary>
    /// Gives 1 for a visible frame, 0 for a hidden one, -1 for one that is unknown or destroyed.
    /// </summary>
    private int GetFrmByNameState(string name) =>
        dicFrmArr.TryGetValue(name, out var frm) && !frm.IsDestroyed ? (frm.Visible ? 1 : 0) : -1;

    /// <summary>The answer after the server forced a disconnect: quit, or log in anew.</summary>
    private void Is2_2ExitAPP(int val)
    {
        if (val != 0)
        {
            GameSDK.ExitApp();
        }
        else if (GameConfig.ThirdAcccount != 0)
        {
            sm_Android_Events(AndroidEvent.ShowLogin);
        }
        else
        {
            // An own account has no channel login to go to; the login choice takes its place.
            MessageLogic.ReLogin();
        }
    }

    /// <summary>Logs in again with the account in use.</summary>
    private void frm_OnOperRet(int val)
    {
        // Clearing and the idle state come before the new login. CurAccount is read only
        // afterwards, so OnClearGameInfo must leave it in place.
        MessageLogic.OnClearGameInfo();
        MessageLogic.m_LoginState = MessageLogic.LoginIdle;
        if (MessageLogic.CurAccount is not { } account)
        {
            Log.Error("UIManage.frm_OnOperRet: CurAccount is null");
            return;
        }

        Log.Info("UIManage.frm_OnOperRet: userid=" + account.userid);
        MessageLogic.Login_server(account.userid, account.pwd);
    }

    private void MessageLogic_event_DecodeMsg_2_2() => IsRecv2_2 = true;

    private void MessageLogic_event_DecodeMsg_2_31(int opt, int ret, long coin1, long coin2)
    {
    }

    /// <summary>
    /// A null room brings up the table without the camera move, which LoadGameReconnect keeps for a
    /// given room.
    /// </summary>
    private void MessageLogic_event_DecodeMsg_2_99() => LoadGameReconnect(null);

    private void MessageLogic_event_GetUserInfo_Finish(int Result, string userid, string pwd, string nick, int sp)
    {
        if (GameConfig.Test_ShowLogin)
        {
            ShowLogin();
        }
    }

    /// <summary>Shows the hostess box and subscribes its answer for this question only.</summary>
    private void Ask(string text, int buttons, UIFrmOperRet answer)
    {
        // Without a hostess frame the question is dropped and answer is not called.
        if (Girl is not { } girl)
        {
            return;
        }

        girl.Show(2, text, buttons);
        // Subscribed only when the box really came up; otherwise the handler would linger and
        // could react to a later question.
        if (girl.Visible)
        {
            girl.OnOperRet += answer;
        }
    }
}
