using System.Globalization;

namespace Mahjong.Desktop.Bench;

/// <summary>
/// Processor time of each of the process's threads, by the kernel's count (Linux only; elsewhere empty). A software
/// driver draws in worker threads of its own, so the process's total says little about where the time went; two
/// of these taken apart split it into the game's thread, the driver's workers and the rest.
/// </summary>
public sealed class ThreadTimes
{
    private readonly Dictionary<int, (string Name, long Ticks)> threads = [];

    private ThreadTimes()
    {
    }

    /// <summary>The kernel counts in ticks of this many a second on every Linux build the program runs on.</summary>
    private const double TicksPerSecond = 100;

    public static ThreadTimes Take()
    {
        var t = new ThreadTimes();
        const string tasks = "/proc/self/task";
        if (!Directory.Exists(tasks)) return t;
        foreach (var dir in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // The name stands in brackets and may hold spaces; the numbers follow the last bracket.
                var name = File.ReadAllText(Path.Combine(dir, "comm")).Trim();
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                t.threads[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = (name, ticks);
            }
            catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException or UnauthorizedAccessException)
            {
                // A thread that ended meanwhile.
            }
        }
        return t;
    }

    /// <summary>
    /// One line for the log: seconds of processor time since <paramref name="before"/> on the game's thread, on the
    /// software driver's rasteriser threads (with their count) and on all the others.
    /// </summary>
    public string Since(ThreadTimes before, string what)
    {
        if (threads.Count == 0) return $"Bench: {what}: no thread times on this system";
        var main = Environment.ProcessId;
        double game = 0, driver = 0, rest = 0;
        var workers = 0;
        foreach (var (id, (name, ticks)) in threads)
        {
            var spent = (ticks - (before.threads.TryGetValue(id, out var b) ? b.Ticks : 0)) / TicksPerSecond;
            if (id == main) game += spent;
            else if (name.StartsWith("llvmpipe", StringComparison.Ordinal))
            {
                driver += spent;
                workers++;
            }
            else rest += spent;
        }
        string S(double s) => s.ToString("0.00", CultureInfo.InvariantCulture);
        return $"Bench: {what}, processor seconds by thread: game thread {S(game)}, {workers} rasteriser threads {S(driver)}, the rest {S(rest)}";
    }
}
