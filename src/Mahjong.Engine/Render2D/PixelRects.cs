using Mahjong.Engine.Scene3D;

namespace Mahjong.Engine.Render2D;

/// <summary>Lists of changed pixel rectangles, as the partial frames use them.</summary>
public static class PixelRects
{
    /// <summary>More rectangles than this, or more of the screen than <see cref="MaxShare"/>, and a frame is drawn whole.</summary>
    public const int MaxRects = 96;

    public const float MaxShare = 0.6f;

    // Rectangles this close are cheaper drawn as one.
    private const int Near = 4;

    /// <summary>
    /// Joins overlapping and nearly touching rectangles in place, until no two of them meet; false when what is
    /// left is better drawn as a whole frame.
    /// </summary>
    public static bool Merge(List<PixelRect> rects, PixelRect viewport)
    {
        var joined = true;
        while (joined)
        {
            joined = false;
            for (var i = 0; i < rects.Count; i++)
                for (var j = rects.Count - 1; j > i; j--)
                {
                    if (!Meet(rects[i], rects[j])) continue;
                    rects[i] = Union(rects[i], rects[j]);
                    rects.RemoveAt(j);
                    joined = true;
                }
        }
        if (rects.Count > MaxRects) return false;
        long area = 0;
        foreach (var r in rects) area += (long)r.Width * r.Height;
        return area <= MaxShare * viewport.Width * viewport.Height;
    }

    /// <summary>Whether every pixel of the inner rectangle lies in the outer one.</summary>
    public static bool Contains(PixelRect outer, PixelRect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width
        && inner.Y + inner.Height <= outer.Y + outer.Height;

    public static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool Meet(PixelRect a, PixelRect b) =>
        a.X - Near < b.X + b.Width && b.X - Near < a.X + a.Width && a.Y - Near < b.Y + b.Height && b.Y - Near < a.Y + a.Height;

    public static PixelRect Union(PixelRect a, PixelRect b)
    {
        int x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
        int x1 = Math.Max(a.X + a.Width, b.X + b.Width), y1 = Math.Max(a.Y + a.Height, b.Y + b.Height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
