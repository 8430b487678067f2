using System.Net;
using System.Net.Sockets;

namespace Mahjong.LocalServer.Wire;

/// <summary>Accepts connections on a loopback port, each on its own threads, until it is stopped.</summary>
public sealed class FrameListener : IDisposable
{
    private readonly Socket listener;
    private readonly Func<Socket, FrameConnection> open;
    private readonly HashSet<FrameConnection> connections = [];
    private bool stopped;

    private FrameListener(Socket listener, Func<Socket, FrameConnection> open)
    {
        this.listener = listener;
        this.open = open;
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
    }

    public int Port { get; }

    /// <summary>Binds 127.0.0.1 only. A port held elsewhere gives a <see cref="PortInUseException"/>.</summary>
    public static FrameListener Start(int port, string what, Func<Socket, FrameConnection> open)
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

        var result = new FrameListener(socket, open);
        new Thread(result.AcceptLoop) { IsBackground = true, Name = $"local {what} accept" }.Start();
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

    private void AcceptLoop()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = listener.Accept();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }

            FrameConnection connection = open(client);
            lock (connections)
            {
                if (stopped)
                {
                    connection.Close("server stopped");
                    continue;
                }

                connections.Add(connection);
            }

            connection.Start();
        }
    }
}
