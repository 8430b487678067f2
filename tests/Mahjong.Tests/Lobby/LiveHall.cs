using System.Reflection;
using Mahjong.Client;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Lobby.Shop;
using Mahjong.LocalServer.Web;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Lobby;

/// <summary>
/// The real hall scene logged into a local game server and web host of its own, on free ports and the scenario's
/// clock, with the offers that follow a login closed. The shipped addresses are kept, pointed at this web host.
/// </summary>
internal sealed class LiveHall : IDisposable
{
    public const string Name = "lihua", Password = "secret1";

    // The shipped configuration names the web services at the local server's fixed address.
    private const string ShippedWeb = "http://127.0.0.1:18080";

    public LiveHall(GameDriver game, string nick = "")
    {
        string config = Path.Combine(Mahjong.Engine.Services.Resources.Root, "game");
        var rules = LobbyRules.Default with { Shop = ShopCatalogue.LoadShop(config), Vehicles = ShopCatalogue.LoadVehicles(config) };
        Server = LocalServerHost.Start(new LocalServerOptions
        {
            DataDirectory = Path.Combine(game.DataDir, "server"),
            LoginPort = 0,
            GamePort = 0,
            Seed = 1,
            Time = game.Time,
            Rules = rules,
        });
        game.Watch(Server);
        Web = LocalWebHost.Start(new WebOptions
        {
            Port = 0,
            Store = Server.Store,
            ConfigDirectory = config,
            Time = game.Time,
            IsInHand = Server.IsInHand,
            IsOnline = Server.IsOnline,
            AccountChanged = Server.AccountChanged,
        });
        Server.AddAccount(Name, Password, nick);
        Uid = Server.Store.FindByName(Name)!.Uid;

        GameConfig.PlatformId = GameConfig.PlatformWindows;
        ClientApp.Link();
        SessionScript.Configure(Server.LoginPort, ["127.0.0.1"]);
        Scenes.Load(ClientApp.HallScene);
        game.Frames(3);
        // The hub has loaded the shipped configuration by now; the scripted login settings go over it, and the
        // shipped web addresses come back, moved to this web host.
        var shipped = GameConfig.hallURL!;
        var record = GameConfig.configxml;
        SessionScript.Configure(Server.LoginPort, ["127.0.0.1"]);
        GameConfig.configxml = record;
        GameConfig.hallURL = Moved(shipped, Web.BaseUrl);
        Assert.Equal(0, MessageLogic.Login_server(Name, Password));
        game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 30, "the login");
        game.WaitUntilShown<UIFrmSystem>(30);
        CloseOffers(game);
    }

    public LocalServerHost Server { get; }

    public LocalWebHost Web { get; }

    public int Uid { get; }

    /// <summary>Closes the daily prize, gift pack and banner as they come, until the hall stays bare for a while.</summary>
    public static void CloseOffers(GameDriver game)
    {
        for (int quiet = 0; quiet < 60;)
        {
            var open = UIFrmBase.AllFrmArr.Where(f => f.Visible && f.uilayer >= UILayer.Game).ToList();
            open.ForEach(f => f.Hide());
            quiet = open.Count == 0 ? quiet + 1 : 0;
            game.Frame();
        }
    }

    private static HallURL Moved(HallURL urls, string baseUrl)
    {
        foreach (var field in typeof(HallURL).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(urls) is string s)
            {
                field.SetValue(urls, s.Replace(ShippedWeb, baseUrl, StringComparison.Ordinal));
            }
            else if (field.GetValue(urls) is string[] list)
            {
                field.SetValue(urls, list.Select(u => u.Replace(ShippedWeb, baseUrl, StringComparison.Ordinal)).ToArray());
            }
        }

        return urls;
    }

    public void Dispose()
    {
        Web.Dispose();
        Server.Dispose();
    }
}
