using System.Globalization;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table.Art;

/// <summary>The holder of the tile meshes: one hidden child per tile code, named by the code, carrying its mesh.</summary>
public sealed class MjMeshHolder : Component
{
    protected override void OnCreate()
    {
        foreach (var code in TileFaces.FaceCodes().Prepend((byte)0))
        {
            var child = Node.AddChild(code.ToString(CultureInfo.InvariantCulture));
            child.AddComponent(new MeshRenderer { Mesh = TileMeshes.For(code), Enabled = false });
        }
    }
}
