using System.Numerics;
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

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUsed { get; set; }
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
    public static SKImage? Get(Sprite s, SpriteArt art, UIRect rect, int pw, int ph, Action<SKCanvas, UIRect> paint)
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
        return e.Image;
    }
}
