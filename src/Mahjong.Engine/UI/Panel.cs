using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// A group of widgets drawn together: panels draw in depth order, and a clipping panel hides (and stops input to)
/// whatever of its widgets lies outside its clip rectangle. Widgets without a panel belong to an implied root panel
/// of depth 0.
/// </summary>
public sealed class Panel : Component
{
    private float alpha = 1;

    public int Depth { get; set; }

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    public bool Clipping { get; set; }

    /// <summary>Size of the clip rectangle in the panel node's local units.</summary>
    public Vector2 ClipSize { get; set; } = new(300, 200);

    private Vector2 clipOffset;

    /// <summary>
    /// Centre of the clip rectangle in the panel node's local units. Set from outside on a scrolling panel, it
    /// puts the list back where it was laid out (see <see cref="ScrollView"/>).
    /// </summary>
    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            clipOffset = value;
            Node.GetComponent<ScrollView>()?.ClipOffsetPlaced();
        }
    }

    /// <summary>Moves the clip rectangle without telling the scroll view, which moves it itself.</summary>
    internal void ScrollClipOffset(Vector2 value) => clipOffset = value;

    /// <summary>Softness of the clip edge; kept for layouts, the edge is drawn hard.</summary>
    public Vector2 ClipSoftness { get; set; }

    public UIRect LocalClipRect => UIRect.FromCenter(ClipOffset, ClipSize);

    /// <summary>The clip rectangle's corners in world units: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldClipCorners
    {
        get
        {
            var r = LocalClipRect;
            var m = Node.WorldMatrix;
            return
            [
                Widget.Transform(new Vector2(r.Left, r.Bottom), m), Widget.Transform(new Vector2(r.Left, r.Top), m),
                Widget.Transform(new Vector2(r.Right, r.Top), m), Widget.Transform(new Vector2(r.Right, r.Bottom), m),
            ];
        }
    }

    /// <summary>True when a world point passes this panel's clipping and that of every clipping panel above it.</summary>
    public bool PassesClipping(Vector2 world)
    {
        for (var p = this; p is not null; p = p.Node.Parent?.GetComponentInParent<Panel>())
        {
            if (!p.Clipping) continue;
            if (!Matrix4x4.Invert(p.Node.WorldMatrix, out var inv)) return false;
            if (!p.LocalClipRect.Contains(Widget.Transform(world, inv))) return false;
        }
        return true;
    }
}
