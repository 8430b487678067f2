using SDL;
using static SDL.SDL3;

namespace Mahjong.Desktop.Platform;

/// <summary>The SDL window with its OpenGL 3.3 core context, multisampled when the driver offers it.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private SDL_Window* window;
    private SDL_GLContextState* context;
    private bool textInput;
    private (int X, int Y, int W, int H)? textArea;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context, int samples)
    {
        this.window = window;
        this.context = context;
        Samples = samples;
        // Only X11 runs the context on GLX; elsewhere the GLX names mean nothing.
        if (SDL_GetCurrentVideoDriver() == "x11") partCopy = GlxCopySubBuffer.ForCurrentContext(GetProcAddress);
    }

    private readonly GlxCopySubBuffer? partCopy;

    /// <summary>
    /// Whether <see cref="PresentPart"/> may stand in for <see cref="Swap"/>: the window keeps what it shows
    /// outside the rectangles copied in.
    /// </summary>
    public bool CanPresentPart => partCopy is not null;

    public const string TextInputOn = "Text input on";

    /// <summary>Samples per pixel of the window's framebuffer (0 without multisampling).</summary>
    public int Samples { get; }

    public uint Id => (uint)SDL_GetWindowID(window);

    /// <summary>
    /// Opens the window; with <paramref name="multisampled"/> false its framebuffer has one sample a pixel (the
    /// picture is then smoothed in a framebuffer of the program's own and copied in).
    /// </summary>
    public static SdlWindow Open(string title, int width, int height, bool multisampled = true)
    {
        SDL_SetHint("SDL_APP_NAME", title);
        // The game draws the IME composition itself, inside the text field.
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");
        // A click on a window without focus still counts as a click.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException(
                "No display found: start the game inside a desktop session, or install xvfb and run it under xvfb-run.");
        foreach (var samples in multisampled ? new[] { 4, 0 } : [0])
        {
            SDL_GL_ResetAttributes();
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, samples > 0 ? 1 : 0);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);
            var w = SDL_CreateWindow(title, width, height,
                SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
            if (w == null) continue;
            var ctx = SDL_GL_CreateContext(w);
            if (ctx == null)
            {
                SDL_DestroyWindow(w);
                continue;
            }
            SDL_GL_MakeCurrent(w, ctx);
            // The loop keeps its own pace and sleeps between frames.
            SDL_GL_SetSwapInterval(0);
            int got;
            if (!SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, &got)) got = 0;
            SDL_StopTextInput(w);
            return new SdlWindow(w, ctx, Math.Max(0, got));
        }
        var why = SDL_GetError();
        SDL_Quit();
        throw new StartupException(
            $"OpenGL 3.3 is not available ({why}): install the Mesa OpenGL drivers (libgl1-mesa-dri) or a newer graphics driver.");
    }

    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Minimised or hidden: frames go on, but nothing is drawn.</summary>
    public bool IsHidden
    {
        get
        {
            var f = SDL_GetWindowFlags(window);
            return (f & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;
        }
    }

    /// <summary>Unmaps or maps the window again.</summary>
    public void SetHidden(bool hidden)
    {
        if (hidden) SDL_HideWindow(window);
        else SDL_ShowWindow(window);
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>
    /// Shows only these rectangles of the back buffer (window pixels, origin top-left), leaving the rest of the
    /// window as it is; the back buffer keeps its contents. Only where <see cref="CanPresentPart"/>.
    /// </summary>
    public void PresentPart(IReadOnlyList<Mahjong.Engine.Scene3D.PixelRect> rects)
    {
        var (_, h) = PixelSize;
        for (var i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            partCopy!.Copy(r.X, h - r.Y - r.Height, r.Width, r.Height);
        }
    }

    /// <summary>Turns IME text input on while a text field has the focus, and tells the IME where the field is.</summary>
    public void SetTextInput(bool on, (int X, int Y, int W, int H)? area = null)
    {
        if (on && area is { } a && area != textArea)
        {
            textArea = area;
            var rect = new SDL_Rect { x = a.X, y = a.Y, w = a.W, h = a.H };
            SDL_SetTextInputArea(window, &rect, 0);
        }
        if (on == textInput) return;
        textInput = on;
        if (on) SDL_StartTextInput(window);
        else SDL_StopTextInput(window);
        Mahjong.Engine.Core.Log.Info(on ? TextInputOn : "Text input off");
    }

    public void Dispose()
    {
        if (context != null) SDL_GL_DestroyContext(context);
        if (window != null) SDL_DestroyWindow(window);
        context = null;
        window = null;
        SDL_Quit();
    }
}
