using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Desktop;

/// <summary>What must hold before a window opens; each failure is one sentence on what to do.</summary>
public static class StartupChecks
{
    /// <summary>
    /// Writes the probe file; tests put a full disk behind it. The probe must exist once this returns or throws,
    /// as a real write that runs out of room leaves an empty file.
    /// </summary>
    internal static Action<string> WriteProbe { get; set; } = static path => File.WriteAllText(path, "ok");

    /// <summary>
    /// Makes the folder the data directory after proving that files can be written in it. The folder holds the
    /// digests the logins send, so it is made the owner's alone.
    /// </summary>
    public static void UseDataDir(string dir)
    {
        string full;
        try
        {
            full = Path.GetFullPath(dir);
            CreatePrivate(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupException($"The data folder '{dir}' cannot be made: choose another with --data-dir DIR.");
        }

        var probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
        try
        {
            WriteProbe(probe);
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            throw new StartupException($"The disk of the data folder '{dir}' is full: free some space or choose another folder with --data-dir DIR.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder '{dir}' cannot be written: choose another with --data-dir DIR.");
        }
        finally
        {
            try { File.Delete(probe); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        Files.DataDir = full;
    }

    /// <summary>No space left (or quota used up), as the system reports it on Linux, macOS and Windows.</summary>
    public static bool IsDiskFull(IOException e)
    {
        const int enospc = 28, edquot = 122, edquotMac = 69, errorDiskFull = 112, errorHandleDiskFull = 39;
        var code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows()
            ? code is errorDiskFull or errorHandleDiskFull
            : code is enospc || (OperatingSystem.IsMacOS() ? code is edquotMac : code is edquot);
    }

    /// <summary>
    /// Creates the folder for its owner alone, and takes group and others off one that exists already, unless it is
    /// a shared folder such as a temporary one (marked sticky), which is not ours to change.
    /// </summary>
    private static void CreatePrivate(string full)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(full);
            return;
        }

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        if (!Directory.Exists(full))
        {
            Directory.CreateDirectory(full, ownerOnly);
            return;
        }

        var mode = File.GetUnixFileMode(full);
        if ((mode & UnixFileMode.StickyBit) == 0 && (mode & ~(ownerOnly | UnixFileMode.SetUser | UnixFileMode.SetGroup)) != 0)
        {
            File.SetUnixFileMode(full, mode & (ownerOnly | UnixFileMode.SetUser | UnixFileMode.SetGroup));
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
