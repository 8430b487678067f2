using System.Numerics;
using Mahjong.Client.Table.Tiles;
using Mahjong.Desktop.Platform;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Support;

public sealed partial class GameDriver
{
    private readonly ScenePointer scenePointer = new();

    /// <summary>
    /// Taps a tile at the pixel where its camera shows it, through the same picking as the window's pointer; true
    /// when the tap reached the tile. A tile whose input is off, or that something covers, is missed.
    /// </summary>
    public bool TapTile(Majiang tile)
    {
        Settle();
        var box = tile.collSelf ?? throw new InvalidOperationException($"'{tile.Node}' has no collider.");
        var camera = Camera.AllActive().LastOrDefault(c => c.CullingLayer == box.Node.Layer)
                     ?? throw new InvalidOperationException($"No camera shows layer '{box.Node.Layer}'.");
        var world = Vector3.Transform(box.Center, box.Node.WorldMatrix);
        var p = camera.WorldToScreenPoint(world);
        var hit = Picking.PickAt(new Vector2(p.X, p.Y));
        scenePointer.Move(p.X, p.Y);
        scenePointer.Down(0, p.X, p.Y);
        scenePointer.Up(0, p.X, p.Y);
        // Away again, so that the next tap is heard as a new hover.
        scenePointer.Move(-1, -1);
        Frame();
        return hit == box.Node;
    }
}
