using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Desktop.Platform;

/// <summary>
/// Pointer events for boxes in the camera views (tiles on the table and in the own hand) when no widget of the 2D
/// UI is under the pointer: hover, press and a click when the release lands on the node that was pressed. A press
/// that moves further than the UI's drag threshold becomes a drag: the boxes it passes hear hover out and in, the
/// pressed one hears the drag's start and end, and the box under the release hears the drop instead of a click.
/// </summary>
public sealed class ScenePointer
{
    private Node? hovered;
    private Node? pressed;
    private Vector2 pressAt;
    private bool dragging;

    public void Move(float px, float py)
    {
        if (pressed is { IsDestroyed: false } p && !dragging
            && Vector2.Distance(new Vector2(px, py), pressAt) > Input.DragThresholdPixels)
        {
            dragging = true;
            Deliver(p, h => h.OnDragStart());
        }
        var hit = Under(px, py);
        if (hit == hovered) return;
        var old = hovered;
        hovered = hit;
        if (old is { IsDestroyed: false }) Deliver(old, h => h.OnHover(false));
        if (hit is not null) Deliver(hit, h => h.OnHover(true));
    }

    public void Down(int button, float px, float py)
    {
        if (button != 0) return;
        pressed = Under(px, py);
        pressAt = new Vector2(px, py);
        dragging = false;
        if (pressed is not null) Deliver(pressed, h => h.OnPress(true));
    }

    public void Up(int button, float px, float py)
    {
        if (button != 0 || pressed is not { } p) return;
        pressed = null;
        var wasDragging = dragging;
        dragging = false;
        var hit = Under(px, py);
        if (!p.IsDestroyed)
        {
            Deliver(p, h => h.OnPress(false));
            if (wasDragging) Deliver(p, h => h.OnDragEnd());
        }
        if (wasDragging)
        {
            if (hit is { IsDestroyed: false }) Deliver(hit, h => h.OnDrop(p));
        }
        else if (hit == p && !p.IsDestroyed)
        {
            Deliver(p, h => h.OnClick());
        }
    }

    private static Node? Under(float px, float py) => UiUnder(px, py) ? null : Picking.PickAt(new Vector2(px, py));

    private static bool UiUnder(float px, float py) =>
        UIRoot.ScreenToUI(px, py) is not { } u || DrawOrder.HitTest(u) is not null;

    private static void Deliver(Node node, Action<IPointerHandler> action)
    {
        foreach (var c in node.Components.ToArray())
            if (c is IPointerHandler h && c.IsActiveAndEnabled)
            {
                try { action(h); }
                catch (Exception e) { Log.Exception(c.GetType().Name, e); }
            }
    }
}
