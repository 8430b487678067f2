/*
 * Gives each configuration test a known starting state. A ConfigScope creates its own temporary
 * data directory, points the static file and resource services at their folders, swaps in an empty
 * in-memory text source unless the shipped one is wanted, and clears what earlier tests loaded.
 * Disposing it puts the previous source back and clears again. This state belongs to the process,
 * so test classes that open a scope join the non-parallel collection.
 */
using Mahjong.Client.Config;
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Config;

/// <summary>Configuration state is static: tests that touch it run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConfigCollection
{
    public const string Name = "Configuration statics";
}

/// <summary>Built-in texts held in memory, so a test states exactly what ships.</summary>
internal sealed class MemoryTexts : IBuiltInTexts
{
    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    public string? LoadText(string path) => Texts.GetValueOrDefault(path);
}

/// <summary>A fresh data directory and empty caches for one test; restores the shipped texts afterwards.</summary>
internal sealed class ConfigScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source that was active
    /// before the swap below.
    /// </summary>
    private readonly IBuiltInTexts previous = ConfigManage.BuiltIn;

    public ConfigScope(bool shipped = false)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "mj-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Files.DataDir = DataDir;
        Resources.Root = Resources.FindAssets(AppContext.BaseDirectory)!;
        if (!shipped)
            ConfigManage.BuiltIn = BuiltIn;
        // Comes last, so whatever is loaded next is read from the new directory and source.
        Reset();
    }

    public string DataDir { get; }

    public MemoryTexts BuiltIn { get; } = new();

    public void WriteLocal(string name, string text)
    {
        var path = Path.Combine(DataDir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Null means the file does not exist; an empty file gives an empty string.
    /// </summary>
    public string? ReadLocal(string name)
    {
        var path = Path.Combine(DataDir, name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public void Dispose()
    {
        ConfigManage.BuiltIn = previous;
        Reset();
        try
        {
            // A file still held open raises IOException, which leaves the folder behind rather
            // than failing the test.
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Reset()
    {
        ConfigManage.ClearConfigInfo();
        GameConfig.ResetCatalogues();
        ConstString.Reset();
        AchieveConfig.achList.Clear();
        GameConfig.GameSp_Ex = 0;
        GameConfig.PlatformId = GameConfig.PlatformAndroid;
        GameConfig.TicketExchangeEnable = 0;
        GameConfig.TicketExchangeLimitGameNum = 0;
    }
}
