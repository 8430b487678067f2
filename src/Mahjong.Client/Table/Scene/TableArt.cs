using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using SkiaSharp;

namespace Mahjong.Client.Table.Scene;

/// <summary>
/// The table itself, built in code: a polished wooden frame with a gold inlay around a felt that is lighter in the
/// middle than at the rim, on a dark floor. The felt's top is the table plane, y = 0.
/// </summary>
public sealed class TableArt : Component
{
    /// <summary>Side of the square felt.</summary>
    public float FeltSize = 11.2f;

    /// <summary>Width of the wooden rim around the felt.</summary>
    public float RimWidth = 0.7f;

    protected override void OnCreate()
    {
        var felt = new Material { Texture = FeltTexture(), Shininess = 4, Specular = 0.03f };
        ArtCanvas.AddMesh(Node, "Felt", ArtCanvas.FlatQuad(FeltSize, FeltSize), felt, new Vector3(0, 0.001f, 0),
            ArtCanvas.FaceUp, shadows: false);

        var wood = new Material { Color = Material.Hex("#4A2A18"), Shininess = 40, Specular = 0.3f };
        var board = FeltSize + 2 * RimWidth;
        ArtCanvas.AddMesh(Node, "Board", MeshBuilder.RoundedBox(new Vector3(board, 0.5f, board), 0.12f, 3), wood,
            new Vector3(0, -0.25f, 0), shadows: false);
        var lacquer = new Material { Color = Material.Hex("#6A3C22"), Shininess = 60, Specular = 0.45f };
        var gold = new Material { Color = Material.Hex("#D9A441"), Shininess = 80, Specular = 0.6f };
        var half = FeltSize / 2 + RimWidth / 2;
        for (var side = 0; side < 4; side++)
        {
            var along = side % 2 == 0;
            var size = along ? new Vector3(board, 0.2f, RimWidth) : new Vector3(RimWidth, 0.2f, FeltSize);
            var at = side switch
            {
                0 => new Vector3(0, 0.1f, -half),
                1 => new Vector3(half, 0.1f, 0),
                2 => new Vector3(0, 0.1f, half),
                _ => new Vector3(-half, 0.1f, 0),
            };
            ArtCanvas.AddMesh(Node, "Rim" + side, MeshBuilder.RoundedBox(size, 0.08f, 3), lacquer, at);
            // A thin gold line where the rim meets the felt.
            var inlay = along ? new Vector3(FeltSize + 0.06f, 0.03f, 0.05f) : new Vector3(0.05f, 0.03f, FeltSize);
            var inward = at with { Y = 0.015f } - Vector3.Normalize(at with { Y = 0 }) * (RimWidth / 2 + 0.01f);
            ArtCanvas.AddMesh(Node, "Inlay" + side, MeshBuilder.RoundedBox(inlay, 0.01f, 1), gold, inward, shadows: false);
        }
        var floor = new Material { Color = Material.Hex("#2A1A12"), Shininess = 0, Specular = 0 };
        ArtCanvas.AddMesh(Node, "Floor", ArtCanvas.FlatQuad(60, 60), floor, new Vector3(0, -0.5f, 0), ArtCanvas.FaceUp,
            shadows: false);
    }

    /// <summary>The felt: a radial gradient, a fine weave and a faint ring in the middle where the compass stands.</summary>
    public static Texture FeltTexture()
    {
        const int size = 1024;
        return ArtCanvas.Draw(size, size, canvas =>
        {
            var c = new SKPoint(size / 2f, size / 2f);
            using var shade = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(c, size * 0.72f,
                    [ArtCanvas.Sk("#23876A"), ArtCanvas.Sk("#1F7A5A"), ArtCanvas.Sk("#0C4433")], [0, 0.45f, 1],
                    SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, size, size, shade);
            var rnd = new Random(7);
            using var fibre = new SKPaint { StrokeWidth = 1, IsAntialias = false };
            for (var i = 0; i < 9000; i++)
            {
                fibre.Color = rnd.Next(2) == 0 ? new SKColor(255, 255, 255, 10) : new SKColor(0, 0, 0, 14);
                var x = rnd.Next(size);
                var y = rnd.Next(size);
                canvas.DrawLine(x, y, x + rnd.Next(2, 5), y + rnd.Next(-1, 2), fibre);
            }
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xF3, 0xD2, 0x7A, 46) };
            canvas.DrawCircle(c, size * 0.115f, ring);
            canvas.DrawCircle(c, size * 0.125f, ring);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0xF3, 0xD2, 0x7A, 40) };
            canvas.DrawRect(24, 24, size - 48, size - 48, edge);
        });
    }
}
