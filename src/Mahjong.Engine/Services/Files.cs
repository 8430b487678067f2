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
            // Saved logins hold password digests: every data file is for its owner alone.
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var fs = new FileStream(tmp, options))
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

    /// <summary>
    /// Moves a damaged file (or a folder standing where a file belongs) out of the way under the first free
    /// ".damaged" name, so that it can be looked at later and is never overwritten; null when it cannot be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = path + ".damaged." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warning($"Files.SetAside: {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>True when something stands at the path that cannot be read as a file (a folder, or no permission).</summary>
    public static bool IsUnreadable(string path)
    {
        if (Directory.Exists(path)) return true;
        if (!File.Exists(path)) return false;
        try
        {
            using var _ = File.OpenRead(path);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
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
