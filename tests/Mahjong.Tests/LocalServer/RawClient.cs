using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Mahjong.Tests.LocalServer;

/// <summary>One message as a test reads it off the wire.</summary>
public sealed record RawFrame(ushort Cmd, ushort Sub, ushort Order, int Uid, int Token, byte Check, byte[] Payload)
{
    public int Int32(int offset) => BinaryPrimitives.ReadInt32LittleEndian(Payload.AsSpan(offset));

    public long Int64(int offset) => BinaryPrimitives.ReadInt64LittleEndian(Payload.AsSpan(offset));

    public short Int16(int offset) => BinaryPrimitives.ReadInt16LittleEndian(Payload.AsSpan(offset));

    public string Text(int offset, int width)
    {
        var field = Payload.AsSpan(offset, Math.Min(width, Payload.Length - offset));
        int end = field.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? field : field[..end]);
    }

    public override string ToString() => $"{Cmd}/{Sub} ({Payload.Length} bytes)";
}

/// <summary>
/// A bare TCP client that writes frames the way the game client does (its own small copy of the header layout)
/// and reads whole frames back. Reads give up after a generous limit so that a missing reply fails the test
/// instead of hanging it.
/// </summary>
public sealed class RawClient : IDisposable
{
    private readonly Socket socket;
    private readonly byte checkConstant;
    private ushort order;

    public RawClient(int port, byte checkConstant)
    {
        this.checkConstant = checkConstant;
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect("127.0.0.1", port);
        socket.ReceiveTimeout = 20_000;
    }

    public int Uid { get; set; }

    public int Token { get; set; }

    public void Send(ushort cmd, ushort sub, params byte[] payload)
    {
        byte[] frame = new byte[20 + payload.Length];
        frame[0] = 0xFF;
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), (ushort)payload.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(4), order);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(6), cmd);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(8), sub);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(10), Uid);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(14), Token);
        frame[18] = (byte)((payload.Length | order | checkConstant) & (Uid | sub) & Token);
        frame[19] = 0xFF;
        payload.CopyTo(frame, 20);
        order = (ushort)((order + 1) % 30000);
        SendRaw(frame);
    }

    public void SendRaw(byte[] bytes) => socket.Send(bytes);

    public RawFrame Receive()
    {
        byte[] header = ReadExactly(20) ?? throw new InvalidOperationException("the server closed the connection");
        ushort size = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(2));
        byte[] payload = ReadExactly(size) ?? throw new InvalidOperationException("the server closed inside a frame");
        Assert.Equal(0xFF, header[0]);
        Assert.Equal(0xFF, header[19]);
        return new RawFrame(
            BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6)),
            BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(8)),
            BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(4)),
            BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(10)),
            BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(14)),
            header[18],
            payload);
    }

    /// <summary>Reads the next frame and checks its command.</summary>
    public RawFrame Expect(ushort cmd, ushort sub)
    {
        RawFrame frame = Receive();
        Assert.Equal($"{cmd}/{sub}", $"{frame.Cmd}/{frame.Sub}");
        return frame;
    }

    /// <summary>
    /// Sends a keep-alive and reads up to its reply: everything the server queued before it comes back in order,
    /// so this shows what arrived in between without waiting on a clock.
    /// </summary>
    public List<RawFrame> Drain()
    {
        Send(100, 1, 0x2A, 0, 0, 0);
        var frames = new List<RawFrame>();
        while (true)
        {
            RawFrame frame = Receive();
            if (frame is { Cmd: 100, Sub: 1 } && frame.Int32(0) == 0x2A)
            {
                return frames;
            }

            frames.Add(frame);
        }
    }

    /// <summary>
    /// True when the server has closed the connection, false when it is still open after the read time-out (a
    /// connection the server keeps sends nothing unasked here).
    /// </summary>
    public bool IsClosedNow()
    {
        try
        {
            return ReadExactly(1) is null;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut)
        {
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>True when the server has closed the connection (the read ends without data).</summary>
    public bool IsClosedByServer()
    {
        try
        {
            return ReadExactly(1) is null;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    public void Dispose() => socket.Dispose();

    private byte[]? ReadExactly(int count)
    {
        byte[] buffer = new byte[count];
        int read = 0;
        while (read < count)
        {
            int n = socket.Receive(buffer, read, count - read, SocketFlags.None);
            if (n == 0)
            {
                return null;
            }

            read += n;
        }

        return buffer;
    }
}
