/*
 * Stores a corner and a size, from which edges, centre and union are computed on demand.
 */
using System.Numerics;

namespace Mahjong.Engine.UI;

/// <summary>An axis-aligned rectangle in UI units, y up: (X, Y) is the bottom-left corner.</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Bottom => Y;

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// All four edges count as inside, so touching rectangles both contain a point on their shared
    /// border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public static UIRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    public UIRect Union(UIRect o)
    {
        // Gaps are covered too: (0, 0, 2, 2) with (3, 1, 2, 4) gives (0, 0, 5, 5).
        var l = MathF.Min(Left, o.Left);
        var b = MathF.Min(Bottom, o.Bottom);
        return new UIRect(l, b, MathF.Max(Right, o.Right) - l, MathF.Max(Top, o.Top) - b);
    }
}
