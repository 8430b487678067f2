using System.Runtime.InteropServices;

namespace Mahjong.Desktop.Platform;

/// <summary>
/// Copies rectangles of the back buffer into the window without a swap, where the context runs on GLX and offers
/// GLX_MESA_copy_sub_buffer (Mesa's drivers, the software one among them). A swap hands the whole buffer to the X
/// server each frame; a frame that changed in a few small places then costs only those places. The copy flushes
/// GL's queue first, as a swap does, and leaves the back buffer as it was.
/// </summary>
internal sealed unsafe class GlxCopySubBuffer
{
    private const int GlxScreen = 0x800C;

    private readonly delegate* unmanaged<nint> currentDisplay;
    private readonly delegate* unmanaged<nuint> currentDrawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    private GlxCopySubBuffer(nint display, nint drawable, nint copy)
    {
        currentDisplay = (delegate* unmanaged<nint>)display;
        currentDrawable = (delegate* unmanaged<nuint>)drawable;
        this.copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>The copy for the current context, or null when it does not run on GLX or lacks the extension.</summary>
    public static GlxCopySubBuffer? ForCurrentContext(Func<string, nint> getProcAddress)
    {
        nint display = getProcAddress("glXGetCurrentDisplay"), drawable = getProcAddress("glXGetCurrentDrawable"),
            context = getProcAddress("glXGetCurrentContext"), query = getProcAddress("glXQueryContext"),
            extensions = getProcAddress("glXQueryExtensionsString"), copy = getProcAddress("glXCopySubBufferMESA");
        if (display == 0 || drawable == 0 || context == 0 || query == 0 || extensions == 0 || copy == 0) return null;
        var dpy = ((delegate* unmanaged<nint>)display)();
        var ctx = ((delegate* unmanaged<nint>)context)();
        if (dpy == 0 || ctx == 0 || ((delegate* unmanaged<nuint>)drawable)() == 0) return null;
        int screen;
        if (((delegate* unmanaged<nint, nint, int, int*, int>)query)(dpy, ctx, GlxScreen, &screen) != 0) return null;
        var names = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)extensions)(dpy, screen)) ?? "";
        return names.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? new GlxCopySubBuffer(display, drawable, copy) : null;
    }

    /// <summary>Copies one rectangle, in GL's window pixels (origin bottom-left).</summary>
    public void Copy(int x, int y, int width, int height) => copy(currentDisplay(), currentDrawable(), x, y, width, height);
}
