using System.Net;
using System.Net.Sockets;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Net;

/// <summary>
/// One connection attempt to a server and, once it succeeds, the live connection: it frames outbound messages, fills
/// the receive ring from an I/O thread and extracts inbound messages on the main thread. A closed connection is never
/// reopened; every connect builds a new one.
/// </summary>
public sealed partial class clientSocket
{
    /// <summary>Receive ring size: the read buffer size in kilobytes.</summary>
    public const int RingSize = StateObject.BUFFER_SIZE * 1024;

    private Socket? tcp;
    private volatile bool connected;
    private int finishState;
    private int disconnected;
    private bool bSockState;

    /// <summary>Creates an attempt for <paramref name="address"/> (IP literal or host name) of connection kind <paramref name="Index"/>.</summary>
    public clientSocket(string address, int port, int Index)
    {
        Address = address;
        Port = port;
        MyIndex = Index;
        MessageBuff = new cirularqueue(RingSize);
    }

    /// <summary>Connect time-out in milliseconds shared by all attempts; 0 means no watchdog.</summary>
    public static int ConnectTimeOut { get; set; }

    /// <summary>Server address: an IP literal or a host name.</summary>
    public string Address { get; }

    /// <summary>Server port.</summary>
    public int Port { get; }

    /// <summary>Position of this attempt in its address list.</summary>
    public int Count { get; set; }

    /// <summary>Connection kind given by the caller: 1 login server, 2 game server.</summary>
    public int MyIndex { get; }

    /// <summary>State of the receive chain; none before the first read and after disconnect.</summary>
    public StateObject? StateObj { get; private set; }

    /// <summary>The receive ring ("message buffer").</summary>
    public cirularqueue MessageBuff { get; }

    /// <summary>The connection's byte stream; none until connected and after disconnect.</summary>
    public NetworkStream? NetStream { get; private set; }

    /// <summary>Number of completed reads that brought data ("data arrival count").</summary>
    public int DateArrivaCount { get; private set; }

    /// <summary>Next send sequence number, 0 to 29999.</summary>
    public ushort MsgSendOrder { get; private set; }

    /// <summary>The attempt ended; raised once per attempt.</summary>
    public event Event_Socket_ConnectResult? ConnectFinish;

    /// <summary>The connection was closed.</summary>
    public event Action<clientSocket>? SocketClose;

    /// <summary>An error text of the transport.</summary>
    public event Action<clientSocket, string>? SocketError;

#pragma warning disable CS0067 // part of the connection's notices, but data goes through the ring and nothing raises them
    /// <summary>Data arrived ("data arrived"); never raised, extraction reads the ring instead.</summary>
    public event Action<clientSocket, byte[]>? DataArrivaled;

    /// <summary>A log text about arriving data; never raised.</summary>
    public event Action<clientSocket, string>? DataArrivaled2;
#pragma warning restore CS0067

    /// <summary>True while the connection is up.</summary>
    public bool Connected => connected && tcp?.Connected == true;

    /// <summary>Starts the connect and, with a time-out set, its watchdog; returns the pending operation.</summary>
    public Task SockAsyncConnect()
    {
        // Only IPv4 is offered by the address probe, so every attempt is an IPv4 stream.
        const AddressFamily family = AddressFamily.InterNetwork;
        Log.Info($"Socket AddressFamily :{family}newServerIp:{Address}address={Address}");
        MsgSendOrder = 0;

        Task pending;
        try
        {
            tcp = NewTcp(family);
            pending = IPAddress.TryParse(Address, out var ip)
                ? tcp.ConnectAsync(ip, Port)
                : tcp.ConnectAsync(Address, Port);
        }
        catch (Exception e) when (e is SocketException or ArgumentException or NotSupportedException)
        {
            // Started and failed at once: the attempt reports now, and nobody else may.
            Interlocked.Exchange(ref finishState, 1);
            Error(e.Message);
            CloseTcp();
            ConnectFinish?.Invoke(this, false);
            return Task.CompletedTask;
        }

        if (ConnectTimeOut > 0)
        {
            _ = Task.Delay(TimeSpan.FromMilliseconds(ConnectTimeOut), Clock.Provider).ContinueWith(
                _ => OnWatchdog(), TaskScheduler.Default);
        }

        return pending.ContinueWith(OnConnectCompleted, TaskScheduler.Default);
    }

