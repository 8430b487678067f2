using System.Globalization;
using System.Runtime;
using Mahjong.Desktop.Graphics;

namespace Mahjong.Desktop.Bench;

/// <summary>
/// Explains the slow end of the frame times: for every counted frame it notes what else happened in it (collections
/// by generation and their pause, methods compiled on the game thread, 3D pictures and shadow maps drawn, meshes
/// and textures copied to the driver) and keeps the slowest, to be logged beside how many frames went over a bound
/// and what those had in common.
/// </summary>
public sealed class FrameTail(string what, int kept = 12)
{
    private readonly record struct Counters(int Gen0, int Gen1, int Gen2, double PauseMs, long Jitted, double JitMs,
        long Renders, long Views, long Changes, long Shadows, long Meshes, long Textures, long Bytes)
    {
        public static Counters Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            GC.GetTotalPauseDuration().TotalMilliseconds, JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds, GpuCounters.Renders, GpuCounters.ViewChanges,
            GpuCounters.MeshChanges, GpuCounters.ShadowMaps,
            GpuCounters.MeshUploads, GpuCounters.TextureUploads, GpuCounters.UploadedBytes);

        public static Counters operator -(Counters a, Counters b) => new(a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2,
            a.PauseMs - b.PauseMs, a.Jitted - b.Jitted, a.JitMs - b.JitMs, a.Renders - b.Renders, a.Views - b.Views,
            a.Changes - b.Changes, a.Shadows - b.Shadows,
            a.Meshes - b.Meshes, a.Textures - b.Textures, a.Bytes - b.Bytes);
    }

    private readonly record struct Entry(int Index, double At, string State, FrameSample Sample, Counters Did);

    private readonly List<Entry> slowest = [];
    private readonly List<Entry> all = new(8192);
    private Counters last = Counters.Now();

    /// <summary>Starts the counters afresh, so that the next frame's share excludes what came before.</summary>
    public void Skip() => last = Counters.Now();

    /// <summary>Notes one counted frame; <paramref name="at"/> is the game time, <paramref name="state"/> what the table was doing.</summary>
    public void Add(in FrameSample sample, double at, string state)
    {
        var now = Counters.Now();
        var entry = new Entry(all.Count, at, state, sample, now - last);
        last = now;
        all.Add(entry);
        var ms = sample.FrameMs;
        var i = slowest.FindIndex(e => e.Sample.FrameMs < ms);
        if (i < 0 && slowest.Count < kept) slowest.Add(entry);
        else if (i >= 0)
        {
            slowest.Insert(i, entry);
            if (slowest.Count > kept) slowest.RemoveAt(kept);
        }
    }

    /// <summary>Log lines: what the frames over the bound had in common, then the slowest ones one by one.</summary>
    public IEnumerable<string> Describe(double bound)
    {
        if (all.Count == 0) yield break;
        var first = all[0].At;
        var over = all.Where(e => e.Sample.FrameMs > bound).ToList();
        int Count(Func<Entry, bool> f) => over.Count(f);
        yield return string.Create(CultureInfo.InvariantCulture,
            $"Bench: {what}: {over.Count} of {all.Count} frames over {bound:F1} ms; among them {Count(e => e.Did.Gen0 > 0)} with a collection "
            + $"({Count(e => e.Did.Gen1 > 0)} of gen 1, {Count(e => e.Did.Gen2 > 0)} of gen 2), {Count(e => e.Did.Jitted > 0)} compiling methods, "
            + $"{Count(e => e.Did.Renders > 0)} drawing the 3D picture, {Count(e => e.Did.Shadows > 0)} the shadow map, "
            + $"{Count(e => e.Did.Meshes + e.Did.Textures > 0)} copying meshes or textures; "
            + $"all frames: {all.Count(e => e.Did.Renders > 0)} drawing the 3D picture "
            + $"({all.Count(e => e.Did.Renders > 0 && e.Did.Views > 0)} as the view moved), {all.Count(e => e.Did.Shadows > 0)} the shadow map, "
            + $"{all.Sum(e => e.Did.Gen0)} collections ({all.Sum(e => e.Did.Gen1)} gen 1, {all.Sum(e => e.Did.Gen2)} gen 2, "
            + $"{all.Sum(e => e.Did.PauseMs):F1} ms paused), {all.Sum(e => e.Did.Jitted)} methods compiled in {all.Sum(e => e.Did.JitMs):F0} ms");
        foreach (var e in slowest)
        {
            var s = e.Sample;
            var d = e.Did;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"Bench: {what}, slow frame {e.Index} at {e.At - first:F2} s ({e.State}): {s.FrameMs:F1} ms = game step {s.LogicMs:F1}, "
                + $"3D {s.Draw3DMs:F1}, 2D {s.Draw2DMs:F1}, swap {s.SwapMs:F1}; {(d.Renders > 0 ? "3D drawn" : "3D kept")}"
                + $"{(d.Views > 0 ? " (view moved)" : d.Changes > 0 ? $" ({d.Changes} meshes changed)" : "")}"
                + $"{(d.Shadows > 0 ? " with its shadow map" : "")}; {d.Jitted} methods compiled ({d.JitMs:F1} ms); "
                + $"gc {d.Gen0}/{d.Gen1}/{d.Gen2} ({d.PauseMs:F1} ms paused); {d.Meshes} meshes, {d.Textures} textures, "
                + $"{d.Bytes / 1024} KB to the driver; {s.AllocatedBytes / 1024} KB allocated");
        }
    }
}
