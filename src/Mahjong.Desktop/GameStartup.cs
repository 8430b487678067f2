using Mahjong.Engine.Core;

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

    public static void Start(Options options)
    {
        Options = options;
        DeskDemo.Register();
        RoundDemo.Register();
        Mahjong.Client.Table.Tiles.TilesDemo.Register();
        var chosen = Environment.GetEnvironmentVariable(StartSceneVariable);
        Scenes.Load(string.IsNullOrWhiteSpace(chosen) ? FirstScene : chosen.Trim());
    }
}
