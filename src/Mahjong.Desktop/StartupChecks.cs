using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Desktop;

/// <summary>What must hold before a window opens; each failure is one sentence on what to do.</summary>
public static class StartupChecks
{
    /// <summary>Makes the folder the data directory after proving that files can be written in it.</summary>
    public static void UseDataDir(string dir)
    {
        try
        {
            var full = Path.GetFullPath(dir);
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            Files.DataDir = full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupException($"The data folder '{dir}' cannot be written: choose another with --data-dir DIR.");
        }
    }

    public static void FindAssets()
    {
        var found = Resources.FindAssets(AppContext.BaseDirectory) ?? Resources.FindAssets(Environment.CurrentDirectory)
            ?? throw new StartupException("The game's assets folder is missing: run the game from its repository or a published copy.");
        Resources.Root = found;
    }

    public static void RequireChineseFont()
    {
        if (!Fonts.IsAvailable)
            throw new StartupException("No Chinese font found: install one (on Debian or Ubuntu: apt-get install fonts-noto-cjk).");
    }
}
