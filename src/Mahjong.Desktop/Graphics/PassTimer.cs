using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// Wall time of each pass of a drawn frame, for the measuring runs. A software driver draws in worker threads long
/// after the call that queued the work returned, so each lap first waits for everything queued so far; a timed frame
/// thus costs a little more than a plain one, and only some frames are timed.
/// </summary>
internal sealed class PassTimer(GL gl)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double mark;

    /// <summary>Whether this frame is timed; laps of an untimed frame cost nothing and read 0.</summary>
    public bool On { get; set; }

    public void Start()
    {
        if (!On) return;
        gl.Finish();
        mark = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Milliseconds since the last lap or start, once the driver has done all it was given.</summary>
    public double Lap()
    {
        if (!On) return 0;
        gl.Finish();
        var now = clock.Elapsed.TotalMilliseconds;
        var ms = now - mark;
        mark = now;
        return ms;
    }

    /// <summary>Like <see cref="Lap"/>, for work of the processor alone (no wait for the driver).</summary>
    public double CpuLap()
    {
        if (!On) return 0;
        var now = clock.Elapsed.TotalMilliseconds;
        var ms = now - mark;
        mark = now;
        return ms;
    }
}
