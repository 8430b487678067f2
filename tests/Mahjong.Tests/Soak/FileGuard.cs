using System.Collections.Concurrent;

namespace Mahjong.Tests.Soak;

/// <summary>
/// Watches folders a game must not write to (the binaries, the assets, the folder around the data directory) and
/// records every file created or changed there outside the data directory.
/// </summary>
internal sealed class FileGuard : IDisposable
{
    private readonly List<FileSystemWatcher> watchers = [];
    private readonly ConcurrentQueue<string> outside = new();
    private readonly string dataDir;

    public FileGuard(string dataDir, params string[] roots)
    {
        this.dataDir = Path.GetFullPath(dataDir).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        foreach (var root in roots.Distinct())
        {
            var w = new FileSystemWatcher(root) { IncludeSubdirectories = true, EnableRaisingEvents = true };
            w.Created += Seen;
            w.Changed += Seen;
            w.Renamed += Seen;
            watchers.Add(w);
        }
    }

    /// <summary>Paths written outside the data directory so far.</summary>
    public IReadOnlyCollection<string> Outside => outside;

    private void Seen(object sender, FileSystemEventArgs e)
    {
        if (!Path.GetFullPath(e.FullPath).StartsWith(dataDir, StringComparison.Ordinal) && Path.GetFullPath(e.FullPath) + Path.DirectorySeparatorChar != dataDir)
            outside.Enqueue(e.FullPath);
    }

    public void Dispose()
    {
        foreach (var w in watchers) w.Dispose();
    }
}
