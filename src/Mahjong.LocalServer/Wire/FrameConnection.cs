using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Mahjong.LocalServer.Wire;

/// <summary>
/// One accepted TCP connection: a reader thread that cuts the stream into frames and a writer thread that sends
/// queued frames in order. A frame with a bad header, a wrong check byte or an unexpected sequence number closes
/// this connection and no other.
/// </summary>
public sealed class FrameConnection
{
    private readonly Socket socket;
    private readonly WireSettings settings;
    private readonly BlockingCollection<byte[]> outbox = new();
    private readonly Action<FrameConnection, Frame> onFrame;
    private readonly Action<FrameConnection, string> onClosed;
    private readonly TrafficCounter? traffic;
    private ushort nextInbound;
    private ushort nextOutbound;
    private int closed;
    private long bytesHandled;
    private long bytesQueued;

    public FrameConnection(Socket socket, WireSettings settings, Action<FrameConnection, Frame> onFrame,
        Action<FrameConnection, string> onClosed, TrafficCounter? traffic = null)
    {
        this.traffic = traffic;
        this.socket = socket;
        this.settings = settings;
        this.onFrame = onFrame;
        this.onClosed = onClosed;
        socket.NoDelay = true;
        PeerPort = socket.RemoteEndPoint is System.Net.IPEndPoint peer ? peer.Port : 0;
    }

    /// <summary>The peer's port, which names this connection on the peer's side.</summary>
    public int PeerPort { get; }

    /// <summary>
    /// What went through so far: bytes of frames read and handled to the end, and bytes of frames queued to send.
    /// A driver on manual time matches these with the peer's own counts to know that nothing is under way.
    /// </summary>
    public ConnectionTraffic Traffic => new(PeerPort, Interlocked.Read(ref bytesHandled), Interlocked.Read(ref bytesQueued));

    /// <summary>User id written into outbound headers; set once the peer has logged in.</summary>
    public int HeaderUid { get; set; }

    /// <summary>Token written into outbound headers; set once the peer has logged in.</summary>
    public int HeaderToken { get; set; }

    /// <summary>Whatever the owner attaches (the session of a game connection).</summary>
    public object? Tag { get; set; }

    public bool IsClosed => Volatile.Read(ref closed) != 0;

    public void Start()
    {
        new Thread(ReadLoop) { IsBackground = true, Name = "local server read" }.Start();
        new Thread(WriteLoop) { IsBackground = true, Name = "local server write" }.Start();
    }

    public void Send(ushort cmd, ushort subCmd, PayloadWriter payload) => Send(cmd, subCmd, payload.ToArray());

    public void Send(ushort cmd, ushort subCmd, byte[] payload)
    {
        lock (outbox)
        {
            if (IsClosed)
            {
                return;
            }

            byte[] bytes = FrameCodec.Encode(cmd, subCmd, nextOutbound, HeaderUid, HeaderToken, payload, settings.CheckConstant);
            nextOutbound = (ushort)((nextOutbound + 1) % FrameCodec.SequenceWrap);
            Interlocked.Add(ref bytesQueued, bytes.Length);
            traffic?.Begin();
            outbox.Add(bytes);
        }
    }

    /// <summary>Closes the connection; the owner hears of it once, with the reason.</summary>
    public void Close(string reason)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return;
        }

        lock (outbox)
        {
            outbox.CompleteAdding();
            while (outbox.TryTake(out _))
            {
                traffic?.End();
            }
        }

        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }

        socket.Close();
        onClosed(this, reason);
    }

    private void ReadLoop()
    {
        byte[] header = new byte[FrameCodec.HeaderSize];
        try
        {
            while (!IsClosed)
            {
                if (!ReadExactly(header))
                {
                    Close("peer closed");
                    return;
                }

                if (!FrameCodec.TryReadHeader(header, out ushort cmd, out ushort sub, out ushort order, out int uid,
                        out int token, out byte check, out ushort size))
                {
                    Close("bad header");
                    return;
                }

                byte[] payload = new byte[size];
                if (!ReadExactly(payload))
                {
                    Close("peer closed inside a frame");
                    return;
                }

                if (order != nextInbound)
                {
                    Close($"sequence {order} where {nextInbound} was due");
                    return;
                }

                if (check != FrameCodec.CheckByte(size, order, sub, uid, token, settings.CheckConstant))
                {
                    Close("wrong check byte");
                    return;
                }

                nextInbound = (ushort)((nextInbound + 1) % FrameCodec.SequenceWrap);
                traffic?.Begin();
                try
                {
                    onFrame(this, new Frame(cmd, sub, order, uid, token, check, payload));
                }
                catch (MalformedFrameException e)
                {
                    Close($"malformed {cmd}/{sub}: {e.Message}");
                    return;
                }
                catch (Exception e) when (e is not (SocketException or ObjectDisposedException or IOException))
                {
                    // A fault of the server itself ends this connection, not the game's process.
                    Close($"server fault on {cmd}/{sub}: {e.GetType().Name}: {e.Message}");
                    return;
                }
                finally
                {
                    Interlocked.Add(ref bytesHandled, header.Length + payload.Length);
                    traffic?.End();
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
        {
            Close("connection lost");
        }
    }

    private bool ReadExactly(byte[] target)
    {
        int read = 0;
        while (read < target.Length)
        {
            int n = socket.Receive(target, read, target.Length - read, SocketFlags.None);
            if (n <= 0)
            {
                return false;
            }

            read += n;
        }

        return true;
    }

    private void WriteLoop()
    {
        try
        {
            foreach (byte[] bytes in outbox.GetConsumingEnumerable())
            {
                try
                {
                    socket.Send(bytes);
                }
                finally
                {
                    traffic?.End();
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Close("send failed");
        }
    }
}
