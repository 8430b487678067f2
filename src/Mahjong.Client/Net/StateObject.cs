namespace Mahjong.Client.Net;

/// <summary>State of a connection's receive chain: the read buffer and the byte counters.</summary>
public sealed class StateObject
{
    /// <summary>Size of the read buffer; the ring holds this many kilobytes.</summary>
    public const int BUFFER_SIZE = 2048;

    /// <summary>Creates the state of one read chain on <paramref name="socket"/>.</summary>
    public StateObject(clientSocket socket) => workSocket = socket;

    /// <summary>The read target.</summary>
    public byte[] buffer { get; } = new byte[BUFFER_SIZE];

    /// <summary>The connection read from; cleared when it disconnects.</summary>
    public clientSocket? workSocket { get; set; }

    /// <summary>Bytes received on the connection.</summary>
    public int totalBytesRead;

    /// <summary>Bytes sent on the connection.</summary>
    public int totalBytesWrite;
}
