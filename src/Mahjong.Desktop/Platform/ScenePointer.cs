using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Desktop.Platform;

/// <summary>
/// Pointer events for boxes in the camera views (tiles on the table and in the own hand) when no widget of the 2D
/// UI is under the pointer: hover, press and a click when the release lands on the node that was pressed.
/// </summary>
public sealed class ScenePointer
{
    private Node? hovered;
    private Node? pressed;

    public void Move(float px, float py)
    {
        var hit = UiUnder(px, py) ? null : Picking.PickAt(new Vector2(px, py));
        if (hit == hovered) return;
        var old = hovered;
        hovered = hit;
        if (old is { IsDestroyed: false }) Deliver(old, h => h.OnHover(false));
        if (hit is not null) Deliver(hit, h => h.OnHover(true));
    }

    public void Down(int button, float px, float py)
    {
        if (button != 0) return;
        pressed = UiUnder(px, py) ? null : Picking.PickAt(new Vector2(px, py));
        if (pressed is not null) Deliver(pressed, h => h.OnPress(true));
    }

    public void Up(int button, float px, float py)
    {
        if (button != 0 || pressed is not { } p) return;
        pressed = null;
        if (p.IsDestroyed) return;
        Deliver(p, h => h.OnPress(false));
        if (!UiUnder(px, py) && Picking.PickAt(new Vector2(px, py)) == p) Deliver(p, h => h.OnClick());
    }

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
