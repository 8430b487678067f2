/*
 * Passes a node's pointer callbacks on as C# events: each handler method raises its matching event
 * with the argument unchanged, and does nothing while that event has no subscribers. Listeners get
 * the component through Get, which adds one only if the node has none, so separate callers
 * subscribe to the same instance.
 */
using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>Pointer events of its node as C# events, for code that listens rather than implements.</summary>
public sealed class UIEvents : Component, IPointerHandler
{
    public event Action? Click;

    public event Action<bool>? Press;

    public event Action<bool>? Hover;

    public event Action? DragStart;

    public event Action<Vector2>? Drag;

    public event Action? DragEnd;

    /// <summary>
    /// Carries the dragged node, as OnDrop receives it.
    /// </summary>
    public event Action<Node>? Drop;

    public event Action<float>? Scroll;

    public event Action<bool>? Select;

    /// <summary>The events of a node, added when missing.</summary>
    public static UIEvents Get(Node node) => node.GetComponent<UIEvents>() ?? node.AddComponent<UIEvents>();

    public void OnHover(bool over) => Hover?.Invoke(over);

    public void OnPress(bool down) => Press?.Invoke(down);

    public void OnClick() => Click?.Invoke();

    public void OnDragStart() => DragStart?.Invoke();

    public void OnDrag(Vector2 delta) => Drag?.Invoke(delta);

    public void OnDragEnd() => DragEnd?.Invoke();

    public void OnDrop(Node dragged) => Drop?.Invoke(dragged);

    public void OnScroll(float delta) => Scroll?.Invoke(delta);

    public void OnSelect(bool selected) => Select?.Invoke(selected);
}
