namespace Mahjong.Client.Net;

// The blocking connect and small accessors. The game itself connects asynchronously; these block their caller and
// must not run on the main thread.
public static partial class MessageManage
{
    /// <summary>Sets the user id written into outbound headers.</summary>
    public static void SetMessageUid(int uid) => MessageUid = uid;

    /// <summary>Sets the token written into outbound headers.</summary>
    public static void SetMessageToken(int token) => MessageToken = token;

    /// <summary>The byte counters of the current connection, as a log line.</summary>
    public static string GetSendAndRevSize()
    {
        StateObject? state = Socket?.StateObj;
        return " totalBytesWrite =" + (state?.totalBytesWrite ?? 0) + "  totalBytesRead =" + (state?.totalBytesRead ?? 0);
    }

    /// <summary>
    /// Tries the shuffled primary addresses, then the backup ones, one after another on the calling thread; true at
    /// the first that connects, which becomes current.
    /// </summary>
    public static bool connectLoginServer(IReadOnlyList<string> LoginIP, IReadOnlyList<string>? LoginIpBak, int LoginPort, int socketindex)
    {
        foreach (string address in BuildAddressList(LoginIP, LoginIpBak))
        {
            SetNewConnect(address, LoginPort, socketindex);
            if (ConnectServer())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets the target of the next blocking connect.</summary>
    public static void SetNewConnect(string ip, int port, int socketKey)
    {
        Ip = ip;
        Port = port;
        SocketKey = socketKey;
    }

    /// <summary>Connects to the set target on the calling thread; a connection made becomes current.</summary>
    public static bool ConnectServer()
    {
        var attempt = new clientSocket(Ip, Port, SocketKey);
        attempt.SocketError += Socket_SocketError;
        attempt.SocketClose += Socket_SocketClose;
        if (!attempt.SockConnect())
        {
            return false;
        }

        Socket_ConnectFinish(attempt, true);
        return true;
    }
}
