using System.Numerics;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;

namespace Mahjong.Client.Table.Screen;

/// <summary>
/// Tiles inside the screen's panels. Each tile stands in a slot node of the template that carries its place, its
/// size and its turn towards the viewer, because hiding a tile resets the tile's own transform.
/// </summary>
public static class ScreenTiles
{
    public const string TileTemplate = "mjPrefabs/mjPai";

    /// <summary>The tile in a slot, made from the tile template on first need; null when no tile can be made.</summary>
    public static Majiang? In(Node slot)
    {
        if (slot.GetComponentInChildren<Majiang>() is { } tile) return tile;
        var node = Templates.TryInstantiate(TileTemplate, slot);
        if (node?.GetComponent<Majiang>() is not { } made) return null;
        made.To2D = true;
        made.Visible = false;
        var face = slot.GetComponent<ScreenTileFace>() ?? slot.AddComponent<ScreenTileFace>();
        face.Attach(made);
        return made;
    }

    /// <summary>The tiles of the slots under a node, in child order.</summary>
    public static Majiang[] Under(Node? parent) =>
        parent is null ? [] : parent.Children.Select(In).OfType<Majiang>().ToArray();

    /// <summary>Moves a tile's slot; the tile itself stays at its home in the slot.</summary>
    public static void Place(Majiang tile, Vector3 position) => (tile.Node.Parent ?? tile.Node).LocalPosition = position;

    /// <summary>Where a tile's slot stands.</summary>
    public static Vector3 PlaceOf(Majiang tile) => (tile.Node.Parent ?? tile.Node).LocalPosition;
}
