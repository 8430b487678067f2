using System.Diagnostics;
using Mahjong.Desktop.Bench;
using Mahjong.Desktop.Graphics;
using Mahjong.Desktop.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Render2D;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Mahjong.Desktop;

/// <summary>
/// The program's loop: input, one step of the game, the 3D pass, the 2D pass on top, swap. Frames come at the rate
/// the game asks for, sleeping in between, and go on while the window is minimised (only drawing stops then).
/// </summary>
public sealed class GameHost : IDisposable
{
    public const string Title = "哈尔滨麻将";

    private readonly SdlWindow window;
    private readonly GL gl;
    private readonly Renderer3D renderer;
    private readonly SkiaOverlay overlay;
    private readonly AudioOutput audio;
    private readonly EventPump events;

    private GameHost(Options options)
    {
        window = SdlWindow.Open(Title, options.Width, options.Height);
        gl = GL.GetApi(window.GetProcAddress);
        Log.Info($"OpenGL {gl.GetStringS(StringName.Version)} on {gl.GetStringS(StringName.Renderer)}, {window.Samples}x multisampling");
        try
        {
            renderer = new Renderer3D(gl, window.Samples > 0) { DrawnElsewhere = UiMeshes.IsUnderUi };
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            window.Dispose();
            throw new StartupException("This OpenGL driver cannot run the 3D shaders: install the Mesa OpenGL drivers (libgl1-mesa-dri) or a newer graphics driver.");
        }
        overlay = new SkiaOverlay(window.GetProcAddress, window.Samples);
        audio = AudioOutput.Open();
        events = new EventPump(new ScenePointer());
        Input.Clipboard = new SdlClipboard();
        Browser.Opener = SdlBrowser.Open;
        UiMeshes.Install();
        ReportSize();
        ScreenCapture.Grabber = Capture;
    }

    public static int Run(Options options)
    {
        StartupChecks.UseDataDir(options.DataDir);
        using var log = new FileLog(Path.Combine(Files.DataDir, "log.txt"));
        // Whatever still escapes the loop is at least in the log before the process goes.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled: {e.ExceptionObject}");
        StartupChecks.FindAssets();
        StartupChecks.RequireChineseFont();
        Log.Info($"Starting {Title}: {options}");
        BenchMode.Choose();
        using var host = new GameHost(options);
        GameStartup.Start(options);
        try
        {
            host.Loop();
        }
        finally
        {
            GameStartup.Stop();
        }
        return 0;
    }

