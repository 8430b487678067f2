using System.Globalization;
using Mahjong.Client;
using Mahjong.Client.Session;
using Mahjong.Device;
using Mahjong.Engine.Core;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Lobby.Shop;
using Mahjong.LocalServer.Web;
using Mahjong.LocalServer.Web.Pay;
using Mahjong.LocalServer.Web.Services;

namespace Mahjong.Desktop;

/// <summary>
/// Where the game begins once the window is up. The environment variable MAHJONG_START_SCENE names another first
/// scene (such as "DeskDemo"), so that any screen can be opened directly for a look or a screenshot.
/// </summary>
public static class GameStartup
{
    public const string StartSceneVariable = "MAHJONG_START_SCENE";

    public const string FirstScene = "Splash";

    /// <summary>The options the program was started with.</summary>
    public static Options? Options { get; private set; }

    /// <summary>What the player is told when the local server's accounts file could not be read.</summary>
    public const string TextStoreSetAside = "本地账号文件已损坏，本地账号已重置，原文件已移到 {0}";

    private static LocalServerHost? server;
    private static LocalWebHost? web;
    private static Task? serverStart;

    private static void WaitForServer(Scene scene)
    {
        if (scene.Name == FirstScene || serverStart is not { } start) return;
        Scenes.SceneLoaded -= WaitForServer;
        // A failure to start is raised here as itself, as it was when the servers started first.
        var started = StartupTimes.Timestamp();
        start.GetAwaiter().GetResult();
        StartupTimes.Took("waited for the local servers", started);
    }

    public static void Start(Options options)
    {
        Options = options;
        DeskDemo.Register();
        RoundDemo.Register();
        Bench.ReferenceScene.Register();
        Mahjong.Client.Table.Tiles.TilesDemo.Register();
        if (!options.NoLocalServer)
        {
            // The servers start on a spare core while the splash shows; the hall, the first scene that talks to
            // them, waits until they are up (by then they long are).
            serverStart = Task.Run(() => StartLocalServer(options));
            Scenes.SceneLoaded += WaitForServer;
        }

        Client.Platform.RecordSound.Microphone = new Platform.SdlMicrophone();
        new DeviceBridge(new DeviceOptions
        {
            DataDir = options.DataDir,
            Platform = options.Platform,
            LocalServerRunning = () => server is not null,
            CreditPayment = static p => _ = server is { } s && CreditPayment(s.Store, p),
            Sheets = Bench.BenchMode.Probe is Bench.LoginBench ? Bench.LoginBench.Sheets : new SheetPresenter(),
        }).Install();
        var chosen = Bench.BenchMode.Probe is Bench.TableBench ? Bench.ReferenceScene.SceneName : Environment.GetEnvironmentVariable(StartSceneVariable);
        if (string.IsNullOrWhiteSpace(chosen))
        {
            ClientApp.Start(options.Platform);
        }
        else
        {
            Scenes.Load(chosen.Trim());
        }
    }

    /// <summary>
    /// Starts reading, on a spare core, the templates and art of the first screens while the window opens: the
    /// splash first, then what follows it up to the login choice. Whatever is not read by the time it is needed is
    /// simply read then, so this only ever saves time.
    /// </summary>
    public static void BeginReadingAhead()
    {
        _ = Task.Run(static () =>
        {
            // The splash waits for its art, so its few drawings are read side by side.
            Engine.Templates.Templates.ReadAhead("Scenes/" + FirstScene, parallel: 3);
            StartupTimes.Mark("splash read ahead");
            ClientApp.ReadAhead();
            StartupTimes.Mark("hall read ahead");
        });
        // The JSON reader's first use of a settings record is slow; a throwaway reading of each here takes that
        // off the way to the splash.
        _ = Task.Run(static () =>
        {
            _ = ChannelSettings.Shipped();
            _ = Client.Config.DeploymentSettings.Parse("{}");
            StartupTimes.Mark("settings read ahead");
        });
    }

    /// <summary>Has the local server credit a payment confirmed on the device; a store that cannot save refuses it.</summary>
    public static bool CreditPayment(Mahjong.LocalServer.Store.AccountStore store, DevicePayment p)
    {
        try
        {
            return p.GiftPack
                ? PayLedger.For(store).CreditGiftPack(p.Uid, p.CoinKind.ToString(CultureInfo.InvariantCulture), p.Amount, GiftPackOffers.Default)
                : PayLedger.For(store).CreditOrder(p.Order);
        }
        catch (Mahjong.LocalServer.Store.StoreWriteException e)
        {
            throw new PaymentRefusedException(Mahjong.LocalServer.Store.StoreWriteException.PlayerText, e);
        }
    }

