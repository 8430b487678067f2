/*
 * Checks that the file log keeps its size bounded by rolling over to one older file, and that it
 * receives engine log lines only while it is open.
 */
using Mahjong.Desktop;
using Mahjong.Engine.Core;

namespace Mahjong.Tests.Desktop;

public sealed class FileLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("mj-log").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_log_rolls_over_to_one_older_file_and_stays_bounded()
    {
        var path = Path.Combine(dir, "log.txt");
        using var log = new FileLog(path, limit: 1000);
        // Each line has at least 49 characters, so 200 of them pass the 1000-byte limit many times
        // over and the earliest must be gone.
        for (var i = 0; i < 200; i++) log.Write(LogLevel.Warning, $"line {i:D3} " + new string('x', 40));
        var current = File.ReadAllText(path);
        var older = File.ReadAllText(log.PreviousPath);
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        Assert.InRange(new FileInfo(log.PreviousPath).Length, 900, 1000);
        Assert.Contains("[W] line 199 ", current);
        Assert.DoesNotContain("line 000", current + older);
        Assert.Equal(2, Directory.GetFiles(dir).Length);
    }

    [Fact]
    public void Lines_written_to_the_engine_log_reach_the_file_until_it_is_closed()
    {
        var path = Path.Combine(dir, "engine.txt");
        // Nothing writes to this object directly: constructing it connects it to the engine log,
        // and disposing it ends that.
        using (new FileLog(path)) Log.Error("中文 reached");
        Log.Error("after close");
        var text = File.ReadAllText(path);
        Assert.Contains("[E] 中文 reached", text);
        Assert.DoesNotContain("after close", text);
    }
}
