using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Desktop.Bench;

/// <summary>
/// The yardstick of the frame times: the felt and 112 bare lit boxes, four walls of 28, under the table camera,
/// with the window's multisampling and no shadows. What a frame of it costs on a machine says how fast that machine
/// draws, so the table's figures can be read against it.
/// </summary>
public static class ReferenceScene
{
    public const string SceneName = "BenchReference";

    public static void Register() => Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var root = scene.AddRoot(SceneName);
        root.Layer = "3d";
        var cam = root.AddChild("Camera");
        cam.LocalPosition = DeskDemo.CameraPosition;
        cam.LocalEuler = DeskDemo.CameraEuler;
        cam.AddComponent(new Camera
        {
            FieldOfView = 40,
            CullingLayer = "3d",
            Clear = CameraClear.Color,
            BackgroundColor = Material.Hex("#0E1B3A"),
        });
        var sun = root.AddChild("Light");
        sun.LocalEuler = new Vector3(55, 35, 0);
        sun.AddComponent(new Light { CastShadows = false });
        var felt = root.AddChild("Felt");
        felt.LocalPosition = new Vector3(0, -0.05f, 0);
        felt.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.RoundedBox(new Vector3(9, 0.1f, 9), 0, 0),
            Material = new Material { Color = Material.Hex("#1F7A5A"), Shininess = 0 },
            CastShadows = false,
        });
        var box = MeshBuilder.RoundedBox(DeskDemo.TileSize, 0, 0);
        var material = new Material { Color = Material.Hex("#FBF7EA"), Shininess = 32, Specular = 0.3f };
        for (var side = 0; side < 4; side++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2);
            for (var i = 0; i < 28; i++)
            {
                var along = (i % 14 - 6.5f) * DeskDemo.TileSize.X;
                var level = i / 14;
                var tile = root.AddChild($"Box{side}_{i}");
                tile.LocalPosition = Vector3.Transform(new Vector3(along, DeskDemo.TileSize.Y * (level + 0.5f), -3), turn);
                tile.LocalRotation = turn;
                tile.AddComponent(new MeshRenderer { Mesh = box, Material = material, CastShadows = false, ReceiveShadows = false });
            }
        }
    }
}
