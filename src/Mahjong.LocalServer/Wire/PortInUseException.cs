namespace Mahjong.LocalServer.Wire;

/// <summary>A port the local server needs is held by another program.</summary>
public sealed class PortInUseException(int port, string what, Exception inner)
    : Exception($"Port {port} on 127.0.0.1 is already in use by another program, so the local {what} cannot start. " +
        "Close that program or choose another port.", inner)
{
    public int Port { get; } = port;
}