    /// <summary>
    /// Connects on the calling thread, waiting at most <see cref="ConnectTimeOut"/> milliseconds when it is set, and
    /// starts reading once connected. Raises the connect notice either way; true when connected.
    /// </summary>
    public bool SockConnect()
    {
        const AddressFamily family = AddressFamily.InterNetwork;
        Log.Info($"Socket AddressFamily :{family}newServerIp:{Address}address={Address}");
        MsgSendOrder = 0;
        Interlocked.Exchange(ref finishState, 1);
        try
        {
            tcp = NewTcp(family);
            Task pending = IPAddress.TryParse(Address, out var ip) ? tcp.ConnectAsync(ip, Port) : tcp.ConnectAsync(Address, Port);
            if (ConnectTimeOut > 0 ? !pending.Wait(ConnectTimeOut) : !pending.Wait(Timeout.Infinite))
            {
                Error("connect timed out after " + ConnectTimeOut + " ms");
                return FailConnect();
            }
        }
        catch (Exception e) when (e is SocketException or ArgumentException or NotSupportedException or AggregateException)
        {
            Error(e.GetBaseException().Message);
            return FailConnect();
        }

        connected = true;
        NetStream = new NetworkStream(tcp, ownsSocket: false);
        StartReceive();
        ConnectFinish?.Invoke(this, true);
        return true;
    }

    private bool FailConnect()
    {
        CloseTcp();
        ConnectFinish?.Invoke(this, false);
        return false;
    }

    private static Socket NewTcp(AddressFamily family) => new(family, SocketType.Stream, ProtocolType.Tcp)
    {
        SendTimeout = 60,
        SendBufferSize = 2048,
        ReceiveBufferSize = 5120,
        NoDelay = true,
    };

    /// <summary>Closes the stream and the socket and raises the close notice; later calls do nothing.</summary>
    public void DisConnect()
    {
        // Reached from the main thread (client close, close check) and from the read chain (peer closed); only the
        // first caller closes and reports.
        if (Interlocked.Exchange(ref disconnected, 1) != 0)
        {
            return;
        }

        connected = false;
        Closed();
        NetActivity.Touch();
        receiveStop.Cancel();
        NetStream?.Dispose();
        NetStream = null;
        SocketClose?.Invoke(this);
        CloseTcp();
        if (StateObj is { } state)
        {
            state.workSocket = null;
        }

        StateObj = null;
    }

    /// <summary>
    /// The per-frame close check: a connection seen up at the previous check and down now is disconnected, which
    /// raises the close notice.
    /// </summary>
    public void CheckSockState()
    {
        bool now = Connected;
        if (bSockState && !now)
        {
            DisConnect();
        }

        bSockState = now;
    }

    private void OnConnectCompleted(Task connect)
    {
        NetActivity.Touch();
        if (Interlocked.CompareExchange(ref finishState, 1, 0) != 0)
        {
            // The watchdog has reported already and the walk moved on: drop this one quietly.
            _ = connect.Exception;
            CloseTcp();
            return;
        }

        if (connect.IsFaulted || connect.IsCanceled || tcp is null)
        {
            Error(connect.Exception?.GetBaseException().Message ?? "connect cancelled");
            CloseTcp();
            ConnectFinish?.Invoke(this, false);
            return;
        }

        connected = true;
        NetStream = new NetworkStream(tcp, ownsSocket: false);
        StartReceive();
        ConnectFinish?.Invoke(this, true);
    }

    private void OnWatchdog()
    {
        NetActivity.Touch();
        if (connected || Interlocked.CompareExchange(ref finishState, 1, 0) != 0)
        {
            return;
        }

        ConnectFinish?.Invoke(this, false);
        CloseTcp();
    }

    private void CloseTcp()
    {
        try
        {
            tcp?.Dispose();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private void Error(string text) => SocketError?.Invoke(this, text);
}
