using Mahjong.Client;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Web;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

/// <summary>
/// The real hall scene against the local game server and web services of its own, on free ports and the
/// scenario's clock: what a player reaches by clicking, from the login choice on.
/// </summary>
internal sealed class StandInHall : IDisposable
{
    private readonly int platform;

    /// <param name="beforeStart">What must be in place before the hall scene starts (a device, say).</param>
    public StandInHall(GameDriver game, int platform = GameConfig.PlatformWindows, Action? beforeStart = null)
    {
        Game = game;
        this.platform = platform;
        Server = LocalServerHost.Start(new LocalServerOptions
        {
            DataDirectory = Path.Combine(game.DataDir, "server"),
            LoginPort = 0,
            GamePort = 0,
            Time = game.Time,
        });
        game.Watch(Server);
        var options = new WebOptions
        {
            Port = 0,
            Store = Server.Store,
            ConfigDirectory = Path.Combine(Mahjong.Engine.Services.Resources.Root, "game"),
            HeadDirectory = Path.Combine(game.DataDir, "server-head"),
            IsInHand = Server.IsInHand,
            IsOnline = Server.IsOnline,
            AccountChanged = Server.AccountChanged,
            Time = game.Time,
        };
        Web = LocalWebHost.Start(options);
        var ledger = Mahjong.LocalServer.Web.Pay.PayLedger.For(Server.Store);
        ledger.Recharged = (uid, diamonds) => Server.Recharged(uid, Mahjong.LocalServer.Store.CoinKind.Diamonds, diamonds);
        ledger.GiftPackCredited = Server.GiftPackCredited;
        GameConfig.PlatformId = platform;
        ClientApp.Link();
        SessionScript.Configure(Server.LoginPort, ["127.0.0.1"]);
        GameConfig.PlatformId = platform;
        beforeStart?.Invoke();
        Scenes.Load(ClientApp.HallScene);
        game.Frames(3);
        PointAtStandIns();
    }

    public GameDriver Game { get; }

    public LocalServerHost Server { get; }

    public LocalWebHost Web { get; }

    /// <summary>
    /// The shipped addresses, moved to this scenario's ports. The hub reloads the records after a configuration
    /// check, so a scenario calls this again after anything that reloads them.
    /// </summary>
    public void PointAtStandIns()
    {
        SessionScript.Configure(Server.LoginPort, ["127.0.0.1"]);
        GameConfig.PlatformId = platform;
        ConfigManage.ClearConfigInfo();
        GameConfig.InitGameConfig();
        var text = ConfigManage.GetConfigInfo(GameConfig.HallUrlFile)!.Replace("http://127.0.0.1:18080", Web.BaseUrl, StringComparison.Ordinal);
        var urls = XMlDesSer.XmlDeserialize<HallURL>(text);
        urls.LoginIP = ["127.0.0.1"];
        urls.LoginIPBak = [];
        GameConfig.hallURL = urls;
        // The shipped deployment values, as the program applies them; only the receipt host moves.
        var shipped = DeploymentSettings.Parse(Mahjong.Engine.Services.Resources.LoadText(DeploymentSettings.ResourcePath))!;
        HallConfig.tmpKey = shipped.ReceiptKey;
        Mahjong.Client.Platform.GameSDK.RechargeKey = shipped.RechargeKey;
        HallConfig.URL_Iphone_payBack_ = Web.BaseUrl + HallConfig.ReceiptPath;
    }

    /// <summary>
    /// From a fresh start: waits for the login choice, moves the records reloaded by the start-up check back to this
    /// scenario's ports, then logs in and waits for the hall.
    /// </summary>
    public void LogInFromTheChoice(string name, string password)
    {
        Game.WaitUntilShown<UIFrmLoginSel>(30);
        PointAtStandIns();
        LogIn(name, password);
    }

    /// <summary>Logs in with the account login frame's own road and waits for the hall.</summary>
    public void LogIn(string name, string password)
    {
        Assert.Equal(0, MessageLogic.Login_server(name, password));
        Game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 30, "the login");
        Game.Seconds(2);
    }

    /// <summary>Closes what the hall opens by itself after a login (the day's prize, offers, adverts).</summary>
    public void CloseHallDialogs()
    {
        for (var i = 0; i < 10; i++)
        {
            UIFrmBase? open = (UIFrmBase?)GameDriver.Find<UIFrmGirlTips>() ?? (UIFrmBase?)GameDriver.Find<Mahjong.Client.Lobby.Prizes.UIFrmLibaoDl>()
                ?? (UIFrmBase?)GameDriver.Find<Mahjong.Client.Lobby.Ads.UIFrmAds>() ?? GameDriver.Find<Mahjong.Client.Lobby.Ads.UIFrmAdDailyGiftBag>();
            if (open is null) return;
            open.Hide();
            Game.Frame();
        }
    }

    public void Dispose()
    {
        Web.Dispose();
        Server.Dispose();
    }
}
