using System.Diagnostics;

namespace Mahjong.Tests.Desktop;

/// <summary>Waits on another process: checks a condition until it holds or the deadline passes.</summary>
public static class Poll
{
    public static bool Until(Func<bool> condition, TimeSpan deadline)
    {
        var clock = Stopwatch.StartNew();
        using var tick = new AutoResetEvent(false);
        while (true)
        {
            if (condition()) return true;
            if (clock.Elapsed > deadline) return false;
            // The other process moves on its own clock; this only paces the checks.
            tick.WaitOne(50);
        }
    }
}
