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
    private readonly FrameResolve resolve;
    private readonly AudioOutput audio;
    private readonly EventPump events;
    private readonly PassTimer timer;
    private readonly int samples;
    private readonly OverlayDiff overlayDiff = new();
    private readonly List<PixelRect> dirty = [], sceneDirty = [];
    private RenderTarget? scene, frame, work;

    /// <summary>Samples a pixel of the program's own framebuffers: 4 where the driver has them.</summary>
    private static int FrameSamples(GL gl)
    {
        gl.GetInteger((GetPName)0x8D57, out var max); // GL_MAX_SAMPLES
        return max >= 4 ? 4 : 0;
    }

    private GameHost(Options options)
    {
        window = SdlWindow.Open(Title, options.Width, options.Height, multisampled: false);
        StartupTimes.Mark("window open");
        gl = GL.GetApi(window.GetProcAddress);
        samples = FrameSamples(gl);
        Log.Info($"OpenGL {gl.GetStringS(StringName.Version)} on {gl.GetStringS(StringName.Renderer)}, {samples}x multisampling");
        StartupTimes.Mark("OpenGL ready");
        try
        {
            renderer = new Renderer3D(gl, samples > 0) { DrawnElsewhere = UiMeshes.IsUnderUi };
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            window.Dispose();
            throw new StartupException("This OpenGL driver cannot run the 3D shaders: install the Mesa OpenGL drivers (libgl1-mesa-dri) or a newer graphics driver.");
        }
        StartupTimes.Mark("3D shaders built");
        overlay = new SkiaOverlay(window.GetProcAddress, samples);
        resolve = new FrameResolve(gl, samples);
        StartupTimes.Mark("2D drawing ready");
        timer = new PassTimer(gl);
        renderer.Timer = timer;
        overlay.Timer = timer;
        audio = AudioOutput.Open();
        events = new EventPump(new ScenePointer());
        Input.Clipboard = new SdlClipboard();
        Browser.Opener = SdlBrowser.Open;
        UiMeshes.Install();
        ReportSize();
        ScreenCapture.Grabber = Capture;
        StartupTimes.Mark("audio and input ready");
    }

    public static int Run(Options options)
    {
        StartupChecks.UseDataDir(options.DataDir);
        using var log = new FileLog(Path.Combine(Files.DataDir, "log.txt"));
        // Whatever still escapes the loop is at least in the log before the process goes.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled: {e.ExceptionObject}");
        StartupTimes.Mark("log open");
        StartupChecks.FindAssets();
        GameStartup.BeginReadingAhead();
        StartupChecks.RequireChineseFont();
        Log.Info($"Starting {Title}: {options}");
        StartupTimes.Mark("fonts found");
        BenchMode.Choose();
        using var host = new GameHost(options);
        GameStartup.Start(options);
        StartupTimes.Mark("first scene built");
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
            // A long stall (a debugger, a suspended machine) must not turn into one giant step. A slow frame of the
            // start, which first draws large art, still counts in full, or every timed wait behind it (the splash,
            // the version check) would last longer than it says.
            var dt = probe?.FixedStep ?? (float)Math.Clamp(now - last, 0, 0.5);
            last = now;
            Runtime.Step(dt);
            audio.Pump(dt);
            var focused = Input.FocusedInput;
            window.SetTextInput(focused is not null, focused?.Label is { } label ? ScreenRect(label.WorldCorners) : null);
            var logicEnd = clock.Elapsed.TotalSeconds;
            var logicBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (probe is not null && probe.Hidden != hidden)
                window.SetHidden(hidden = probe.Hidden);
            // The comparison is made even when a measuring run forces the frame, so that its cost is measured too;
            // a frame that the run leaves undrawn needs none (the next drawn one compares with the last drawn).
            var due = !window.IsHidden && probe?.Draw != false && FrameDue(clock.Elapsed.TotalSeconds);
            var drawn = !window.IsHidden && (probe?.Draw ?? due);
            double drawnAt = logicEnd, swappedAt = logicEnd;
            var pass = (At: logicEnd, Bytes: 0L);
            PassTimes? passes = null;
            if (drawn)
            {
                timer.On = probe?.TimePasses == true;
                var times = DrawFrame(probe is null ? null : clock, ref pass);
                drawnAt = clock.Elapsed.TotalSeconds;
                timer.Start();
                if (presentWhole) window.Swap();
                else window.PresentPart(dirty);
                var swapMs = timer.Lap();
                StartupTimes.FrameShown();
                swappedAt = clock.Elapsed.TotalSeconds;
                if (timer.On) passes = times with { Swap = swapMs };
                timer.On = false;
            }
            overlayDiff.Release();
            Runtime.EndFrame();
            if (probe is not null)
            {
                var end = clock.Elapsed.TotalSeconds;
                probe.Frame(new FrameSample((logicEnd - frameStart) * 1000, (end - frameStart) * 1000,
                    GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, drawn,
                    (pass.At - logicEnd) * 1000, (drawnAt - pass.At) * 1000, (swappedAt - drawnAt) * 1000,
                    logicBytes, drawn ? pass.Bytes - allocatedBefore - logicBytes : 0, passes));
            }
            if (Runtime.QuitRequested) break;
            if (probe is { Paced: false }) continue;
            var period = 1.0 / Math.Clamp(Clock.TargetFrameRate, 1, 240);
            events.WaitUntil(clock, frameStart + period);
        }
    }

    /// <summary>
    /// Whether this frame must be drawn, and what of it: the 3D picture and the 2D items are compared with the last
    /// drawn frame, and only what changed is drawn again (see <see cref="DrawFrame(Stopwatch?, ref (double, long))"/>).
    /// An unchanged screen is left as it is, which saves the whole cost of drawing and swapping; under software
    /// OpenGL that is most of a core. Once nobody has touched the game for a few seconds, what still moves (a pulsing
    /// light, falling snow) is drawn at most 15 times a second; the first event brings the full rate back. Every few
    /// seconds the frame is drawn whole whatever happens, for anything the comparison does not see.
    /// </summary>
    private bool FrameDue(double now)
    {
        var anyEvent = events.TakeAnyEvent();
        if (anyEvent) lastEvent = now;
        // Between the frames of the lower rate nothing is drawn, so nothing needs comparing either.
        var unattended = now - lastEvent > UnattendedAfter;
        if (unattended && now - lastDrawn < 1.0 / UnattendedFrameRate && BenchMode.Probe?.Draw != true) return false;
        var (w, h) = window.PixelSize;
        var viewport = Display.Viewport;
        sceneChange = renderer.Compare(w, h, viewport);
        overlayDiff.Update(w, h, viewport);
        whole = sceneChange == SceneChange.Whole || overlayDiff.Whole || now - lastWhole >= WholeEvery || BenchMode.Probe?.Whole == true
            || frame is null || frame.Width != w || frame.Height != h;
        dirty.Clear();
        sceneDirty.Clear();
        if (!whole && sceneChange == SceneChange.Part)
        {
            // The 3D picture is drawn again only where meshes or their shadows changed.
            sceneDirty.AddRange(renderer.Changed);
            whole = !PixelRects.Merge(sceneDirty, viewport);
        }
        if (!whole)
        {
            dirty.AddRange(overlayDiff.Dirty);
            dirty.AddRange(sceneDirty);
            whole = !PixelRects.Merge(dirty, viewport);
        }
        // The window's back buffer is not kept from one swap to the next, so only a window that still shows the
        // last frame drawn (nothing uncovered it, nothing resized it, no capture drew one of its own) may take just
        // the changed rectangles.
        var stale = events.TakeExposed() || windowStale;
        windowStale = false;
        presentWhole = whole || dirty.Count == 0 || stale || !window.CanPresentPart;
        if (!whole && dirty.Count == 0)
        {
            // Nothing new, but the window itself may have lost its picture (shown, uncovered, resized): after such
            // an event, and twice a second in any case, the kept picture is put into it again, which costs one copy.
            if (!stale && now - lastDrawn < MaxStill) return false;
            lastDrawn = now;
            return true;
        }
        lastDrawn = now;
        return true;
    }

    /// <summary>Seconds an unchanged window goes at most without its picture put in again.</summary>
    private const double MaxStill = 0.5;

    /// <summary>Seconds between frames drawn whole, even when nothing seems to have changed.</summary>
    private const double WholeEvery = 5;

    /// <summary>Seconds without any event after which moving pictures are drawn at the lower rate.</summary>
    private const double UnattendedAfter = 3;

    private const double UnattendedFrameRate = 15;

    private double lastEvent, lastWhole = double.NegativeInfinity;
    private double lastDrawn = double.NegativeInfinity;
    private SceneChange sceneChange = SceneChange.Whole;
    private bool whole = true;
    private bool presentWhole = true, windowStale;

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

    /// <summary>
    /// Draws the frame into the window's back buffer. The 2D pass draws into a multisampled frame that is kept from
    /// frame to frame: all of it, or only inside the rectangles where something changed, over the 3D picture there.
    /// That picture is kept apart too, drawn whole whenever it changed and copied in where the 2D items changed;
    /// without a camera it is black, which a clear puts down. The frame is then resolved into the window. With a
    /// clock it notes when the 3D pass ended, and the bytes allocated by then.
    /// </summary>
    private PassTimes DrawFrame(Stopwatch? clock, ref (double At, long Bytes) threeDEnd)
    {
        var (w, h) = window.PixelSize;
        if (w <= 0 || h <= 0) return default;
        var viewport = Display.Viewport;
        if (frame is null || frame.Width != w || frame.Height != h)
        {
            MakeTargets(w, h);
            whole = presentWhole = true;
        }
        var only = whole ? null : dirty;
        (double Shadow, double Lit) threeD = default;
        var drawCalls = 0;
        var shadowDrawn = false;
        if (renderer.AnyCamera)
        {
            // The 3D picture is kept apart: drawn whole or where it changed, and copied under what changed.
            if (whole || sceneDirty.Count > 0)
            {
                if (whole) renderer.Render(scene!.Framebuffer, w, h, viewport);
                else RenderParts(w, h, viewport);
                threeD = renderer.LastTimes;
                drawCalls = renderer.DrawCalls;
                shadowDrawn = renderer.ShadowDrawn;
            }
            timer.Start();
            if (whole) scene!.CopyTo(frame!.Framebuffer, 0, 0, w, h);
            else foreach (var r in dirty) scene!.CopyTo(frame!.Framebuffer, r.X, h - r.Y - r.Height, r.Width, r.Height);
            threeD.Lit += timer.Lap();
        }
        else if (only is not { Count: 0 })
        {
            // No camera: the 3D pass only clears, all of the frame or the changed rectangles.
            renderer.Render(frame!.Framebuffer, w, h, viewport, only);
            threeD = renderer.LastTimes;
        }
        if (clock is not null) threeDEnd = (clock.Elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread());
        overlay.Draw(frame!.Framebuffer, w, h, canvas => Renderer2D.Draw(canvas, w, h, overlayDiff, only));
        timer.Start();
        // Into the window's back buffer: all of the frame for a swap (the driver's own resolve does that fastest),
        // else only what is then copied to the window.
        if (presentWhole) frame.CopyTo(0, 0, 0, w, h);
        else resolve.Draw(frame, 0, dirty);
        var resolveMs = timer.Lap();
        renderer.CommitCompared();
        overlayDiff.Commit();
        var wasWhole = whole;
        if (whole) lastWhole = lastDrawn;
        whole = false;
        return new PassTimes(threeD.Shadow, threeD.Lit, overlay.LastTimes.Calls, overlay.LastTimes.Skia, resolveMs, 0,
            drawCalls, shadowDrawn, wasWhole, only?.Count ?? 0);
    }

    /// <summary>
    /// Draws the 3D picture again inside the changed rectangles. Under a scissor, a multisampled drawing can still
    /// reach some samples of the pixels just outside it, which would blend a transparent mesh twice there; so the
    /// parts are drawn in a work target, over a copy of the kept picture with a margin, and only the rectangles
    /// themselves are copied back.
    /// </summary>
    private void RenderParts(int w, int h, PixelRect viewport)
    {
        work ??= new RenderTarget(gl, w, h, samples, depth: true);
        foreach (var r in sceneDirty)
        {
            var (x, y, rw, rh) = GlBox(r, w, h, PartMargin);
            scene!.CopyTo(work.Framebuffer, x, y, rw, rh, withDepth: true);
        }
        renderer.Render(work.Framebuffer, w, h, viewport, sceneDirty);
        foreach (var r in sceneDirty)
        {
            var (x, y, rw, rh) = GlBox(r, w, h, 0);
            work.CopyTo(scene!.Framebuffer, x, y, rw, rh, withDepth: true);
        }
    }

    private const int PartMargin = 2;

    /// <summary>A window rectangle (top-left origin) widened by a margin, in GL's bottom-up pixels, inside the window.</summary>
    private static (int X, int Y, int W, int H) GlBox(PixelRect r, int w, int h, int margin)
    {
        int x0 = Math.Max(0, r.X - margin), x1 = Math.Min(w, r.X + r.Width + margin);
        int top = Math.Max(0, r.Y - margin), bottom = Math.Min(h, r.Y + r.Height + margin);
        return (x0, h - bottom, x1 - x0, bottom - top);
    }

    private void MakeTargets(int w, int h)
    {
        scene?.Dispose();
        frame?.Dispose();
        work?.Dispose();
        work = null;
        scene = new RenderTarget(gl, w, h, samples, depth: true);
        frame = new RenderTarget(gl, w, h, samples, depth: true, readable: true);
    }

    /// <summary>Draws the current frame once more and reads it back as PNG, top row first.</summary>
    private byte[]? Capture()
    {
        var (w, h) = window.PixelSize;
        if (w <= 0 || h <= 0) return null;
        var (_, viewport) = (0, Display.Viewport);
        sceneChange = renderer.Compare(w, h, viewport);
        overlayDiff.Update(w, h, viewport);
        whole = presentWhole = true;
        var unused = (0.0, 0L);
        DrawFrame(null, ref unused);
        overlayDiff.Release();
        // The kept frame is now ahead of what the window shows, which gets all of it with the next frame.
        windowStale = true;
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
        resolve.Dispose();
        scene?.Dispose();
        frame?.Dispose();
        work?.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
