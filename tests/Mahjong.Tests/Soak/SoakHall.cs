using System.Reflection;
using Mahjong.Client;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Lobby;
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

    public void Dispose() => Server.Dispose();
}
