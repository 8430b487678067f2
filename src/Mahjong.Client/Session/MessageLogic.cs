using Mahjong.Engine.Core;

namespace Mahjong.Client.Session;

/// <summary>
/// The session hub: one object of the hall scene that lives for the whole run. It starts the client, runs the login,
/// keeps the connection alive, ticks the server clock and dispatches every inbound message. Nearly all of its state
/// is static so that every part of the client can read it.
/// </summary>
public partial class MessageLogic : Component
{
    /// <summary>Login states.</summary>
    public const int LoginIdle = 0, LoginRunning = 1, LoginAccepted = 2, LoginInGame = 3, LoginFailed = 100;

    /// <summary>Connect results handed over from I/O threads.</summary>
    private const int ResultNone = 0, ResultConnected = 1, ResultFailed = 2;

    private static int socketStateValue;
    private static int initiativeCloseValue;
    private static int loginSocketResultValue;
    private static int gameSocketResultValue;

    /// <summary>Counter sent in each keep-alive.</summary>
    public ushort KeepLiveCount;

    /// <summary>Unix time of the first frame; nothing reads it.</summary>
    public long AwakeTime;

    /// <summary>The latest hub object.</summary>
    public static MessageLogic? instance { get; private set; }

    /// <summary>Credentials of the current session ("my info").</summary>
    public static MyInifo MyGameInfo { get; set; } = new();

    /// <summary>The saved-account entry of the current account; the same object as its list entry.</summary>
    public static AccountInfo? CurAccount { get; set; }

    /// <summary>The saved accounts.</summary>
    public static AccountListInfo AccountList { get; set; } = new();

    /// <summary>Game-server addresses from the login reply.</summary>
    public static int[] GameIP { get; } = new int[2];

    /// <summary>Game-server port from the login reply.</summary>
    public static int GamePort { get; set; }

    /// <summary>Emptied by <see cref="Clear"/>; nothing reads it.</summary>
    public static string SpMyHeadURL { get; set; } = string.Empty;

    /// <summary>Nothing reads it.</summary>
    public static int inputMoneyRate = 100, inputmoney5Rate = 100;

    /// <summary>Replaced by the login reply; nothing reads it.</summary>
    public static int MinSaveMoney = 1000000;

    /// <summary>Nothing reads it.</summary>
    public static int MinPutoutMoney = 500000;

    /// <summary>Login state: 0 idle, 1 logging in, 2 login server accepted, 3 in the game server, 100 failed.</summary>
    public static int m_LoginState { get; set; }

    /// <summary>Server clock in seconds.</summary>
    public static int Time_Server { get; set; }

    /// <summary>The player agreed to take over an account that is online elsewhere.</summary>
    public static bool IsKick { get; set; }

    /// <summary>Option of the last leave reply; 0 after a seat reply.</summary>
    public static int SuanFenOverSend3_1 { get; set; }

    /// <summary>The hand is being scored ("suanfen": counting points).</summary>
    public static bool IsInSuanFen { get; set; }

    /// <summary>A hand is being played.</summary>
    public static bool IsInGameing { get; set; }

    /// <summary>Hands scored since the last reset.</summary>
    public static int PlayGameNum { get; set; }

    /// <summary>Set from the login reply; nothing reads it.</summary>
    public static bool IsHidden_InputPanel, IsHidden_AwardPanel;

    /// <summary>Nothing sets or reads it.</summary>
    public static bool IsShowAd;

    /// <summary>The first frame has run and the login choice was not shown yet.</summary>
    public static bool IsStart { get; set; }

    /// <summary>Values of <see cref="socketState"/>.</summary>
    public const int SocketIdle = 0, SocketConnected = 1;

    /// <summary>Connected from a successful connect until its loss is reported or the client closes it.</summary>
    public static int socketState
    {
        get => Volatile.Read(ref socketStateValue);
        set => Volatile.Write(ref socketStateValue, value);
    }

    /// <summary>True from the client's own close until the next connect completion.</summary>
    public static bool isInitiativeClose
    {
        get => Volatile.Read(ref initiativeCloseValue) != 0;
        set => Volatile.Write(ref initiativeCloseValue, value ? 1 : 0);
    }

    /// <summary>Connect result of the login-server walk: 0 none, 1 connected, 2 failed.</summary>
    public static int loginsocketresult
    {
        get => Volatile.Read(ref loginSocketResultValue);
        set => Volatile.Write(ref loginSocketResultValue, value);
    }

    /// <summary>Connect result of the game-server walk.</summary>
    public static int gamesocketresult
    {
        get => Volatile.Read(ref gameSocketResultValue);
        set => Volatile.Write(ref gameSocketResultValue, value);
    }

    /// <summary>Returns the hub object.</summary>
    public static MessageLogic? getInstance() => instance;

    /// <summary>Called once on the first frame; for subclasses.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Called every display frame; for subclasses.</summary>
    public virtual void OnUpdate()
    {
    }
}
