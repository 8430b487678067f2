using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Scrolls the content of a clipping panel on the same node by drag and wheel: the node moves and the clip
/// rectangle moves back by as much, so the window stays put while the content slides. After a drag the content
/// springs back inside its bounds. The node's own collider is kept over the window, so the whole window takes
/// drags and the wheel however far the list has been scrolled.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private bool dragging;
    private bool updatingBar;

    // How far the scrolling has moved the node since it was last placed, and where it then left it: a frame that
    // puts the clip offset back to open a list at its start says nothing of the node, which has to go back too.
    private Vector2 scrolled;
    private Vector3? leftAt;

    // Where the collider lies against the clip rectangle as the template has them.
    private Vector2? colliderFromClip;

    public Axis Movement { get; set; } = Axis.Vertical;

    /// <summary>Units moved per wheel step.</summary>
    public float WheelStep { get; set; } = 40;

    /// <summary>When false, content smaller than the window cannot be moved.</summary>
    public bool DragSmallContent { get; set; }

    private ScrollBar? verticalBar;
    private ScrollBar? horizontalBar;

    public ScrollBar? VerticalScrollBar
    {
        get => verticalBar;
        set
        {
            if (verticalBar is not null) verticalBar.Changed -= FromVerticalBar;
            verticalBar = value;
            if (value is not null) value.Changed += FromVerticalBar;
        }
    }

    public ScrollBar? HorizontalScrollBar
    {
        get => horizontalBar;
        set
        {
            if (horizontalBar is not null) horizontalBar.Changed -= FromHorizontalBar;
            horizontalBar = value;
            if (value is not null) value.Changed += FromHorizontalBar;
        }
    }

    public Panel Panel => Node.GetComponent<Panel>() ?? Node.AddComponent<Panel>();

    public bool IsDragging => dragging;

    protected internal override void OnCreate()
    {
        Panel.Clipping = true;
        UpdateBars();
    }

    /// <summary>
    /// The clip offset was set from outside: the list is being shown from where it was laid out, so the node
    /// gives back what scrolling moved it by, unless it was placed anew in the meantime.
    /// </summary>
    internal void ClipOffsetPlaced()
    {
        if (leftAt == Node.LocalPosition) Node.LocalPosition -= new Vector3(scrolled, 0);
        scrolled = Vector2.Zero;
        leftAt = null;
        KeepColliderOverWindow();
    }

    private void KeepColliderOverWindow()
    {
        // Until the list first scrolls, the collider lies where the template put it.
        if (colliderFromClip is not { } from || Node.GetComponent<BoxCollider>() is not { } box) return;
        var c = Panel.ClipOffset + from;
        box.Center = new Vector3(c, box.Center.Z);
    }

    private void FromVerticalBar(float value) => FromBar(value, Axis.Vertical);

    private void FromHorizontalBar(float value) => FromBar(value, Axis.Horizontal);

    /// <summary>Content bounds in the panel node's local units, from every active widget under it.</summary>
    public UIRect? ContentBounds()
    {
        UIRect? bounds = null;
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var inv)) return null;
        foreach (var w in Node.GetComponentsInChildren<Widget>(includeInactive: false))
        {
            if (w.Node == Node) continue;
            // A wrapping label takes its height from its text only when laid out, which drawing may not have
            // done yet for a text just set.
            if (w is Label label) _ = label.Layout;
            foreach (var c in w.WorldCorners)
            {
                var p = Widget.Transform(c, inv);
                var r = new UIRect(p.X, p.Y, 0, 0);
                bounds = bounds is { } b ? b.Union(r) : r;
            }
        }
        return bounds;
    }

    /// <summary>Puts the start of the content (top, or left) at the start of the window.</summary>
    public void ResetPosition()
    {
        if (ContentBounds() is not { } b) return;
        var view = Panel.LocalClipRect;
        var d = Vector2.Zero;
        if (Movement != Axis.Horizontal) d.Y = view.Top - b.Top;
        if (Movement != Axis.Vertical) d.X = view.Left - b.Left;
        MoveContent(d);
        UpdateBars();
    }

    /// <summary>Moves the content by a distance in the panel node's local units.</summary>
    public void MoveContent(Vector2 d)
    {
        if (d == Vector2.Zero) return;
        var p = Panel;
        if (leftAt != Node.LocalPosition) scrolled = Vector2.Zero;
        if (colliderFromClip is null && Node.GetComponent<BoxCollider>() is { } box)
            colliderFromClip = new Vector2(box.Center.X, box.Center.Y) - p.ClipOffset;
        Node.LocalPosition += new Vector3(d, 0);
        p.ScrollClipOffset(p.ClipOffset - d);
        scrolled += d;
        leftAt = Node.LocalPosition;
        KeepColliderOverWindow();
    }

    /// <summary>How far the content is from lying inside its bounds, in local units.</summary>
    public Vector2 Overshoot()
    {
        if (ContentBounds() is not { } b) return Vector2.Zero;
        var view = Panel.LocalClipRect;
        var d = Vector2.Zero;
        if (Movement != Axis.Horizontal) d.Y = Fit(b.Bottom, b.Top, view.Bottom, view.Top, top: true);
        if (Movement != Axis.Vertical) d.X = Fit(b.Left, b.Right, view.Left, view.Right, top: false);
        return d;
    }

    /// <summary>The move that brings [lo, hi] into [vlo, vhi]; small content keeps to the start.</summary>
    private static float Fit(float lo, float hi, float vlo, float vhi, bool top)
    {
        if (hi - lo <= vhi - vlo) return top ? vhi - hi : vlo - lo;
        if (hi < vhi) return vhi - hi;
        if (lo > vlo) return vlo - lo;
        return 0;
    }

    void IPointerHandler.OnDragStart() => dragging = true;

    void IPointerHandler.OnDrag(Vector2 delta)
    {
        if (!CanMove()) return;
        var scale = Node.Parent?.LossyScale ?? Vector3.One;
        var d = new Vector2(delta.X / Safe(scale.X), delta.Y / Safe(scale.Y));
        if (Movement == Axis.Vertical) d.X = 0;
        if (Movement == Axis.Horizontal) d.Y = 0;
        MoveContent(d);
        UpdateBars();
    }

    void IPointerHandler.OnDragEnd() => dragging = false;

    void IPointerHandler.OnScroll(float delta)
    {
        if (!CanMove()) return;
        var d = Movement == Axis.Horizontal ? new Vector2(-delta * WheelStep, 0) : new Vector2(0, -delta * WheelStep);
        MoveContent(d);
        MoveContent(Overshoot());
        UpdateBars();
    }

    protected internal override void OnFrame()
    {
        if (dragging) return;
        var o = Overshoot();
        if (o == Vector2.Zero) return;
        var step = o.Length() < 0.5f ? o : o * (1 - MathF.Exp(-Clock.DeltaTime * 13));
        MoveContent(step);
        UpdateBars();
    }

    private bool CanMove()
    {
        if (DragSmallContent || ContentBounds() is not { } b) return true;
        var view = Panel.LocalClipRect;
        return Movement switch
        {
            Axis.Horizontal => b.Width > view.Width,
            Axis.Vertical => b.Height > view.Height,
            _ => b.Width > view.Width || b.Height > view.Height,
        };
    }

    /// <summary>Shows the window's place and size on the linked scroll bars.</summary>
    public void UpdateBars()
    {
        if (updatingBar || ContentBounds() is not { } b) return;
        var view = Panel.LocalClipRect;
        updatingBar = true;
        if (VerticalScrollBar is { } v)
        {
            var extra = b.Height - view.Height;
            v.BarSize = b.Height > 0 ? Math.Min(1, view.Height / b.Height) : 1;
            v.Value = extra > 0 ? (b.Top - view.Top) / extra : 0;
        }
        if (HorizontalScrollBar is { } h)
        {
            var extra = b.Width - view.Width;
            h.BarSize = b.Width > 0 ? Math.Min(1, view.Width / b.Width) : 1;
            h.Value = extra > 0 ? (view.Left - b.Left) / extra : 0;
        }
        updatingBar = false;
    }

    private void FromBar(float value, Axis axis)
    {
        if (updatingBar || ContentBounds() is not { } b) return;
        var view = Panel.LocalClipRect;
        updatingBar = true;
        if (axis == Axis.Vertical && b.Height > view.Height)
            MoveContent(new Vector2(0, view.Top - b.Top + value * (b.Height - view.Height)));
        if (axis == Axis.Horizontal && b.Width > view.Width)
            MoveContent(new Vector2(view.Left - b.Left - value * (b.Width - view.Width), 0));
        updatingBar = false;
    }

    private static float Safe(float v) => MathF.Abs(v) < 1e-6f ? 1 : v;
}
