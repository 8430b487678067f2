using System.Collections.Concurrent;
using System.Net;

namespace Mahjong.Client.Net;

// Byte counts of the open connections. Timing alone cannot tell a quiet line from a slow thread, so a driver on
// manual time compares these with the server's own counts before it lets the game run a frame.
public sealed partial class clientSocket
{
    private static readonly ConcurrentDictionary<clientSocket, byte> open = new();
    private long bytesSent;
    private long bytesStored;

    /// <summary>Connections whose reading has started and that have not been closed yet.</summary>
    public static ICollection<clientSocket> Open => open.Keys;

    /// <summary>This end's port, known once connected.</summary>
    public int LocalPort { get; private set; }

    /// <summary>Bytes handed to the socket, counted before they are written.</summary>
    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>Bytes read and stored in the ring, where the main thread extracts them.</summary>
    public long BytesStored => Interlocked.Read(ref bytesStored);

    /// <summary>Bytes in the ring not yet extracted as messages.</summary>
    public int BytesUnread => MessageBuff.GetUseDateNum();

    private void Opened()
    {
        LocalPort = tcp?.LocalEndPoint is IPEndPoint end ? end.Port : 0;
        open[this] = 0;
    }

    private void Closed() => open.TryRemove(this, out _);
}
