using System.Numerics;
using Mahjong.Engine.Scene3D;
using SkiaSharp;

namespace Mahjong.Client.Table.Scene;

/// <summary>Draws the table's pictures in code and hands them over as textures.</summary>
public static class ArtCanvas
{
    /// <summary>A picture of the given size drawn on a transparent canvas.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        return Texture.FromBitmap(bitmap);
    }

    public static SKColor Sk(string hex) => SKColor.Parse(hex);

    /// <summary>Adds a lit or unlit mesh child.</summary>
    public static MeshRenderer AddMesh(Mahjong.Engine.Core.Node parent, string name, Mesh mesh, Material material,
        Vector3 at = default, Vector3 euler = default, bool shadows = true)
    {
        var node = parent.AddChild(name);
        node.Layer = parent.Layer;
        node.LocalPosition = at;
        node.LocalEuler = euler;
        var r = new MeshRenderer { Mesh = mesh, Material = material, CastShadows = shadows, ReceiveShadows = true };
        node.AddComponent(r);
        return r;
    }

    /// <summary>A flat quad lying on the table, facing up.</summary>
    public static Mesh FlatQuad(float width, float depth) => MeshBuilder.Quad(width, depth);

    /// <summary>Euler angles that lay a quad (facing -z) flat, face up.</summary>
    public static readonly Vector3 FaceUp = new(90, 0, 0);
}
