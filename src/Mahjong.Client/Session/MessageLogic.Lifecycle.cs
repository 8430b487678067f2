using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Session;

// Start-up, the per-frame loop, the clock and the keep-alive.
public partial class MessageLogic
{
    /// <summary>The fixed bridge class that names the game's own bridge class.</summary>
    public const string UtilsClass = "com.marrowfen.utils.Utils";

    /// <summary>Connect time-out set at start-up, in milliseconds.</summary>
    public const int ConnectTimeOutMs = 5000;

    /// <summary>Seconds between keep-alives.</summary>
    public const float KeepLiveSeconds = 15f;

    private static int escapePressed;

    protected override void OnCreate()
    {
        instance = this;
        HallConfig.IsInGameing = static () => IsInGameing;
        GameVerInterface.StartConfigCheck = AllConfigCheck;
        bool android = GameConfig.PlatformId == GameConfig.PlatformAndroid;
        if (android && !HallConfig.IsVantor3dPack && !ReadChannelSettings())
        {
            return;
        }

        if (GameConfig.PlatformId is GameConfig.PlatformMacEditor or GameConfig.PlatformWindowsEditor)
        {
            HallConfig.IsVantor3dPack = true;
        }

        if (GameConfig.PlatformId == GameConfig.PlatformIPhone)
        {
            ReadBridgeClassName();
        }

        clientSocket.ConnectTimeOut = ConnectTimeOutMs;
        if (android && !HallConfig.IsVantor3dPack)
        {
            Luach_Android();
        }

        Clock.TargetFrameRate = 30;
    }

    protected override void OnFirstFrame()
    {
        StartupTimes.Mark("session hub first frame");
        AwakeTime = GameSDK.GetCurrTime();
        GameConfig.ConfigInit();
        Scenes.KeepAlive(Node);
        MessageManage.event_MessageArrivaled -= OnDateArrivaled;
        MessageManage.event_MessageArrivaled += OnDateArrivaled;
        MessageManage.event_Socket_Close -= OnSocket_Close;
        MessageManage.event_Socket_Close += OnSocket_Close;
        Desk.event_Desk -= OnDeskChange;
        Desk.event_Desk += OnDeskChange;
        Desk.event_DeskPlayerChangeInfo -= OnDeskPlayerChangeInfo;
        Desk.event_DeskPlayerChangeInfo += OnDeskPlayerChangeInfo;
        Mahjong.Engine.UI.Input.BackPressed -= OnBackPressed;
        Mahjong.Engine.UI.Input.BackPressed += OnBackPressed;
        Desk.InitDeskPlayer();
        Time_Server = 0;
        event_OnStart?.Invoke();
        IsStart = true;
        OnStart();
        if (!HallConfig.IsVantor3dPack)
        {
            StartRoutine(ShVantor());
        }

        event_beginCheckconfig?.Invoke(1, 0);
        if (GameConfig.PlatformId != GameConfig.PlatformAndroid)
        {
            SessionHooks.StartConfigCheck(ConfigCheckCallback);
        }
    }

    protected override void OnFrame()
    {
        if (MessageManage.IsConnected)
        {
            MessageManage.pre_Decode();
        }

        if (loginsocketresult > ResultNone)
        {
            EventConnectResult(1, loginsocketresult == ResultConnected);
            loginsocketresult = ResultNone;
        }

        if (gamesocketresult > ResultNone)
        {
            EventConnectResult(2, gamesocketresult == ResultConnected);
            gamesocketresult = ResultNone;
        }

        clientSocket? current = MessageManage.Socket;
        current?.CheckSockState();
        if (current is not null && socketState == SocketConnected && !MessageManage.IsConnected)
        {
            if (!isInitiativeClose)
            {
                // A drop before the game login ends the attempt, so that another one may start.
                if (m_LoginState is LoginRunning or LoginAccepted)
                {
                    m_LoginState = LoginFailed;
                    event_Socket_Close?.Invoke(1);
                }
                else
                {
                    event_Socket_Close?.Invoke(m_LoginState == LoginInGame ? 2 : 1);
                }
            }

            socketState = SocketIdle;
        }

        event_OnUpdate?.Invoke();
        OnUpdate();
        if (Interlocked.Exchange(ref escapePressed, 0) == 1 && GameSDK.IsPad())
        {
            event_KeyCode?.Invoke(Mahjong.Engine.UI.Key.Escape);
        }
    }

    protected override void OnQuit() => CloseSocket();

    // The back key arrives before the frame; the frame turns it into the session's key event.
    private static void OnBackPressed() => Interlocked.Exchange(ref escapePressed, 1);

    /// <summary>Starts the configuration check; the app version check calls it when it has finished.</summary>
    public static void AllConfigCheck() => SessionHooks.StartConfigCheck(ConfigCheckCallback);

    /// <summary>Completion of the configuration check: reload on a download, then the start-up gate.</summary>
    public static void ConfigCheckCallback(int ret, object? arg)
    {
        if (ret == 0)
        {
            ConfigManage.ClearConfigInfo();
            GameConfig.ConfigInit();
        }

        event_FinishCheckconfig?.Invoke(2, 0);
        instance?.StartRoutine(Ie_GetStartArg());
    }

