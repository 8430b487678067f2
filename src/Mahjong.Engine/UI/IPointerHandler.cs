using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Pointer input for a component on a node with a collider. Every method is optional. Drag and scroll events
/// that the node does not take go on to the nearest scroll view above it.
/// </summary>
public interface IPointerHandler
{
    void OnHover(bool over) { }

    void OnPress(bool down) { }

    void OnClick() { }

    void OnDragStart() { }

    /// <summary>Movement since the last drag event, in UI units.</summary>
    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }

    /// <summary>Another node was dragged and released over this one.</summary>
    void OnDrop(Node dragged) { }

    void OnScroll(float delta) { }

    void OnSelect(bool selected) { }

    /// <summary>Keys while this node is selected; true when taken.</summary>
    bool OnKey(Key key, KeyMods mods) => false;
}
