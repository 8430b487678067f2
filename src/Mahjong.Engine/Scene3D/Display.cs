using Mahjong.Engine.UI;

namespace Mahjong.Engine.Scene3D;

/// <summary>
/// The part of the window the game draws into, in pixels. The UI root fixes the aspect at the first size the host
/// reports and keeps it with bars; the cameras draw into the same area, so 2D and 3D always line up.
/// </summary>
public static class Display
{
    public static int WindowWidth => UIRoot.PixelWidth;

    public static int WindowHeight => UIRoot.PixelHeight;

    /// <summary>Drawn area in window pixels, origin top-left.</summary>
    public static PixelRect Viewport
    {
        get
        {
            var (x, y, w, h) = UIRoot.Viewport;
            return new PixelRect(x, y, w, h);
        }
    }

    /// <summary>The host reports the window's size in pixels.</summary>
    public static void SetWindow(int width, int height) => UIRoot.SetScreenSize(width, height);
}

/// <summary>A rectangle of whole pixels, origin top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
