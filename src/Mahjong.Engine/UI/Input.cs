using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// What the host feeds in: pointer, wheel, keys, typed text and IME composition, in window pixels. Each call is
/// dispatched at once through hit-testing, so the host calls these before stepping the frame.
/// </summary>
public static partial class Input
{
    /// <summary>Pixels the pointer must move while pressed before a press becomes a drag.</summary>
    public const float DragThresholdPixels = 5;

    private static Vector2 pointerPixels;
    private static Vector2 pressPixels;
    private static Vector2? lastDragUnits;

    public static IClipboard? Clipboard { get; set; }

    /// <summary>Escape, or the back key of a phone.</summary>
    public static event Action? BackPressed;

    /// <summary>A file dropped onto the window, by full path.</summary>
    public static event Action<string>? FileDropped;

    /// <summary>Every key press, after a selected widget has had its chance to take it.</summary>
    public static event Action<Key, KeyMods>? KeyPressed;

    /// <summary>The pointer in UI units; null on the bars.</summary>
    public static Vector2? PointerUnits => UIRoot.ScreenToUI(pointerPixels.X, pointerPixels.Y);

    public static Node? Hovered { get; private set; }

    public static Node? Pressed { get; private set; }

    public static Node? Selected { get; private set; }

    public static bool IsDragging { get; private set; }

    /// <summary>The composition the IME shows while the player picks characters, and the cursor inside it.</summary>
    public static (string Text, int Cursor) CompositionText { get; private set; } = ("", 0);

    /// <summary>The text input with the keyboard focus, if any; the host starts IME text input while it is set.</summary>
    public static TextInput? FocusedInput => Selected?.GetComponent<TextInput>() is { IsActiveAndEnabled: true } t ? t : null;

    public static void PointerMove(float px, float py)
    {
        pointerPixels = new Vector2(px, py);
        var units = PointerUnits;
        if (Pressed is { } p)
        {
            if (p.IsDestroyed) { Pressed = null; return; }
            if (!IsDragging && Vector2.Distance(pointerPixels, pressPixels) > DragThresholdPixels)
            {
                IsDragging = true;
                lastDragUnits = UIRoot.ScreenToUI(pressPixels.X, pressPixels.Y) ?? units;
                DeliverDrag(p, h => h.OnDragStart());
            }
            if (IsDragging && units is { } u)
            {
                var delta = u - (lastDragUnits ?? u);
                lastDragUnits = u;
                if (delta != Vector2.Zero) DeliverDrag(p, h => h.OnDrag(delta));
            }
            return;
        }
        UpdateHover();
    }

    /// <summary>Button 0 is the primary one; the others are ignored by the UI.</summary>
    public static void PointerDown(int button = 0)
    {
        if (button != 0) return;
        var hit = HitNode();
        Select(hit);
        Pressed = hit;
        pressPixels = pointerPixels;
        IsDragging = false;
        lastDragUnits = null;
        if (hit is not null) Deliver(hit, h => h.OnPress(true));
    }

    public static void PointerUp(int button = 0)
    {
        if (button != 0 || Pressed is not { } p)
        {
            if (button == 0) Pressed = null;
            return;
        }
        Pressed = null;
        var hit = HitNode();
        if (!p.IsDestroyed) Deliver(p, h => h.OnPress(false));
        if (IsDragging)
        {
            IsDragging = false;
            if (!p.IsDestroyed) DeliverDrag(p, h => h.OnDragEnd());
            if (hit is not null && !hit.IsDestroyed) Deliver(hit, h => h.OnDrop(p));
        }
        else if (hit == p && !p.IsDestroyed)
            Deliver(p, h => h.OnClick());
        UpdateHover();
    }

    /// <summary>Wheel steps, positive away from the player: back towards the start of a list.</summary>
    public static void Wheel(float dy)
    {
        if (HitNode() is { } hit) DeliverDrag(hit, h => h.OnScroll(dy));
    }

    /// <summary>Press and release at a window pixel.</summary>
    public static void Tap(float px, float py)
    {
        PointerMove(px, py);
        PointerDown();
        PointerUp();
    }

    /// <summary>Press and release at a point in UI units.</summary>
    public static void TapUnits(Vector2 ui)
    {
        var p = UIRoot.UIToScreen(ui);
        Tap(p.X, p.Y);
    }

    /// <summary>
    /// Taps the middle of a node's collider through real hit-testing, as a player would; returns the node that
    /// took the tap, which is another one when something covers it, or null.
    /// </summary>
    public static Node? TapOn(Node node)
    {
        if (node.GetComponent<BoxCollider>() is not { } box) return null;
        var centre = Widget.Transform(new Vector2(box.Center.X, box.Center.Y), node.WorldMatrix);
        var hit = DrawOrder.HitTest(centre)?.Node;
        TapUnits(centre);
        return hit;
    }

    public static void DropFile(string path) => FileDropped?.Invoke(path);

    /// <summary>Moves the selection (keyboard focus) to a node, telling both sides.</summary>
    public static void Select(Node? node)
    {
        if (Selected == node) return;
        var old = Selected;
        Selected = node;
        if (old is not null && !old.IsDestroyed) Deliver(old, h => h.OnSelect(false));
        if (node is not null) Deliver(node, h => h.OnSelect(true));
    }

    /// <summary>Forgets every pointer and focus state (a new window, a test).</summary>
    public static void Reset()
    {
        Hovered = Pressed = Selected = null;
        IsDragging = false;
        lastDragUnits = null;
        CompositionText = ("", 0);
    }

    private static Node? HitNode() => PointerUnits is { } u ? DrawOrder.HitTest(u)?.Node : null;

    private static void UpdateHover()
    {
        var hit = HitNode();
        if (hit == Hovered) return;
        var old = Hovered;
        Hovered = hit;
        if (old is not null && !old.IsDestroyed) Deliver(old, h => h.OnHover(false));
        if (hit is not null) Deliver(hit, h => h.OnHover(true));
    }

    /// <summary>Gives an event to every handler on the node; toggles first, so they flip before click handlers.</summary>
    internal static bool Deliver(Node node, Action<IPointerHandler> action)
    {
        var handlers = node.Components.OfType<IPointerHandler>()
            .Where(h => h is Component { IsActiveAndEnabled: true })
            .OrderBy(h => h is Toggle ? 0 : 1).ToArray();
        // A handler may hide or destroy the node (a scene load, a closed dialog); the ones after it then hear nothing.
        foreach (var h in handlers)
            if (h is Component { IsActiveAndEnabled: true } c) Runtime.Guard(c, () => action(h));
        return handlers.Length > 0;
    }

    /// <summary>Drag and scroll go to the node, then on to the nearest scroll view above unless the node takes drags itself.</summary>
    private static void DeliverDrag(Node node, Action<IPointerHandler> action)
    {
        Deliver(node, action);
        if (node.Components.Any(c => c is ScrollView or Slider or ScrollBar or IDragConsumer)) return;
        for (var p = node.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } sv)
            {
                Runtime.Guard(sv, () => action(sv));
                return;
            }
    }
}
