using System.Diagnostics;

namespace Mahjong.Tests.Desktop;

/// <summary>Waits on another process: checks a condition until it holds or the deadline passes.</summary>
public static class Poll
{
    public static bool Until(Func<bool> condition, TimeSpan deadline) => Until(condition, deadline, TimeSpan.FromMilliseconds(50));

    /// <summary>
    /// Checks every <paramref name="pace"/>; a check that costs the other process something (a screen dump holds the
    /// display while it reads it) wants a slower pace.
    /// </summary>
    public static bool Until(Func<bool> condition, TimeSpan deadline, TimeSpan pace)
    {
        var clock = Stopwatch.StartNew();
        using var tick = new AutoResetEvent(false);
        while (true)
        {
            if (condition()) return true;
            if (clock.Elapsed > deadline) return false;
            // The other process moves on its own clock; this only paces the checks.
            tick.WaitOne(pace);
        }
    }
}
