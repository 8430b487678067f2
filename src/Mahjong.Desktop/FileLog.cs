using System.Globalization;
using System.Text;
using Mahjong.Engine.Core;

namespace Mahjong.Desktop;

/// <summary>
/// The log file in the data directory. When it passes its size limit it becomes the one older file and a new one
/// starts, so the two together never hold much more than twice the limit.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const long DefaultLimit = 2 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly long limit;
    private FileStream? stream;

    public FileLog(string path, long limit = DefaultLimit)
    {
        this.path = path;
        this.limit = limit;
        stream = Open();
        Log.Written += Write;
    }

    public string PreviousPath => Path.ChangeExtension(path, ".old.txt");

    public void Write(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "W", LogLevel.Error => "E", _ => "I" };
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{tag}] {message}\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (gate)
        {
            if (stream is null) return;
            if (stream.Length + bytes.Length > limit && stream.Length > 0)
            {
                stream.Dispose();
                File.Move(path, PreviousPath, overwrite: true);
                stream = Open();
            }
            // A single line longer than the whole limit is cut, not allowed to grow the file past it.
            stream.Write(bytes, 0, (int)Math.Min(bytes.Length, limit));
            stream.Flush();
        }
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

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
