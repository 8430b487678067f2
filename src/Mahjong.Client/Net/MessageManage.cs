namespace Mahjong.Client.Net;

/// <summary>
/// The process's one connection manager: walks an address list until a connect succeeds, keeps the current
/// connection, stamps the user id and token into every outbound header and extracts inbound messages.
/// </summary>
public static partial class MessageManage
{
    private static clientSocket? socket;

    /// <summary>The current connection: the attempt that ended the last walk, connected or not.</summary>
    public static clientSocket? Socket
    {
        get => Volatile.Read(ref socket);
        private set => Volatile.Write(ref socket, value);
    }

    /// <summary>User id written into every outbound header; 0 until the login reply.</summary>
    public static int MessageUid { get; set; }

    /// <summary>Token written into every outbound header; 0 until the login reply.</summary>
    public static int MessageToken { get; set; }

    /// <summary>Messages handed to a connection.</summary>
    public static int SendMessageCount { get; private set; }

    /// <summary>Target address of the blocking connect variant.</summary>
    public static string Ip { get; set; } = string.Empty;

    /// <summary>Target port of the blocking connect variant.</summary>
    public static int Port { get; set; }

    /// <summary>Connection kind of the blocking connect variant.</summary>
    public static int SocketKey { get; set; }

    /// <summary>Sends refused for want of a connection since the last successful one ("message error count").</summary>
    public static int msgErrCount { get; private set; }

    /// <summary>Raised with type 0 whenever a connection raises its close notice.</summary>
    public static event Event_Socket_Close? event_Socket_Close;

    /// <summary>Raised for each extracted inbound message.</summary>
    public static event Event_MessageArrivaled? event_MessageArrivaled;

    /// <summary>Source of the shuffle's random numbers, each uniform in 0 to 99.</summary>
    internal static Func<int> Draw { get; set; } = static () => Random.Shared.Next(100);

    /// <summary>True when a current connection exists and is up.</summary>
    public static bool IsConnected => Socket?.Connected == true;

    /// <summary>Starts an outbound message with the current user id and token.</summary>
    public static void InitMessageHead(MessageData msg, ushort cmd, ushort scmd) =>
        msg.InitMessageHead(cmd, scmd, MessageData.MaxPayloadSize, MessageUid, MessageToken);

    /// <summary>Sends on the current connection: 0 when written, -1 when there is none or the write failed.</summary>
    public static int SendMessage(MessageData msg)
    {
        clientSocket? current = Socket;
        if (current is null || !current.Connected)
        {
            msgErrCount++;
            return -1;
        }

        msgErrCount = 0;
        int result = current.SendMessage(msg);
        if (result == 0)
        {
            SendMessageCount++;
        }

        return result;
    }

    /// <summary>Extracts at most one message from the current connection and raises the arrival event with it.</summary>
    public static void pre_Decode()
    {
        MessageData? msg = Socket?.pre_Decode();
        if (msg is not null)
        {
            event_MessageArrivaled?.Invoke(msg);
        }
    }

    /// <summary>Closes the current connection, which stays current.</summary>
    public static void CloseSocket() => Socket?.DisConnect();

    /// <summary>Closes and forgets the current connection and resets the header values.</summary>
    public static void Clear()
    {
        Socket?.DisConnect();
        Socket = null;
        MessageUid = 0;
        MessageToken = 0;
        SendMessageCount = 0;
        Port = 0;
        SocketKey = 0;
        Ip = string.Empty;
    }

    /// <summary>The walk's own completion: the attempt that ended it becomes current.</summary>
    public static void Socket_ConnectFinish(clientSocket? ended, bool connected) => Socket = ended;

    /// <summary>Relays a connection's close notice.</summary>
    public static void Socket_SocketClose(clientSocket closed) => event_Socket_Close?.Invoke(0);

    /// <summary>Transport error texts are only logged.</summary>
    public static void Socket_SocketError(clientSocket failed, string text) => Mahjong.Engine.Core.Log.Info("MessageManage: " + text);
}
