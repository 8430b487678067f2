using System.Globalization;
using Mahjong.Engine.Core;

namespace Mahjong.Desktop.Bench;

/// <summary>
/// Adds up the timed frames of one kind (the yardstick, a hand at the table, the hall) and says where their time
/// went on average, with how often the shadow map had to be drawn anew and how much of the frames was drawn.
/// </summary>
public sealed class PassBreakdown(string what)
{
    private double logic, shadow, lit, overlay, skia, resolve, swap, calls, rects;
    private int frames, shadowDrawn, whole;

    public int Frames => frames;

    public void Add(in FrameSample sample)
    {
        if (sample.Passes is not { } p) return;
        frames++;
        logic += sample.LogicMs;
        shadow += p.Shadow;
        lit += p.Lit;
        overlay += p.Overlay;
        skia += p.OverlaySkia;
        resolve += p.Resolve;
        swap += p.Swap;
        calls += p.DrawCalls;
        rects += p.Rects;
        if (p.Whole) whole++;
        if (p.ShadowDrawn) shadowDrawn++;
    }

    /// <summary>One line for the log: mean milliseconds of each part over the timed frames.</summary>
    public string Describe()
    {
        if (frames == 0) return $"Bench: {what}: no timed frames";
        string Ms(double total) => (total / frames).ToString("0.00", CultureInfo.InvariantCulture);
        string Pct(int n) => (100.0 * n / frames).ToString("0", CultureInfo.InvariantCulture);
        var parts = frames == whole ? 0 : rects / (frames - whole);
        return $"Bench: {what}, mean ms of {frames} timed frames: game step {Ms(logic)}, shadow map {Ms(shadow)} "
            + $"(drawn in {Pct(shadowDrawn)}%), lit meshes {Ms(lit)}, 2D overlay calls {Ms(overlay)}, Skia work {Ms(skia)}, "
            + $"multisample resolve {Ms(resolve)}, swap {Ms(swap)}; {Ms(calls)} 3D draw calls; "
            + $"{Pct(whole)}% drawn whole, the others in {parts.ToString("0.0", CultureInfo.InvariantCulture)} rectangles";
    }

    public void Log() => Mahjong.Engine.Core.Log.Info(Describe());
}
