namespace Mahjong.Client.Net;

// Address-list walks.
public static partial class MessageManage
{
    /// <summary>
    /// Connects to the first address of the shuffled primary list that answers, the backup list last; returns at once.
    /// <paramref name="result"/> is called exactly once, from the thread that ended the last attempt.
    /// </summary>
    public static void AsyncConnectLoginServer(IReadOnlyList<string> LoginIP, IReadOnlyList<string>? LoginIpBak,
        int LoginPort, int socketindex, CallBack_Socket_ConnectResult result) =>
        ConnectServerAsync(BuildAddressList(LoginIP, LoginIpBak), LoginPort, socketindex, Socket_ConnectFinish, result);

    /// <summary>Starts a walk over a ready list.</summary>
    public static void ConnectServerAsync(IReadOnlyList<string> adds, int port, int index,
        Event_Socket_ConnectResult connectResult, CallBack_Socket_ConnectResult callBack) =>
        new SecketAdds().ConnectSecketAdds(adds, port, index, connectResult, callBack);

    /// <summary>The primary addresses in a shuffled order, then the backup addresses as given.</summary>
    internal static List<string> BuildAddressList(IReadOnlyList<string> primary, IReadOnlyList<string>? backup)
    {
        int n = primary.Count;
        var order = new int[n];
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
        }

        for (int i = 0; i < n; i++)
        {
            int a = Draw() % n;
            int b = Draw() % n;
            (order[a], order[b]) = (order[b], order[a]);
        }

        var list = new List<string>(n + (backup?.Count ?? 0));
        foreach (int i in order)
        {
            list.Add(primary[i]);
        }

        if (backup is not null)
        {
            list.AddRange(backup);
        }

        return list;
    }

    /// <summary>One walk over an address list ("socket addresses").</summary>
    public sealed class SecketAdds
    {
        private IReadOnlyList<string> mAdds = [];
        private int mPort;
        private int socketIndex;
        private Event_Socket_ConnectResult? ConnectResult;
        private CallBack_Socket_ConnectResult? ConnectCallBack;

        /// <summary>The attempt in progress.</summary>
        public clientSocket? mSocket { get; private set; }

        /// <summary>Stores the walk's arguments and tries the first address.</summary>
        public void ConnectSecketAdds(IReadOnlyList<string> adds, int port, int index,
            Event_Socket_ConnectResult callResult, CallBack_Socket_ConnectResult CallBack)
        {
            mAdds = adds;
            mPort = port;
            socketIndex = index;
            ConnectResult = callResult;
            ConnectCallBack = CallBack;
            if (adds.Count == 0)
            {
                // Nothing to try: the caller still hears once, with a failure.
                ConnectResult(null, false);
                ConnectCallBack(null, false);
                return;
            }

            Connect(adds, port, index, 0);
        }

        /// <summary>Starts the attempt at position <paramref name="count"/> of the list.</summary>
        public void Connect(IReadOnlyList<string> adds, int port, int index, int count)
        {
            var attempt = new clientSocket(adds[count], port, index) { Count = count };
            mSocket = attempt;
            attempt.ConnectFinish += socket_ConnectFinish;
            attempt.SocketError += Socket_SocketError;
            attempt.SocketClose += Socket_SocketClose;
            _ = attempt.SockAsyncConnect();
        }

        private void socket_ConnectFinish(clientSocket? attempt, bool Connected)
        {
            if (attempt is null)
            {
                return;
            }

            if (Connected)
            {
                ConnectResult?.Invoke(attempt, true);
                ConnectCallBack?.Invoke(attempt, true);
            }
            else if (attempt.Count < mAdds.Count - 1)
            {
                Connect(mAdds, mPort, socketIndex, attempt.Count + 1);
            }
            else
            {
                ConnectResult?.Invoke(attempt, false);
                ConnectCallBack?.Invoke(attempt, false);
            }
        }
    }
}