    /// <summary>Stops the local servers that this process started, so that nothing keeps it alive after the window.</summary>
    public static void Stop()
    {
        Scenes.SceneLoaded -= WaitForServer;
        try
        {
            serverStart?.Wait();
            web?.Dispose();
            server?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException or AggregateException)
        {
            Log.Warning("GameStartup.Stop: " + e.Message);
        }
        web = null;
        server = null;
        serverStart = null;
    }

    /// <summary>
    /// One throwaway request while the splash shows: the first request through the web stack, on both sides, costs
    /// a good half second of compiling, which would otherwise delay the login choice. It goes through the game's
    /// own client, whose connection then stays open for the version check that follows the splash, and the
    /// unsigned form is refused at once, which changes nothing.
    /// </summary>
    private static void WarmUp(string baseUrl) => _ = Engine.Services.HttpRequest.Post(baseUrl + "/api/GameVer/check", new Engine.Services.HttpForm());

    // The stand-ins check what the client signs (passwords, frames, receipts) with the values the client uses.
    private static LocalServer.Wire.WireSettings DeploymentWire()
    {
        var d = Client.Config.DeploymentSettings.Parse(Client.Config.DeploymentSettings.ReadText());
        return d is null
            ? LocalServer.Wire.WireSettings.LocalDefault
            : new LocalServer.Wire.WireSettings
            {
                MessageKey = d.MessageKey,
                CheckConstant = d.CheckConstant,
                TokenTransform = new LocalServer.Wire.TokenTransform(d.TokenOrder, [.. d.TokenMask.Select(b => (byte)b)]),
                ReceiptKey = d.ReceiptKey,
            };
    }

    // A local server that already answers on its ports (another window's) is used as it is.
    private static void StartLocalServer(Options options)
    {
        string dir = Path.Combine(options.DataDir, "localserver");
        try
        {
            Directory.CreateDirectory(dir);
            string game = Path.Combine(Engine.Services.Resources.Root ?? ".", "game");
            var rules = LobbyRules.Default with
            {
                Shop = ShopCatalogue.LoadShop(game),
                Vehicles = ShopCatalogue.LoadVehicles(game),
                AchievementLevels = Achievements.Load(game),
            };
            var wire = DeploymentWire();
            server = LocalServerHost.Start(new LocalServerOptions { DataDirectory = dir, Seed = options.Seed ?? 0, Deal = options.Deal, Log = Log.Info, Rules = rules, Wire = wire });
            if (server.Store.SetAsidePath is { } aside)
            {
                Log.Warning($"GameStartup: the local accounts file could not be read ({server.Store.SetAsideReason}); it was moved to {aside}");
                StartupNotices.Add(string.Format(CultureInfo.InvariantCulture, TextStoreSetAside, aside));
            }

            web = LocalWebHost.Start(new WebOptions
            {
                Store = server.Store,
                Wire = wire,
                ConfigDirectory = Path.Combine(Engine.Services.Resources.Root ?? ".", "game"),
                HeadDirectory = Path.Combine(dir, "head"),
                IsInHand = server.IsInHand,
                IsOnline = server.IsOnline,
                AccountChanged = server.AccountChanged,
                ItemIconDirectory = Path.Combine(Engine.Services.Resources.Root ?? ".", "UI", "shop"),
                BundleDirectory = Path.Combine(Engine.Services.Resources.Root ?? ".", "bundles"),
                Log = Log.Info,
            });
            StartupTimes.Mark("local servers up");
            WarmUp(web.BaseUrl);
            var host = server;
            PayLedger.For(host.Store).Recharged = (uid, diamonds) => host.Recharged(uid, LocalServer.Store.CoinKind.Diamonds, diamonds);
            PayLedger.For(host.Store).GiftPackCredited = host.GiftPackCredited;
        }
        catch (Exception e) when (e is LocalServer.Wire.PortInUseException or IOException or System.Net.Sockets.SocketException
            or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Info(e is LocalServer.Wire.PortInUseException
                ? "GameStartup: the local server is already running elsewhere: " + e.Message
                : "GameStartup: the local server cannot start: " + e.Message);
            server?.Dispose();
            server = null;
        }
    }
}
