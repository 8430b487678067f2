using System.Diagnostics;
using System.Globalization;

namespace Mahjong.Engine.Core;

/// <summary>
/// Where one start spends its time: milestones in milliseconds since the process began, and the steps that took
/// <see cref="WorthNoting"/> or more, each logged as it happens and summed up in two lines at the end. Only the
/// program turns it on; the end comes with the frame that shows the last milestone, after which marks cost nothing.
/// </summary>
public static class StartupTimes
{
    /// <summary>Milliseconds from which a timed step is noted.</summary>
    public const double WorthNoting = 20;

    /// <summary>Milliseconds after which no more marks are taken, whether or not the last milestone came.</summary>
    public const double LongestStartMs = 60_000;

    /// <summary>The start of the two summary lines, for whoever collects them.</summary>
    public const string SummaryPrefix = "Start-up breakdown";

    private static readonly Lock Gate = new();
    private static List<(string Name, double At, double? Took)>? marks;
    private static DateTime origin;
    private static bool frameShown;
    private static string? lastMilestone;

    /// <summary>True between <see cref="Begin"/> and the end.</summary>
    public static bool On => Volatile.Read(ref marks) is not null;

    /// <summary>Starts taking marks; the origin is the moment the process was started.</summary>
    public static void Begin()
    {
        DateTime start;
        try
        {
            using var self = Process.GetCurrentProcess();
            start = self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // Where the system does not tell, the times count from here instead.
            start = DateTime.UtcNow;
        }
        lock (Gate)
        {
            origin = start;
            frameShown = false;
            lastMilestone = null;
            marks = [];
        }
    }

    /// <summary>Notes that a milestone has been reached.</summary>
    public static void Mark(string name) => Add(name, null);

    /// <summary>A timestamp for <see cref="Took"/>, 0 when no marks are being taken.</summary>
    public static long Timestamp() => On ? Stopwatch.GetTimestamp() : 0;

    /// <summary>Notes a step begun at <paramref name="started"/> when it took long enough to matter.</summary>
    public static void Took(string what, long started)
    {
        if (started == 0 || !On) return;
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (ms >= WorthNoting) Add(what, ms);
    }

    /// <summary>Makes the next frame on screen the last milestone, under that name.</summary>
    public static void EndWhenShown(string name)
    {
        lock (Gate)
            if (marks is not null) lastMilestone = name;
    }

    /// <summary>The window has just been given a frame: the first one is a milestone, and so may be this one.</summary>
    public static void FrameShown()
    {
        if (!On) return;
        string? last;
        bool first;
        lock (Gate)
        {
            first = !frameShown;
            frameShown = true;
            last = lastMilestone;
        }
        if (first) Mark("first frame on screen");
        if (last is null) return;
        Mark(last);
        List<(string Name, double At, double? Took)> taken;
        lock (Gate)
        {
            taken = marks ?? [];
            marks = null;
        }
        Log.Info(SummaryPrefix + ", ms from the process start: "
                 + string.Join(", ", taken.Where(m => m.Took is null).Select(m => Invariant($"{m.Name} {m.At:F0}"))));
        Log.Info(SummaryPrefix + Invariant($", steps of {WorthNoting:F0} ms or more (took, done at): ")
                 + string.Join(", ", taken.Where(m => m.Took is not null).Select(m => Invariant($"{m.Name} {m.Took:F0} at {m.At:F0}"))));
    }

    private static void Add(string name, double? took)
    {
        double at;
        lock (Gate)
        {
            if (marks is null) return;
            at = (DateTime.UtcNow - origin).TotalMilliseconds;
            // A start that never shows its last milestone (a forced update, a scene opened directly) stops here.
            if (at > LongestStartMs)
            {
                marks = null;
                return;
            }
            marks.Add((name, at, took));
        }
        // Compiling methods on first use is much of a start's cost; its running total tells where it falls.
        var compiling = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        Log.Info(took is { } ms
            ? Invariant($"Start-up: {name} took {ms:F0} ms, done at {at:F0} ms (compiling so far {compiling:F0} ms)")
            : Invariant($"Start-up: {name} at {at:F0} ms (compiling so far {compiling:F0} ms)"));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
