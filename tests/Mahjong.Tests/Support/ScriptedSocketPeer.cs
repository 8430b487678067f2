using System.Net;
using System.Net.Sockets;

namespace Mahjong.Tests.Support;

/// <summary>
/// A raw TCP peer for wire tests: it listens on a free loopback port, accepts one client at a time, reads the bytes
/// the test expects and answers the bytes the test writes out. Every blocking read is bounded, so a client that never
/// sends fails the test instead of hanging it.
/// </summary>
public sealed class ScriptedSocketPeer : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);
    private readonly Socket listener;
    private Socket? client;

    /// <summary>
    /// Starts listening on a loopback address (127.0.0.1 unless another of 127.0.0.0/8 is given), on the given port
    /// or one chosen by the system.
    /// </summary>
    public ScriptedSocketPeer(string address = "127.0.0.1", int port = 0, int backlog = 8)
    {
        Address = address;
        listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Parse(address), port));
        listener.Listen(backlog);
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
    }

    /// <summary>The address listened on, as text.</summary>
    public string Address { get; }

    /// <summary>The port listened on.</summary>
    public int Port { get; }

    /// <summary>
    /// A loopback port on which a connect neither succeeds nor fails: the listener's queue is full and nobody accepts,
    /// so the client waits until its own watchdog gives up. Dispose the returned peer to release it.
    /// </summary>
    public static ScriptedSocketPeer Silent(string address = "127.0.0.1", int port = 0)
    {
        var peer = new ScriptedSocketPeer(address, port, backlog: 0);
        var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        filler.Connect(IPAddress.Parse(address), peer.Port);
        peer.client = filler; // kept only to be disposed with the peer
        return peer;
    }

    /// <summary>A loopback port with nothing listening: connects are refused at once.</summary>
    public static int DeadPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>Waits for the next client; the previous one, if any, is closed.</summary>
    public void Accept()
    {
        client?.Dispose();
        var pending = listener.AcceptAsync();
        if (!pending.Wait(Guard))
        {
            throw new TimeoutException("no client connected");
        }

        client = pending.Result;
        client.ReceiveTimeout = (int)Guard.TotalMilliseconds;
        client.NoDelay = true;
    }

    /// <summary>Bytes the current client has sent that were not read yet.</summary>
    public int Available => client?.Available ?? 0;

    /// <summary>True when the current client has closed its side and nothing unread is left.</summary>
    public bool ClientClosed => client is { } c && c.Poll(0, SelectMode.SelectRead) && c.Available == 0;

    /// <summary>True when a client is waiting to be accepted.</summary>
    public bool HasPendingClient => listener.Poll(0, SelectMode.SelectRead);

    /// <summary>Reads exactly <paramref name="count"/> bytes.</summary>
    public byte[] Expect(int count)
    {
        var data = new byte[count];
        int got = 0;
        while (got < count)
        {
            int n = Client.Receive(data, got, count - got, SocketFlags.None);
            if (n == 0)
            {
                throw new InvalidOperationException($"client closed after {got} of {count} bytes");
            }

            got += n;
        }

        return data;
    }

    /// <summary>Reads one frame: the 20-byte header and as many payload bytes as it announces.</summary>
    public byte[] ExpectFrame()
    {
        byte[] head = Expect(20);
        int size = head[2] | (head[3] << 8);
        return [.. head, .. Expect(size)];
    }

    /// <summary>Reads frames until one with the given commands arrives; returns it and the frames skipped.</summary>
    public (byte[] Frame, List<byte[]> Skipped) ExpectFrameOf(int cmd, int scmd)
    {
        var skipped = new List<byte[]>();
        while (true)
        {
            byte[] frame = ExpectFrame();
            if ((frame[6] | (frame[7] << 8)) == cmd && (frame[8] | (frame[9] << 8)) == scmd)
            {
                return (frame, skipped);
            }

            skipped.Add(frame);
        }
    }

    /// <summary>Waits until the client closes its side, dropping whatever it still sends.</summary>
    public void ExpectClosed()
    {
        var sink = new byte[4096];
        while (Client.Receive(sink) > 0)
        {
        }
    }

    /// <summary>Writes bytes to the client.</summary>
    public void Send(params byte[] bytes) => Client.Send(bytes);

    /// <summary>Closes the connection to the current client.</summary>
    public void CloseClient()
    {
        client?.Shutdown(SocketShutdown.Both);
        client?.Dispose();
        client = null;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        client?.Dispose();
        listener.Dispose();
    }

    private Socket Client => client ?? throw new InvalidOperationException("no client accepted");
}
