using System.Net.Sockets;

namespace Mahjong.LocalServer.Wire;

/// <summary>
/// One accepted TCP connection, served with asynchronous reads and writes, so that an idle connection holds no thread.
/// The stream is cut into frames; queued frames go out in order. A frame with a bad header, a wrong check byte or an
/// unexpected sequence number closes this connection and no other, as do a peer that stops reading what it is sent
/// and, until the owner <see cref="Trust"/>s it after a login, one that sends no whole frame for <see cref="IdleTimeout"/>.
/// </summary>
public sealed class FrameConnection
{
    /// <summary>Frames waiting for a peer that does not read before the connection is given up.</summary>
    public const int MaxQueuedFrames = 4096;

    private readonly Socket socket;
    private readonly WireSettings settings;
    private readonly Queue<byte[]> outbox = new();
    private readonly Action<FrameConnection, Frame> onFrame;
    private readonly Action<FrameConnection, string> onClosed;
    private readonly TrafficCounter? traffic;
    private readonly ITimer? idleTimer;
    private ushort nextInbound;
    private ushort nextOutbound;
    private bool writing;
    private int closed;
    private int trusted;
    private long bytesHandled;
    private long bytesQueued;

    public FrameConnection(Socket socket, WireSettings settings, Action<FrameConnection, Frame> onFrame,
        Action<FrameConnection, string> onClosed, TrafficCounter? traffic = null, TimeProvider? time = null,
        TimeSpan? idleTimeout = null)
    {
        this.traffic = traffic;
        this.socket = socket;
        this.settings = settings;
        this.onFrame = onFrame;
        this.onClosed = onClosed;
        IdleTimeout = idleTimeout ?? DefaultIdleTimeout;
        socket.NoDelay = true;
        PeerPort = socket.RemoteEndPoint is System.Net.IPEndPoint peer ? peer.Port : 0;
        if (IdleTimeout > TimeSpan.Zero)
        {
            idleTimer = (time ?? TimeProvider.System).CreateTimer(
                _ => Close($"no whole frame for {IdleTimeout.TotalSeconds:0} s"), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>A client sends its keep-alive every 15 s; a connection silent for far longer is dead or hostile.</summary>
    public static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(90);

    public TimeSpan IdleTimeout { get; }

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

    /// <summary>Logins refused on this connection, for slowing down a peer that keeps guessing.</summary>
    public int LoginFailures { get; set; }

    public bool IsClosed => Volatile.Read(ref closed) != 0;

    /// <summary>Whether the peer has logged in; a full server makes room by closing one that has not.</summary>
    public bool IsTrusted => Volatile.Read(ref trusted) != 0;

    /// <summary>
    /// The peer has logged in: it is no longer timed out for silence (a player may sit idle, and a lost peer shows as
    /// a closed socket), nor closed to make room.
    /// </summary>
    public void Trust()
    {
        Volatile.Write(ref trusted, 1);
        idleTimer?.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Start()
    {
        idleTimer?.Change(IdleTimeout, Timeout.InfiniteTimeSpan);
        _ = ReadLoop();
    }

    public void Send(ushort cmd, ushort subCmd, PayloadWriter payload) => Send(cmd, subCmd, payload.ToArray());

    public void Send(ushort cmd, ushort subCmd, byte[] payload)
    {
        bool start, tooMany;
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
            outbox.Enqueue(bytes);
            tooMany = outbox.Count > MaxQueuedFrames;
            start = !writing && !tooMany;
            writing |= start;
        }

        if (tooMany)
        {
            Close("the peer reads nothing");
        }
        else if (start)
        {
            _ = WriteLoop();
        }
    }

    /// <summary>Closes the connection; the owner hears of it once, with the reason.</summary>
    public void Close(string reason)
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return;
        }

        idleTimer?.Dispose();
        lock (outbox)
        {
            while (outbox.TryDequeue(out _))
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

    private async Task ReadLoop()
    {
        byte[] header = new byte[FrameCodec.HeaderSize];
        try
        {
            while (!IsClosed)
            {
                if (!await ReadExactly(header).ConfigureAwait(false))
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
                if (!await ReadExactly(payload).ConfigureAwait(false))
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
                if (!IsTrusted)
                {
                    idleTimer?.Change(IdleTimeout, Timeout.InfiniteTimeSpan);
                }

                if (!Handle(new Frame(cmd, sub, order, uid, token, check, payload)))
                {
                    return;
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
        {
            Close("connection lost");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing that goes wrong with one connection may end the game's process.
            Close($"fault: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Hands a frame to the owner; false when that closed the connection.</summary>
    private bool Handle(Frame frame)
    {
        traffic?.Begin();
        try
        {
            onFrame(this, frame);
            return true;
        }
        catch (MalformedFrameException e)
        {
            Close($"malformed {frame.Cmd}/{frame.SubCmd}: {e.Message}");
            return false;
        }
        catch (Exception e) when (e is not (SocketException or ObjectDisposedException or IOException or OutOfMemoryException))
        {
            // A fault of the server itself ends this connection, not the game's process.
            Close($"server fault on {frame.Cmd}/{frame.SubCmd}: {e.GetType().Name}: {e.Message}");
            return false;
        }
        finally
        {
            Interlocked.Add(ref bytesHandled, FrameCodec.HeaderSize + frame.Payload.Length);
            traffic?.End();
        }
    }

    private async ValueTask<bool> ReadExactly(byte[] target)
    {
        int read = 0;
        while (read < target.Length)
        {
            int n = await socket.ReceiveAsync(target.AsMemory(read), SocketFlags.None).ConfigureAwait(false);
            if (n <= 0)
            {
                return false;
            }

            read += n;
        }

        return true;
    }

    private async Task WriteLoop()
    {
        try
        {
            while (true)
            {
                byte[] bytes;
                lock (outbox)
                {
                    if (IsClosed || !outbox.TryDequeue(out bytes!))
                    {
                        writing = false;
                        return;
                    }
                }

                try
                {
                    int sent = 0;
                    while (sent < bytes.Length)
                    {
                        sent += await socket.SendAsync(bytes.AsMemory(sent), SocketFlags.None).ConfigureAwait(false);
                    }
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
