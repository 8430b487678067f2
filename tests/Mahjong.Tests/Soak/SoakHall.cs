using System.Net.Sockets;
using System.Reflection;
using Mahjong.Client;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Wire;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>The real hall scene logged into a local server of its own, on free ports and the scenario's clock.</summary>
internal sealed class SoakHall : IDisposable
{
    public const string Name = "lihua", Password = "secret1";

    public SoakHall(GameDriver game)
    {
        Server = LocalServerHost.Start(new LocalServerOptions
        {
            DataDirectory = Path.Combine(game.DataDir, "server"),
            LoginPort = 0,
            GamePort = 0,
            Seed = SoakSize.Seed,
            Time = game.Time,
        });
        game.Watch(Server);
        Server.AddAccount(Name, Password);
        game.Pending = WireBusy;
        Uid = Server.Store.FindByName(Name)!.Uid;
        // The hall scene's UI root and hub survive the table's scene; the addresses are set again once it has
        // loaded the shipped configuration.
        GameConfig.PlatformId = GameConfig.PlatformWindows;
        ClientApp.Link();
        SessionScript.Configure(Server.LoginPort, ["127.0.0.1"]);
        Scenes.Load(ClientApp.HallScene);
        game.Frames(3);
        SessionScript.Configure(Server.LoginPort, ["127.0.0.1"]);
        Assert.Equal(0, MessageLogic.Login_server(Name, Password));
        game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 30, "the login");
    }

    public LocalServerHost Server { get; }

    /// <summary>
    /// Whether the server still handles or writes a frame, or either end has bytes unread. The driver's own wait for
    /// quiet counters is enough on an idle machine; on a busy one a thread of either side may not have run for
    /// longer, and the next frame's clock step would then overtake a message still on its way, as no network ever
    /// does to a player. Every frame waits for this too.
    /// </summary>
    public bool WireBusy() => Server.TrafficInFlight != 0 || Unread(MessageManage.Socket) || Unread(Connection());

    private static readonly Dictionary<Type, FieldInfo[]> SocketFields = [];

    // Whether bytes wait unread in the socket that the connection object holds; a closed one has nothing to come.
    private static bool Unread(object? connection)
    {
        if (connection is null) return false;
        var type = connection.GetType();
        if (!SocketFields.TryGetValue(type, out var fields))
        {
            fields = type.GetFields(BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(Socket) || f.FieldType == typeof(NetworkStream) || f.FieldType == typeof(TcpClient)).ToArray();
            if (fields.Length == 0) throw new InvalidOperationException($"no socket found in {type.Name}");
            SocketFields[type] = fields;
        }
        foreach (var field in fields)
        {
            var socket = field.GetValue(connection) switch
            {
                Socket s => s,
                NetworkStream n => n.Socket,
                TcpClient t => t.Client,
                _ => null,
            };
            try
            {
                if (socket?.Available > 0) return true;
            }
            catch (Exception e) when (e is ObjectDisposedException or SocketException)
            {
            }
        }
        return false;
    }

    public int Uid { get; }

    /// <summary>The referee of the desk the player sits at, or null.</summary>
    public HandDesk? Referee()
    {
        var desks = (List<ServerDesk>)typeof(LobbyServer).GetField("desks", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Server.Server)!;
        HandDesk? found = null;
        Server.Server.Locked(() => found = desks.Select(d => d.Game).OfType<RefereeGame>()
            .Select(g => (HandDesk)typeof(RefereeGame).GetField("desk", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(g)!)
            .FirstOrDefault(h => Enumerable.Range(0, 4).Any(s => TableMirror.Seat(h, s)?.Uid == Uid)));
        return found;
    }

    /// <summary>The server's end of the player's game connection, or null while he is not logged in.</summary>
    public FrameConnection? Connection()
    {
        var sessions = (Dictionary<int, GameSession>)typeof(LobbyServer).GetField("sessions", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(Server.Server)!;
        FrameConnection? found = null;
        Server.Server.Locked(() => found = sessions.TryGetValue(Uid, out var session) ? session.Connection : null);
        return found;
    }

    public void Dispose() => Server.Dispose();
}
