namespace Mahjong.Desktop;

/// <summary>What the command line chose.</summary>
public sealed record Options(
    string DataDir,
    int Width,
    int Height,
    int Platform,
    bool NoLocalServer,
    int? Seed,
    string? Deal = null)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultPlatform = 11;

    /// <summary>The user's application-data folder for the game.</summary>
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "harbin-mahjong");
}
