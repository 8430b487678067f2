using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Session;

// Starting and ending logins, and the connect results of both walks.
public partial class MessageLogic
{
    /// <summary>Connection kinds.</summary>
    public const int KindLoginServer = 1, KindGameServer = 2;

    /// <summary>Port of the login servers; a deployment value that the settings file may change.</summary>
    public static int LoginPort { get; set; } = GameConfig.LoginPort;

    /// <summary>Logs in with the configured channel number.</summary>
    public static int Login_server(string id, string pw) => Login_server_sp(id, pw, string.Empty, GameConfig.GameCurrSP);

    /// <summary>Starts a login unless one is under way or done: 0 started, -2 refused.</summary>
    public static int Login_server_sp(string id, string pw, string nick, int sp)
    {
        if (m_LoginState is not (LoginIdle or LoginFailed))
        {
            return -2;
        }

        event_BeginLogin?.Invoke();
        m_LoginState = LoginRunning;
        if (instance is { } hub)
        {
            hub.StartRoutine(IE_AsyncLogin_server_sp(id, pw, nick, sp));
        }

        return 0;
    }

    /// <summary>Clears the session, hides every frame and looks up saved credentials again.</summary>
    public static void ReLogin()
    {
        OnClearGameInfo();
        m_LoginState = LoginIdle;
        SessionHooks.HideAllFrames();
        GetStartArg();
    }

    /// <summary>Logs in again after <paramref name="t"/> seconds with the credentials held now.</summary>
    public static void Start_SendReLogin(float t)
    {
        MyInifo info = MyGameInfo;
        (string id, string pw, string nick, int sp) = (info.userid, info.pwd, info.nick, info.sp);
        instance?.StartRoutine(DelaySendReLogin(t, id, pw, nick, sp));
    }

    /// <summary>Closes the connection as the client's own close, so no loss is reported.</summary>
    public static void CloseSocket()
    {
        socketState = SocketIdle;
        isInitiativeClose = true;
        MessageManage.CloseSocket();
    }

    /// <summary>Closes the connection and clears the whole session.</summary>
    public static void OnClearGameInfo()
    {
        CloseSocket();
        ClearGloble();
        event_ClearGame?.Invoke();
    }

    /// <summary>Registers an account and logs in with it when that succeeds.</summary>
    public static void Reg(string uname, string pwd) => SessionHooks.Register(uname, pwd, autoRegestCallback);

    /// <summary>Completion of a registration.</summary>
    public static void autoRegestCallback(int regtype, int result, string userid, string pwd, int sp, string desc)
    {
        event_EndAutoReg?.Invoke(result, desc);
        if (result == 0)
        {
            Login_server_sp(userid, pwd, string.Empty, sp);
        }
    }

    /// <summary>True for a trial account.</summary>
    public static bool IsTryPlayer() => Desk.Players[0]?.Uid < 100001;

    /// <summary>Connects to the configured login servers, the backup list last.</summary>
    public static void AsyncconnectLoginServer(int socketindex, CallBack_Socket_ConnectResult callback) =>
        MessageManage.AsyncConnectLoginServer(GameConfig.LoginIP, GameConfig.LoginIPBak, LoginPort, socketindex, callback);

    /// <summary>Connects to the game server's two addresses.</summary>
    public static void AysncLoginGame(IReadOnlyList<string> ip, int port) =>
        MessageManage.AsyncConnectLoginServer(ip, null, port, KindGameServer, LoginGameCallback);

    /// <summary>Completion of the login-server walk (an I/O thread).</summary>
    public static void LoginConnectCallBack(clientSocket? socket, bool connect) => OnConnectResult(KindLoginServer, connect);

    /// <summary>Completion of the game-server walk (an I/O thread).</summary>
    public static void LoginGameCallback(clientSocket? socket, bool connect) => OnConnectResult(KindGameServer, connect);

    /// <summary>Hands a connect result to the main thread through the hub's flags.</summary>
    public static void OnConnectResult(int socktype, bool connect)
    {
        socketState = connect ? SocketConnected : SocketIdle;
        isInitiativeClose = false;
        int flag = connect ? ResultConnected : ResultFailed;
        if (socktype == KindLoginServer)
        {
            loginsocketresult = flag;
        }
        else if (socktype == KindGameServer)
        {
            gamesocketresult = flag;
        }
    }

    /// <summary>On the main thread: report the connect and send the login of that server.</summary>
    public static void EventConnectResult(int socktype, bool connect)
    {
        MyInifo info = MyGameInfo;
        if (socktype == KindLoginServer)
        {
            event_ConnectResult?.Invoke(connect, KindLoginServer);
            if (!connect)
            {
                m_LoginState = LoginFailed;
                return;
            }

            int sent = SendMsg_1_1(info.userid, info.pwd, info.nick, info.sp, GameConfig.GameId, GameConfig.VersionId, GameConfig.PlatformId);
            if (sent == 0)
            {
                AwaitLoginReply(LoginRunning);
            }
            else if (sent < 0)
            {
                // The attempt cannot go on; end it as failed so that the hall reports it and a new one may start.
                m_LoginState = LoginFailed;
                CloseSocket();
                event_Login?.Invoke(sent, Desk.Players[0], string.Empty);
            }
        }
        else if (socktype == KindGameServer)
        {
            event_ConnectResult?.Invoke(connect, KindGameServer);
            if (connect && SendMsg_2_1(info.token, info.uid, info.sp, GameConfig.GameId, info.userid, info.pwd) == 0)
            {
                AwaitLoginReply(LoginAccepted);
            }
        }
    }

    /// <summary>Starts the game-server routine; nothing calls it.</summary>
    public static void LoadGameScreen() => instance?.StartRoutine(Load_Level());

    private static IEnumerator IE_AsyncLogin_server_sp(string id, string pw, string nick, int sp)
    {
        MyInifo info = MyGameInfo;
        info.userid = id ?? string.Empty;
        info.pwd = pw ?? string.Empty;
        info.sp = sp;
        info.nick = nick ?? string.Empty;
        m_LoginState = LoginRunning;
        yield return Wait.Frame;
        AsyncconnectLoginServer(KindLoginServer, LoginConnectCallBack);
    }

    private static IEnumerator Load_Level()
    {
        yield return Wait.Frame;
        AysncLoginGame([GameByteMath.IP2String(GameIP[0]), GameByteMath.IP2String(GameIP[1])], GamePort);
    }

    private static IEnumerator DelaySendReLogin(float t, string id, string pw, string nick, int sp)
    {
        yield return Wait.Seconds(t);
        Login_server_sp(id, pw, nick, sp);
    }
}
