using System.Globalization;
using System.Text;
using Mahjong.Engine.Core;

namespace Mahjong.Desktop;

/// <summary>
/// The log file in the data directory. When it passes its size limit it becomes the one older file and a new one
/// starts, so the two together never hold much more than twice the limit. A log that cannot be opened or written
/// never stops the game: it moves to a file of its own name, or the game goes on without one.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const long DefaultLimit = 2 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly long limit;
    private FileStream? stream;

    public FileLog(string path, long limit = DefaultLimit)
    {
        this.limit = limit;
        Path = path;
        string? problem = null;
        foreach (string candidate in new[] { path, FallbackPath(path) })
        {
            try
            {
                stream = Open(candidate);
                Path = candidate;
                break;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem ??= $"FileLog: {path} cannot be opened ({e.Message})";
            }
        }

        Log.Written += Write;
        if (problem is null)
        {
            return;
        }

        if (stream is null)
        {
            Console.Error.WriteLine($"harbin-mahjong: {problem}; the game runs without a log file.");
        }
        else
        {
            Write(LogLevel.Warning, $"{problem}; logging to {Path} instead");
        }
    }

    /// <summary>The file written now: the one asked for, or the fallback when that could not be opened.</summary>
    public string Path { get; private set; }

    /// <summary>True when some file takes the log.</summary>
    public bool IsWriting => stream is not null;

    public string PreviousPath => System.IO.Path.ChangeExtension(Path, ".old.txt");

    /// <summary>Beside the wanted file, under one fixed name, so that repeated starts do not pile up files.</summary>
    public static string FallbackPath(string path) => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? ".",
        $"{System.IO.Path.GetFileNameWithoutExtension(path)}-2{System.IO.Path.GetExtension(path)}");

    public void Write(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "W", LogLevel.Error => "E", _ => "I" };
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{tag}] {message}\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (gate)
        {
            if (stream is null) return;
            try
            {
                if (stream.Length + bytes.Length > limit && stream.Length > 0)
                {
                    Rotate();
                    if (stream is null) return;
                }
                // A single line longer than the whole limit is cut, not allowed to grow the file past it.
                stream.Write(bytes, 0, (int)Math.Min(bytes.Length, limit));
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk loses log lines, never the game; the next line tries again.
            }
        }
    }

    private void Rotate()
    {
        var old = stream!;
        stream = null;
        old.Dispose();
        try
        {
            File.Move(Path, PreviousPath, overwrite: true);
            stream = Open(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the older file the log starts again from empty, so that it stays bounded.
            stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
    }

    private static FileStream Open(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
