using System.Net;
using System.Net.Sockets;

namespace Mahjong.LocalServer.Wire;

/// <summary>
/// Accepts connections on a loopback port until it is stopped. At most <see cref="MaxConnections"/> are open at once:
/// beyond that the oldest one that has not logged in makes room, and when every open one has, the new one is turned
/// away. A failure to serve one connection never ends the accepting.
/// </summary>
public sealed class FrameListener : IDisposable
{
    /// <summary>Far more than the few clients of one machine; enough to keep a flood from taking every file handle.</summary>
    public const int DefaultMaxConnections = 256;

    private readonly Socket listener;
    private readonly Func<Socket, FrameConnection> open;
    private readonly List<FrameConnection> connections = [];
    private readonly Action<string>? log;
    private bool stopped;

    private FrameListener(Socket listener, Func<Socket, FrameConnection> open, int maxConnections, Action<string>? log)
    {
        this.listener = listener;
        this.open = open;
        this.log = log;
        MaxConnections = maxConnections;
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
    }

    public int Port { get; }

    public int MaxConnections { get; }

    /// <summary>Connections open now.</summary>
    public int Count
    {
        get
        {
            lock (connections)
            {
                return connections.Count;
            }
        }
    }

    /// <summary>Binds 127.0.0.1 only. A port held elsewhere gives a <see cref="PortInUseException"/>.</summary>
    public static FrameListener Start(int port, string what, Func<Socket, FrameConnection> open,
        int maxConnections = DefaultMaxConnections, Action<string>? log = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Elsewhere, turning exclusive use off would let a second server bind the same port and take a share
            // of the connections; the default keeps it out.
            if (OperatingSystem.IsWindows())
            {
                socket.ExclusiveAddressUse = true;
            }

            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen(64);
        }
        catch (SocketException e) when (e.SocketErrorCode is SocketError.AddressAlreadyInUse or SocketError.AccessDenied)
        {
            socket.Dispose();
            throw new PortInUseException(port, what, e);
        }

        var result = new FrameListener(socket, open, maxConnections, log);
        _ = result.AcceptLoop(what);
        return result;
    }

    /// <summary>The accepted connections not closed yet.</summary>
    public FrameConnection[] OpenConnections()
    {
        lock (connections)
        {
            return [.. connections.Where(c => !c.IsClosed)];
        }
    }

    public void Forget(FrameConnection connection)
    {
        lock (connections)
        {
            connections.Remove(connection);
        }
    }

    public void Dispose()
    {
        FrameConnection[] open;
        lock (connections)
        {
            stopped = true;
            open = [.. connections];
            connections.Clear();
        }

        listener.Close();
        foreach (FrameConnection connection in open)
        {
            connection.Close("server stopped");
        }
    }

    private async Task AcceptLoop(string what)
    {
        while (!Volatile.Read(ref stopped))
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync().ConfigureAwait(false);
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (SocketException e)
            {
                if (Volatile.Read(ref stopped))
                {
                    return;
                }

                // Out of file handles, say: wait a moment for some to come free instead of spinning.
                log?.Invoke($"local {what}: accept failed: {e.SocketErrorCode}");
                await Task.Delay(100).ConfigureAwait(false);
                continue;
            }

            try
            {
                Serve(client);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log?.Invoke($"local {what}: a connection could not be served: {e.GetType().Name}: {e.Message}");
                client.Dispose();
            }
        }
    }

    private void Serve(Socket client)
    {
        FrameConnection connection = open(client);
        FrameConnection? evicted = null;
        bool refused = false;
        lock (connections)
        {
            if (stopped)
            {
                refused = true;
            }
            else if (connections.Count >= MaxConnections)
            {
                evicted = connections.FirstOrDefault(c => !c.IsTrusted);
                if (evicted is null)
                {
                    refused = true;
                }
                else
                {
                    connections.Remove(evicted);
                }
            }

            if (!refused)
            {
                connections.Add(connection);
            }
        }

        evicted?.Close("made room for a newer connection");
        if (refused)
        {
            connection.Close(stopped ? "server stopped" : "too many connections");
            return;
        }

        connection.Start();
    }
}
