using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Something drawn by the 2D pass: a rectangle of Width by Height units placed on its node by its pivot, with a
/// tint and an alpha. Widgets draw in the order of their panel's depth, then their own depth.
/// </summary>
public abstract class Widget : Component
{
    private float width = 100;
    private float height = 100;
    private Pivot pivot;
    private Rgba color = Rgba.White;
    private float alpha = 1;
    private int depth;

    public float Width
    {
        get => width;
        set { if (width != value) { width = value; MarkChanged(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; MarkChanged(); } }
    }

    public Vector2 Size
    {
        get => new(width, height);
        set { Width = value.X; Height = value.Y; }
    }

    public Pivot Pivot
    {
        get => pivot;
        set { if (pivot != value) { pivot = value; MarkChanged(); } }
    }

    public Rgba Color
    {
        get => color;
        set { if (color != value) { color = value; MarkChanged(); } }
    }

    /// <summary>Own opacity, 0 to 1; multiplied with the colour's alpha and with the parents' alpha.</summary>
    public float Alpha
    {
        get => alpha;
        set { alpha = Math.Clamp(value, 0, 1); MarkChanged(); }
    }

    /// <summary>Order inside its panel: higher draws on top.</summary>
    public int Depth
    {
        get => depth;
        set { if (depth != value) { depth = value; MarkChanged(); } }
    }

    /// <summary>Bumped on every change that alters the look; caches compare it.</summary>
    public int Version { get; private set; }

    public virtual void MarkChanged() => Version++;

    /// <summary>The rectangle in the node's local space, placed by the pivot.</summary>
    public UIRect LocalBounds
    {
        get
        {
            var o = PivotOffset(pivot);
            return new UIRect(-o.X * width, -o.Y * height, width, height);
        }
    }

    /// <summary>Corners in world UI units: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldCorners
    {
        get
        {
            var b = LocalBounds;
            var m = Node.WorldMatrix;
            return
            [
                Transform(new Vector2(b.Left, b.Bottom), m), Transform(new Vector2(b.Left, b.Top), m),
                Transform(new Vector2(b.Right, b.Top), m), Transform(new Vector2(b.Right, b.Bottom), m),
            ];
        }
    }

    /// <summary>Opacity after the colour, the own alpha, every parent widget's or panel's alpha.</summary>
    public float FinalAlpha => color.A / 255f * alpha * (Node.GetComponent<Panel>()?.Alpha ?? 1) * InheritedAlpha(Node.Parent);

    /// <summary>The panel the widget belongs to: the nearest one up the tree, or null for the implied root panel.</summary>
    public Panel? Panel => Node.GetComponentInParent<Panel>();

    internal static float InheritedAlpha(Node? n)
    {
        var a = 1f;
        for (; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Panel>() is { } p) a *= p.Alpha;
            else if (n.GetComponent<Widget>() is { } w) a *= w.Alpha * (w.Color.A / 255f);
        }
        return a;
    }

    /// <summary>Fraction of the size that lies left of and below the node's origin.</summary>
    public static Vector2 PivotOffset(Pivot p) => p switch
    {
        Pivot.Left => new(0, 0.5f),
        Pivot.Right => new(1, 0.5f),
        Pivot.Top => new(0.5f, 1),
        Pivot.Bottom => new(0.5f, 0),
        Pivot.TopLeft => new(0, 1),
        Pivot.TopRight => new(1, 1),
        Pivot.BottomLeft => new(0, 0),
        Pivot.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    internal static Vector2 Transform(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }
}
