using Mahjong.Client;
using Mahjong.Client.Session;
using Mahjong.Device;
using Mahjong.Engine.Core;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Web;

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

    private static LocalServerHost? server;
    private static LocalWebHost? web;

    public static void Start(Options options)
    {
        Options = options;
        DeskDemo.Register();
        RoundDemo.Register();
        Mahjong.Client.Table.Tiles.TilesDemo.Register();
        if (!options.NoLocalServer)
        {
            StartLocalServer(options);
        }

        Client.Platform.RecordSound.Microphone = new Platform.SdlMicrophone();
        new DeviceBridge(new DeviceOptions { DataDir = options.DataDir, LocalServerRunning = () => server is not null }).Install();
        var chosen = Environment.GetEnvironmentVariable(StartSceneVariable);
        if (string.IsNullOrWhiteSpace(chosen))
        {
            ClientApp.Start(options.Platform);
        }
        else
        {
            Scenes.Load(chosen.Trim());
        }
    }

    // A local server that already answers on its ports (another window's) is used as it is.
    private static void StartLocalServer(Options options)
    {
        string dir = Path.Combine(options.DataDir, "localserver");
        try
        {
            Directory.CreateDirectory(dir);
            server = LocalServerHost.Start(new LocalServerOptions { DataDirectory = dir, Seed = options.Seed ?? 0, Log = Log.Info });
            web = LocalWebHost.Start(new WebOptions
            {
                Store = server.Store,
                AccountChanged = server.AccountChanged,
                ConfigDirectory = Path.Combine(Engine.Services.Resources.Root ?? ".", "game"),
                HeadDirectory = Path.Combine(dir, "head"),
                Log = Log.Info,
            });
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            Log.Info("GameStartup: the local server is already running elsewhere: " + e.Message);
            server?.Dispose();
            server = null;
        }
    }
}