    private void Loop()
    {
        var probe = BenchMode.Probe;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var hidden = false;
        while (true)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            events.Poll();
            if (events.QuitRequested) Runtime.Quit();
            if (events.TakeResized()) ReportSize();
            var now = clock.Elapsed.TotalSeconds;
            // A long stall (a debugger, a suspended machine) must not turn into one giant step.
            var dt = probe?.FixedStep ?? (float)Math.Clamp(now - last, 0, 0.25);
            last = now;
            Runtime.Step(dt);
            audio.Pump(dt);
            var focused = Input.FocusedInput;
            window.SetTextInput(focused is not null, focused?.Label is { } label ? ScreenRect(label.WorldCorners) : null);
            var logicEnd = clock.Elapsed.TotalSeconds;
            var logicBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (probe is not null && probe.Hidden != hidden)
                window.SetHidden(hidden = probe.Hidden);
            // The signature is taken even when a measuring run forces the frame, so that its cost is measured too.
            var changed = !window.IsHidden && ScreenChanged(clock.Elapsed.TotalSeconds);
            var drawn = !window.IsHidden && (probe?.Draw ?? changed);
            double drawnAt = logicEnd, swappedAt = logicEnd;
            var pass = (At: logicEnd, Bytes: 0L);
            if (drawn)
            {
                DrawFrame(probe is null ? null : clock, ref pass);
                drawnAt = clock.Elapsed.TotalSeconds;
                window.Swap();
                swappedAt = clock.Elapsed.TotalSeconds;
            }
            Runtime.EndFrame();
            if (probe is not null)
            {
                var end = clock.Elapsed.TotalSeconds;
                probe.Frame(new FrameSample((logicEnd - frameStart) * 1000, (end - frameStart) * 1000,
                    GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, drawn,
                    (pass.At - logicEnd) * 1000, (drawnAt - pass.At) * 1000, (swappedAt - drawnAt) * 1000,
                    logicBytes, drawn ? pass.Bytes - allocatedBefore - logicBytes : 0));
            }
            if (Runtime.QuitRequested) break;
            if (probe is { Paced: false }) continue;
            var period = 1.0 / Math.Clamp(Clock.TargetFrameRate, 1, 240);
            events.WaitUntil(clock, frameStart + period);
        }
    }

    /// <summary>
    /// Whether this frame must be drawn: when what it would show differs from the last drawn frame (at most 15 times a
    /// second once nobody has touched the game for a few seconds), after any event, and at least twice a second whatever happens (for anything the signature does not see, such as a
    /// picture that finished loading). An unchanged screen is left as it is, which saves the whole cost of drawing
    /// and swapping; under software OpenGL that is most of a core.
    /// </summary>
    private bool ScreenChanged(double now)
    {
        var (w, h) = window.PixelSize;
        var signature = screen.Compute(w, h, Display.Viewport);
        var events = this.events.TakeAnyEvent();
        if (events) lastEvent = now;
        if (signature == lastSignature && !events && now - lastDrawn < MaxStill) return false;
        // Nobody has touched the game for a while: what still moves (a pulsing light, falling snow) is drawn at a
        // lower rate, and the first touch brings the full rate back.
        if (now - lastEvent > UnattendedAfter && now - lastDrawn < 1.0 / UnattendedFrameRate) return false;
        lastSignature = signature;
        lastDrawn = now;
        return true;
    }

    /// <summary>Seconds an unchanged screen goes at most without being drawn again.</summary>
    private const double MaxStill = 0.5;

    /// <summary>Seconds without any event after which moving pictures are drawn at the lower rate.</summary>
    private const double UnattendedAfter = 3;

    private const double UnattendedFrameRate = 15;

    private double lastEvent;

    private readonly ScreenSignature screen = new();
    private int lastSignature;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>The pixel box around UI-unit corners, where the IME places its candidate window.</summary>
    private static (int X, int Y, int W, int H) ScreenRect(System.Numerics.Vector2[] corners)
    {
        var pts = corners.Select(UIRoot.UIToScreen).ToArray();
        int x0 = (int)pts.Min(p => p.X), y0 = (int)pts.Min(p => p.Y);
        return (x0, y0, (int)pts.Max(p => p.X) - x0, (int)pts.Max(p => p.Y) - y0);
    }

    private void ReportSize()
    {
        var (w, h) = window.PixelSize;
        Display.SetWindow(w, h);
    }

    private void DrawFrame()
    {
        var unused = (0.0, 0L);
        DrawFrame(null, ref unused);
    }

    /// <summary>Draws both passes; with a clock it notes when the 3D pass ended, and the bytes allocated by then.</summary>
    private void DrawFrame(Stopwatch? clock, ref (double At, long Bytes) threeDEnd)
    {
        var (w, h) = window.PixelSize;
        if (w <= 0 || h <= 0) return;
        renderer.Render(w, h, Display.Viewport);
        if (clock is not null) threeDEnd = (clock.Elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread());
        overlay.Draw(w, h, canvas => Renderer2D.Draw(canvas, w, h));
    }

    /// <summary>Draws the current frame once more and reads it back as PNG, top row first.</summary>
    private byte[]? Capture()
    {
        var (w, h) = window.PixelSize;
        if (w <= 0 || h <= 0) return null;
        DrawFrame();
        var pixels = new byte[w * h * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadBuffer(ReadBufferMode.Back);
        unsafe
        {
            fixed (byte* p = pixels) gl.ReadPixels(0, 0, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var rowBytes = w * 4;
        var dst = bitmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
            pixels.AsSpan((h - 1 - y) * rowBytes, rowBytes).CopyTo(dst.Slice(y * rowBytes, rowBytes));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray();
    }

    public void Dispose()
    {
        ScreenCapture.Grabber = null;
        Input.Clipboard = null;
        audio.Dispose();
        overlay.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
