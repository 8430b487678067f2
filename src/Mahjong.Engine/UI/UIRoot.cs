using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// The root of the 2D UI: maps window pixels to UI units (origin at the centre, y up, ReferenceHeight units from
/// the bottom to the top of the picture). The aspect is taken from the first window size the host reports; later
/// sizes keep it and add black bars, and the picture is still rasterised at the real pixel size.
/// </summary>
public sealed class UIRoot : Component
{
    /// <summary>Aspect used before any window size is known.</summary>
    public const float DefaultAspect = 854f / 480f;

    private static UIRoot? instance;
    private static int pixelWidth = 854;
    private static int pixelHeight = 480;
    private static float? fitAspect;
    private int referenceHeight = 480;

    /// <summary>The first UI root created; later ones are plain nodes.</summary>
    public static UIRoot? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Units from the bottom to the top of the picture.</summary>
    public int ReferenceHeight
    {
        get => referenceHeight;
        set => referenceHeight = Math.Max(1, value);
    }

    /// <summary>Height used when no root exists yet.</summary>
    public static int CurrentReferenceHeight => Instance?.ReferenceHeight ?? 480;

    /// <summary>Window size in pixels, as last reported by the host.</summary>
    public static int PixelWidth => pixelWidth;

    public static int PixelHeight => pixelHeight;

    /// <summary>Width over height of the picture, fixed by the first window size.</summary>
    public static float Aspect => fitAspect ?? DefaultAspect;

    /// <summary>Width of the picture in units.</summary>
    public static float UnitWidth => Aspect * CurrentReferenceHeight;

    public static float UnitHeight => CurrentReferenceHeight;

    /// <summary>The picture's place in the window in pixels (x, y from the top-left, width, height).</summary>
    public static (int X, int Y, int Width, int Height) Viewport => ViewportFor(pixelWidth, pixelHeight);

    public static float PixelsPerUnit => Viewport.Height / (float)CurrentReferenceHeight;

    /// <summary>The host reports the drawable size; the first report fixes the aspect.</summary>
    public static void SetScreenSize(int width, int height)
    {
        pixelWidth = Math.Max(1, width);
        pixelHeight = Math.Max(1, height);
        fitAspect ??= pixelWidth / (float)pixelHeight;
    }

    /// <summary>Forgets the fixed aspect so that the next size report fits anew (tests, a new window).</summary>
    public static void ResetFit() => fitAspect = null;

    public static (int X, int Y, int Width, int Height) ViewportFor(int pw, int ph)
    {
        var aspect = Aspect;
        int w, h;
        // 854x480 is not exactly 16:9; a bar of a pixel or two for such a near miss would only look like a fault.
        if (MathF.Abs(pw / (float)ph - aspect) / aspect < 0.005f) return (0, 0, pw, ph);
        if (pw / (float)ph > aspect)
        {
            h = ph;
            w = Math.Min(pw, (int)MathF.Round(ph * aspect));
        }
        else
        {
            w = pw;
            h = Math.Min(ph, (int)MathF.Round(pw / aspect));
        }
        return ((pw - w) / 2, (ph - h) / 2, w, h);
    }

    /// <summary>Window pixel (from the top-left) to UI units; null on the bars.</summary>
    public static Vector2? ScreenToUI(float px, float py)
    {
        var (x, y, w, h) = Viewport;
        if (px < x || py < y || px > x + w || py > y + h) return null;
        var ppu = h / (float)CurrentReferenceHeight;
        return new Vector2((px - x - w / 2f) / ppu, -(py - y - h / 2f) / ppu);
    }

    /// <summary>UI units to window pixels from the top-left.</summary>
    public static Vector2 UIToScreen(Vector2 ui)
    {
        var (x, y, w, h) = Viewport;
        var ppu = h / (float)CurrentReferenceHeight;
        return new Vector2(x + w / 2f + ui.X * ppu, y + h / 2f - ui.Y * ppu);
    }

    protected internal override void OnCreate()
    {
        if (Instance is null) instance = this;
        Services.Resources.RegisterLoader(Picture.Load);
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
