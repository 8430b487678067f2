using SkiaSharp;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// Skia drawing straight into a framebuffer of the window's size, on the GL context that the 3D pass uses too. Skia is told
/// to forget its idea of the GL state before each use, and flushed after.
/// </summary>
internal sealed class SkiaOverlay : IDisposable
{
    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private readonly int samples;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (uint Framebuffer, int W, int H) size;

    public SkiaOverlay(Func<string, nint> getProcAddress, int samples)
    {
        this.samples = samples;
        // Skia also asks for "egl..." entry points; answering those from the GL loader crashes the process.
        glInterface = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : getProcAddress(name))
            ?? throw new StartupException("OpenGL 3.3 is not available to the 2D renderer: install the Mesa OpenGL drivers (libgl1-mesa-dri).");
        context = GRContext.CreateGl(glInterface)
            ?? throw new StartupException("OpenGL 3.3 is not available to the 2D renderer: install the Mesa OpenGL drivers (libgl1-mesa-dri).");
    }

    /// <summary>Times the drawing calls and Skia's work on them when it is on (measuring runs only).</summary>
    public PassTimer? Timer { get; set; }

    /// <summary>Milliseconds of the last draw: the callback's calls, then Skia's flush and the driver's work on it.</summary>
    public (double Calls, double Skia) LastTimes { get; private set; }

    /// <summary>
    /// Lets the callback draw on the framebuffer (the window's size, with this overlay's samples); nothing is
    /// cleared, so the 3D picture stays underneath.
    /// </summary>
    public void Draw(uint framebuffer, int width, int height, Action<SKCanvas> draw)
    {
        if (surface is null || size != (framebuffer, width, height))
        {
            surface?.Dispose();
            target?.Dispose();
            // GL_RGBA8, origin at the bottom as GL has it.
            target = new GRBackendRenderTarget(width, height, samples, 8, new GRGlFramebufferInfo(framebuffer, 0x8058));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia cannot draw on the window.");
            size = (framebuffer, width, height);
        }
        Timer?.Start();
        context.ResetContext();
        var canvas = surface.Canvas;
        canvas.Save();
        draw(canvas);
        canvas.Restore();
        var calls = Timer?.CpuLap() ?? 0;
        canvas.Flush();
        context.Flush();
        LastTimes = (calls, Timer?.Lap() ?? 0);
    }

    /// <summary>Frees Skia's cached textures that went unused for a while.</summary>
    public void Trim() => context.PurgeUnusedResources(30_000);

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        glInterface.Dispose();
    }
}
