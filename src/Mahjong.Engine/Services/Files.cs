using System.Text;

namespace Mahjong.Engine.Services;

/// <summary>The writable data directory and whole-file writes that never leave a half-written file.</summary>
public static class Files
{
    private static string? dataDir;

    /// <summary>The player's data folder; the host sets it before the game starts.</summary>
    public static string DataDir
    {
        get => dataDir ?? throw new InvalidOperationException("The data directory is not set.");
        set
        {
            Directory.CreateDirectory(value);
            dataDir = Path.GetFullPath(value);
        }
    }

    public static bool HasDataDir => dataDir is not null;

    /// <summary>Writes to a temporary name beside the target and renames it over the old file.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var tmp = path + ".tmp" + Environment.CurrentManagedThreadId;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(content);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Error($"Files.WriteAllBytes: {path}: {e.Message}");
            try { File.Delete(tmp); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Reads a text file, or null when it is missing or unreadable.</summary>
    public static string? ReadText(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Path of a data file given by a relative name with forward slashes, or null if it would leave the folder.</summary>
    public static string? InData(string relative) => SafePath.CombineRelative(DataDir, relative);
}
