using System.Numerics;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Engine.Render2D;

/// <summary>
/// SVG art rasterised once at the pixel size it is shown at, so a frame blits pictures instead of replaying
/// vector drawings with blurs and gradients. Entries unused for a few seconds are dropped.
/// </summary>
internal static class SpriteCache
{
    private const int MaxSide = 4096;
    private const int KeepFrames = 90;

    private readonly record struct Key(SpriteArt Art, SpriteType Type, Vector4 Border, float Width, float Height, int PixelWidth, int PixelHeight);

    /// <summary>A cached picture, with the part of it that covers whatever lies under it.</summary>
    internal sealed class Entry(SKImage image)
    {
        private PixelRect? opaque;

        public SKImage Image { get; } = image;

        public long LastUsed { get; set; }

        /// <summary>A rectangle of the picture's pixels all fully opaque (empty when none was found), found once.</summary>
        public PixelRect Opaque => opaque ??= OpaqueArea(Image);
    }

    private static readonly Dictionary<Key, Entry> Entries = [];
    private static long frame;

    public static int Count => Entries.Count;

    public static void BeginFrame() => frame++;

    public static void EndFrame()
    {
        var stale = false;
        foreach (var (_, e) in Entries)
            stale |= frame - e.LastUsed > KeepFrames;
        if (!stale) return;
        foreach (var (k, e) in Entries.Where(p => frame - p.Value.LastUsed > KeepFrames).ToArray())
        {
            e.Image.Dispose();
            Entries.Remove(k);
        }
    }

    /// <summary>The sprite's whole rectangle as a picture of the given pixel size, drawn by the painter.</summary>
    public static Entry? Get(Sprite s, SpriteArt art, UIRect rect, int pw, int ph, Action<SKCanvas, UIRect> paint)
    {
        if (pw <= 0 || ph <= 0 || pw > MaxSide || ph > MaxSide) return null;
        var key = new Key(art, s.Type == SpriteType.Sliced ? SpriteType.Sliced : SpriteType.Simple,
            s.Type == SpriteType.Sliced ? s.Border : Vector4.Zero, rect.Width, rect.Height, pw, ph);
        if (!Entries.TryGetValue(key, out var e))
        {
            using var surface = SKSurface.Create(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (surface is null) return null;
            var c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            c.Scale(pw / rect.Width, -ph / rect.Height);
            c.Translate(-rect.Left, -rect.Top);
            paint(c, rect);
            e = new Entry(surface.Snapshot());
            Entries[key] = e;
        }
        e.LastUsed = frame;
        return e;
    }

    /// <summary>
    /// A large rectangle of fully opaque pixels: the whole picture pulled in evenly from its edges until what is
    /// left is solid (past soft shadows and rounded corners), then each side pushed out again as far as it stays
    /// solid. Not always the largest such rectangle, but never one with a pixel that lets anything through.
    /// </summary>
    internal static PixelRect OpaqueArea(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)) return default;
        int w = pixmap.Width, h = pixmap.Height, row = pixmap.RowBytes;
        var bytes = pixmap.GetPixelSpan();
        // Counts of pixels that are not fully opaque above and left of each corner: any rectangle is tested at once.
        var open = new int[(w + 1) * (h + 1)];
        for (var y = 0; y < h; y++)
        {
            var line = 0;
            for (var x = 0; x < w; x++)
            {
                if (bytes[y * row + x * 4 + 3] != 255) line++;
                open[(y + 1) * (w + 1) + x + 1] = open[y * (w + 1) + x + 1] + line;
            }
        }
        bool Solid(int x0, int y0, int x1, int y1) =>
            open[y1 * (w + 1) + x1] - open[y0 * (w + 1) + x1] - open[y1 * (w + 1) + x0] + open[y0 * (w + 1) + x0] == 0;
        var k = 0;
        while (2 * k < Math.Min(w, h) && !Solid(k, k, w - k, h - k)) k++;
        if (2 * k >= Math.Min(w, h)) return default;
        int left = k, top = k, right = w - k, bottom = h - k;
        for (var grown = true; grown;)
        {
            grown = false;
            if (left > 0 && Solid(left - 1, top, right, bottom)) { left--; grown = true; }
            if (top > 0 && Solid(left, top - 1, right, bottom)) { top--; grown = true; }
            if (right < w && Solid(left, top, right + 1, bottom)) { right++; grown = true; }
            if (bottom < h && Solid(left, top, right, bottom + 1)) { bottom++; grown = true; }
        }
        return new PixelRect(left, top, right - left, bottom - top);
    }
}