    /// <summary>Shows the login choice and looks up saved credentials.</summary>
    public static void GetStartArg()
    {
        bool channelLogin = GameConfig.ThirdAcccount > 0 && GameConfig.ThirdSpLogin != 0;
        SessionHooks.ShowLoginChoice(channelLogin);
        if (channelLogin)
        {
            return;
        }

        string userid = string.Empty, pwd = string.Empty, nick = string.Empty;
        int sp = 0;
        if (Account.GetUserInfo_FromExternal(ref userid, ref pwd, ref nick, ref sp, GameConfig.GameId))
        {
            return;
        }

        if (Account.GetUserInfoFromPubpath_Local(GameConfig.AccountDataPath, ref userid, ref pwd, ref nick, ref sp, GameConfig.GameId) ||
            Account.GetUserInfoFrom_Local(ref userid, ref pwd, ref nick, ref sp))
        {
            OnGetUserInfo_Finish(2, userid, pwd, nick, sp);
        }
    }

    /// <summary>Starts the one-second clock unless it runs.</summary>
    public void StartTimer()
    {
        if (!IsRepeating(Timer_Onsecond))
        {
            Repeat(Timer_Onsecond, 0f, 1f);
        }
    }

    /// <summary>One tick of the server clock; every 50 s the match lists.</summary>
    public void Timer_Onsecond()
    {
        if (Time_Server > 0)
        {
            Time_Server++;
        }

        if (Time_Server % 50 == 0)
        {
            GameMatchs.CheckUpdate();
        }

        // No sweep of unused resources: what the loaders cache (meshes, clips, materials, sounds, heads, templates)
        // is kept for the whole run on purpose, and every other picture belongs to the widget or record showing it,
        // so it is gone with them.
    }

    /// <summary>Starts the keep-alive: one at once, then every 15 s, for the rest of the run.</summary>
    public void KeepLive()
    {
        if (!IsRepeating(SendKeepLive))
        {
            Repeat(SendKeepLive, 0f, KeepLiveSeconds);
        }
    }

    /// <summary>One keep-alive.</summary>
    public void SendKeepLive() => SendMsg_KeepLive();

    /// <summary>Sends 100/1 with the counter; the counter advances whether or not it was sent.</summary>
    public int SendMsg_KeepLive()
    {
        var msg = new MessageData();
        InitMessageHead(msg, CmdKeepLive, KeepLiveSub);
        msg.WriteDate(KeepLiveCount);
        msg.WriteDate((ushort)0);
        SendMessage(msg);
        KeepLiveCount++;
        return 0;
    }

    /// <summary>Resets the session's own state and stops the clock.</summary>
    public static void Clear()
    {
        SpMyHeadURL = string.Empty;
        m_LoginState = LoginIdle;
        Time_Server = 0;
        PlayGameNum = 0;
        GameIP[0] = GameIP[1] = 0;
        GamePort = 0;
        if (instance is { } hub)
        {
            hub.KeepLiveCount = 0;
            hub.CancelRepeat(hub.Timer_Onsecond);
        }

        // A drop in mid-hand leaves these set; cleared here, they no longer block account switching or private desks.
        IsInGameing = false;
        IsInSuanFen = false;
    }

    /// <summary>Clears the whole session: own state, credentials, connection, matches, desk and rooms.</summary>
    public static void ClearGloble()
    {
        Clear();
        MyGameInfo.Clear();
        MessageManage.Clear();
        GameMatchs.Clear();
        Desk.Clear();
        Room.Clear();
    }

    /// <summary>The launch step on the native side: the bridge class name and the app version.</summary>
    public static void Luach_Android()
    {
        IBridge? bridge = Bridge.Native;
        if (bridge is null || !bridge.HasClass(UtilsClass))
        {
            return;
        }

        try
        {
            HallConfig.packageName = bridge.CallStatic(UtilsClass, "GetGameString") as string ?? HallConfig.packageName;
            GameVerInterface.GetGameVerInfo();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("MessageLogic.Luach_Android: Message=" + e.Message);
        }
    }

    // The phone store's side takes its purchases through the same bridge class, which it names as on Android; it
    // has no channel settings of its own.
    private static void ReadBridgeClassName()
    {
        IBridge? bridge = Bridge.Native;
        if (bridge is null || !bridge.HasClass(UtilsClass))
        {
            return;
        }

        try
        {
            HallConfig.packageName = bridge.CallStatic(UtilsClass, "GetGameString") as string ?? string.Empty;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("MessageLogic.OnCreate: Message=" + e.Message);
        }
    }

    private static IEnumerator Ie_GetStartArg()
    {
        while (!IsStart)
        {
            yield return Wait.Frame;
        }

        GetStartArg();
        IsStart = false;
    }

    private static IEnumerator ShVantor()
    {
        yield return Wait.Seconds(0.5);
        if (GameConfig.PlatformId == GameConfig.PlatformWindowsEditor || Bridge.Native is not { } bridge)
        {
            yield break;
        }

        try
        {
            if (bridge.HasClass(HallConfig.packageName))
            {
                bridge.CallStatic(HallConfig.packageName, "removeSplash");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("MessageLogic.ShVantor: Message=" + e.Message);
        }
    }

    // The channel settings come from the game's own bridge class; a missing class ends creation early.
    private static bool ReadChannelSettings()
    {
        IBridge? bridge = Bridge.Native;
        if (bridge is null || !bridge.HasClass(UtilsClass))
        {
            return false;
        }

        try
        {
            HallConfig.packageName = bridge.CallStatic(UtilsClass, "GetGameString") as string ?? string.Empty;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("MessageLogic.OnCreate: Message=" + e.Message);
        }

        string cls = HallConfig.packageName;
        if (string.IsNullOrEmpty(cls) || !bridge.HasClass(cls))
        {
            return false;
        }

        try
        {
            GameConfig.ReadChannelSettings(
                key => bridge.CallStatic(cls, "getString", key) as string,
                key => bridge.CallStatic(cls, "getInt", key) is int i ? i : 0);
            bridge.CallStatic(cls, "initGame");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info(e.Message);
        }

        return true;
    }
}
