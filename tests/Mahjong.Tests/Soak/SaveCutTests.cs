using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// The saved accounts, the settings and the local server's store under a process that is killed while it saves, and
/// with a damaged file of their own: the file always loads whole, with the last save or the one under way; what
/// cannot be read is set aside, never half used nor silently overwritten; and the next save goes through.
/// </summary>
[Collection(SoakCollection.Name)]
public class SaveCutTests
{
    [Theory]
    [InlineData(SavedFile.Settings)]
    [InlineData(SavedFile.Accounts)]
    [InlineData(SavedFile.ServerStore)]
    public void A_process_killed_at_a_random_moment_of_its_saves_leaves_the_last_or_the_next_save_whole(int kind) => Game.Run(static game =>
    {
        var kind = (int)game.Options.Args[0];
        var dir = Path.Combine(game.DataDir, "saves");
        var file = SavedFile.Of(kind, dir);
        var name = Path.GetFileName(file.Path);
        // A kill can only come between two system calls, so a save that never writes under the file's own name, only
        // renames a finished file onto it, cannot leave it half written.
        var seen = new ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(dir) { EnableRaisingEvents = true };
        watcher.Created += (_, e) => seen.Enqueue($"{e.ChangeType} {e.Name}");
        watcher.Changed += (_, e) => seen.Enqueue($"{e.ChangeType} {e.Name}");
        watcher.Renamed += (_, e) => seen.Enqueue($"{e.ChangeType} {e.Name}");

        var random = new Random(SoakSize.Seed + kind);
        int held = 0, midSave = 0;
        for (var kill = 1; kill <= SoakSize.Kills; kill++)
        {
            var (printed, leftover) = KillWhileSaving(kind, dir, random);
            var loaded = SavedFile.Of(kind, dir).Load();
            // The number printed last was saved; the save after it may have been renamed into place before the kill.
            Assert.True(loaded == printed || loaded == printed + 1,
                $"{SavedFile.Names[kind]}, kill {kill}: {printed} was saved last, the file loads {loaded?.ToString(CultureInfo.InvariantCulture) ?? "nothing"}");
            // Each program went on from what the one before it left, past any leftover of a cut save.
            Assert.True(loaded > held, $"kill {kill}: no save went through after {held}");
            held = loaded!.Value;
            if (leftover) midSave++;
        }
        // Some half to two thirds of the kills fall into a save; none would prove little.
        Assert.True(midSave > 0, $"none of {SoakSize.Kills} kills came in the middle of a save");

        // The watcher reports in order: once the mark's creation is in, every earlier change is too.
        File.WriteAllText(Path.Combine(dir, "mark"), "");
        for (var cap = Environment.TickCount64 + 10_000; !seen.Contains("Created mark") && Environment.TickCount64 < cap;)
            Thread.Yield();
        Assert.Contains("Created mark", seen);
        Assert.Contains("Renamed " + name, seen);
        Assert.All(seen.Where(e => e.EndsWith(" " + name, StringComparison.Ordinal)), e => Assert.Equal("Renamed " + name, e));
    }, new GameOptions { LocalServer = false, Args = [kind] });

    private const int Empty = 0, Truncated = 1, Garbled = 2, Foreign = 3;

    public static TheoryData<int, int> Damages()
    {
        var rows = new TheoryData<int, int>();
        foreach (var kind in new[] { SavedFile.Settings, SavedFile.Accounts, SavedFile.ServerStore })
            foreach (var damage in new[] { Empty, Truncated, Garbled, Foreign })
                rows.Add(kind, damage);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_loads_as_nothing_is_kept_aside_whole_and_the_next_save_goes_through(int kind, int damage) => Game.Run(static game =>
    {
        var (kind, damage) = ((int)game.Options.Args[0], (int)game.Options.Args[1]);
        var dir = Path.Combine(game.DataDir, "saves");
        var file = SavedFile.Of(kind, dir);
        file.Save(41);
        var whole = File.ReadAllBytes(file.Path);
        var random = new Random(SoakSize.Seed + damage);
        byte[] bytes = damage switch
        {
            Empty => [],
            Truncated => whole[..(whole.Length / 2)],
            Garbled => [.. whole[..(whole.Length / 3)], .. Noise(random, 40), .. whole[Math.Min(whole.Length, whole.Length / 3 + 40)..]],
            _ => "[1,2,3]"u8.ToArray(),
        };
        File.WriteAllBytes(file.Path, bytes);

        // Loaded afresh, as at the next start: no number, and nothing thrown.
        Assert.Null(SavedFile.Of(kind, dir).Load());
        // What could not be read is not lost without a trace: it lies beside, byte for byte.
        if (bytes.Length > 0)
            Assert.Contains(Directory.EnumerateFiles(dir), f => f != file.Path && File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));
        var again = SavedFile.Of(kind, dir);
        again.Save(42);
        Assert.Equal(42, SavedFile.Of(kind, dir).Load());
    }, new GameOptions { LocalServer = false, Args = [kind, damage] });

    private static byte[] Noise(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Starts the saving program, lets it save a random number of times, kills it at a random moment, and reads the
    /// last number it reported as saved; also whether it left a file half written beside the real one.
    /// </summary>
    private static (int Printed, bool Leftover) KillWhileSaving(int kind, string dir, Random random)
    {
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(SaveLoop).Assembly.Location, SaveLoop.Verb, kind.ToString(CultureInfo.InvariantCulture), dir })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var errors = new ConcurrentQueue<string>();
        child.ErrorDataReceived += (_, e) => { if (e.Data is not null) errors.Enqueue(e.Data); };
        child.BeginErrorReadLine();
        var printed = 0;
        try
        {
            for (var saves = random.Next(1, 40); saves > 0; saves--)
            {
                var line = child.StandardOutput.ReadLine()
                           ?? throw new Xunit.Sdk.XunitException("the saving program ended by itself: " + string.Join("\n", errors));
                if (int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) printed = n;
                else saves++;
            }
            // The kill lands somewhere in the saves that follow.
            Thread.SpinWait(random.Next(0, 200_000));
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        for (var line = child.StandardOutput.ReadLine(); line is not null; line = child.StandardOutput.ReadLine())
            if (int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) printed = n;
        var real = Path.GetFileName(SavedFile.Of(kind, dir).Path);
        var leftover = Directory.EnumerateFiles(dir).Any(f => Path.GetFileName(f) is var other && other != real && other.StartsWith(real, StringComparison.Ordinal));
        return (printed, leftover);
    }
}
