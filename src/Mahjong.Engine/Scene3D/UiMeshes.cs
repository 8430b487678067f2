using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Engine.Scene3D;

/// <summary>
/// Meshes placed inside the 2D UI (a tile in a dialog) are not lit by a camera: the 2D pass draws each as a flat
/// picture of its current face and material, in its panel's order. This class tells which nodes those are and
/// makes their pictures.
/// </summary>
public static class UiMeshes
{
    private static readonly Dictionary<PictureKey, SKImage> Cache = [];

    private readonly record struct PictureKey(Texture? Texture, int Version, Vector4 Uv, Vector4 Face, Vector4 Body);

    /// <summary>True for a node below the UI root or a panel.</summary>
    public static bool IsUnderUi(Node node) => node.GetComponentInParent<UIRoot>() is not null || node.GetComponentInParent<Panel>() is not null;

    /// <summary>True for an active UI node whose mesh renderer draws.</summary>
    public static bool IsFlatMesh(Node node) =>
        node.GetComponent<MeshRenderer>() is { IsActiveAndEnabled: true, Mesh.VertexCount: > 0, Material: not null } && IsUnderUi(node);

    /// <summary>Hooks the pictures into the 2D pass.</summary>
    public static void Install()
    {
        DrawOrder.IsMeshNode = IsFlatMesh;
        Render2D.Renderer2D.MeshPictureProvider = Picture;
        Render2D.Renderer2D.MeshPictureRect = PictureRect;
    }

    /// <summary>
    /// Where the picture goes in the node's local units: over the textured face as the 2D pass sees it, that is
    /// the face's corners in the world plane taken back through the node's flat (x, y) transform. The 2D pass draws
    /// in that plane, so a mesh in the UI should show its face along its node's -z (towards the viewer); a node
    /// turned edge-on draws nothing.
    /// </summary>
    public static UIRect? PictureRect(Node node)
    {
        if (node.GetComponent<MeshRenderer>() is not { Mesh: { VertexCount: > 0 } mesh }) return null;
        var world = node.WorldMatrix;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var textured = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors.Length == 0 || mesh.Colors[i].W >= 0.5f).ToArray();
        var scale = MathF.Abs(flat.M11) + MathF.Abs(flat.M12) + MathF.Abs(flat.M21) + MathF.Abs(flat.M22);
        var edgeOn = MathF.Abs(flat.GetDeterminant()) < 1e-6f * scale * scale;
        if (textured.Length == 0 || edgeOn || !Matrix3x2.Invert(flat, out var back))
            return new UIRect(mesh.Bounds.Min.X, mesh.Bounds.Min.Y, mesh.Bounds.Size.X, mesh.Bounds.Size.Y);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var i in textured)
        {
            var w = Vector3.Transform(mesh.Positions[i], world);
            var local = Vector2.Transform(new Vector2(w.X, w.Y), back);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return new UIRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The face of the mesh: the part of the material's texture that its textured vertices show, over the body
    /// colour, with rounded corners. Null for a node without a drawable mesh.
    /// </summary>
    public static SKImage? Picture(Node node)
    {
        if (node.GetComponent<MeshRenderer>() is not { Mesh: { VertexCount: > 0 } mesh, Material: { } material }) return null;
        var (uv, face, body) = Face(mesh);
        var key = new PictureKey(material.Texture, material.Texture?.Version ?? 0,
            new Vector4(material.MapUv(new Vector2(uv.X, uv.Y)), material.MapUv(new Vector2(uv.Z, uv.W)).X,
                material.MapUv(new Vector2(uv.Z, uv.W)).Y), face * material.Color, body * material.Color);
        if (Cache.TryGetValue(key, out var hit)) return hit;
        if (Cache.Count > 512)
        {
            foreach (var img in Cache.Values) img.Dispose();
            Cache.Clear();
        }
        var image = Draw(key);
        Cache[key] = image;
        return image;
    }

    /// <summary>Texture-coordinate box (min u, min v, max u, max v) of the textured vertices, and the face and body colours.</summary>
    private static (Vector4 Uv, Vector4 Face, Vector4 Body) Face(Mesh mesh)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Vector4 face = Vector4.One, body = Vector4.One;
        var any = false;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var c = mesh.Colors.Length > 0 ? mesh.Colors[i] : Vector4.One;
            if (c.W < 0.5f)
            {
                body = c with { W = 1 };
                continue;
            }
            face = c with { W = 1 };
            min = Vector2.Min(min, mesh.Uvs[i]);
            max = Vector2.Max(max, mesh.Uvs[i]);
            any = true;
        }
        if (!any) (min, max) = (Vector2.Zero, Vector2.One);
        return (new Vector4(min, max.X, max.Y), face, body);
    }

    private static SKImage Draw(PictureKey key)
    {
        var tex = key.Texture;
        var uvW = MathF.Abs(key.Uv.Z - key.Uv.X);
        var uvH = MathF.Abs(key.Uv.W - key.Uv.Y);
        var w = tex is null ? 64 : Math.Clamp((int)MathF.Round(uvW * tex.Width), 8, 1024);
        var h = tex is null ? 64 : Math.Clamp((int)MathF.Round(uvH * tex.Height), 8, 1024);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var radius = MathF.Min(w, h) * 0.12f;
        using (var paint = new SKPaint { Color = ToColor(key.Body), IsAntialias = true })
            canvas.DrawRoundRect(new SKRect(0, 0, w, h), radius, radius, paint);
        using (var paint = new SKPaint { Color = ToColor(key.Face), IsAntialias = true })
            canvas.DrawRoundRect(new SKRect(0, 0, w, h * 0.92f), radius, radius, paint);
        if (tex is not null)
        {
            // Texture coordinates count from the bottom of the picture; image rows from the top.
            // Offsets past 1 wrap around, as on the GPU.
            var u0 = MathF.Min(key.Uv.X, key.Uv.Z);
            var v1 = MathF.Max(key.Uv.Y, key.Uv.W);
            u0 -= MathF.Floor(u0);
            v1 -= MathF.Ceiling(v1) - 1;
            var src = SKRect.Create(u0 * tex.Width, (1 - v1) * tex.Height, uvW * tex.Width, uvH * tex.Height);
            using var paint = new SKPaint { IsAntialias = true };
            using var tint = SKColorFilter.CreateBlendMode(ToColor(key.Face), SKBlendMode.Modulate);
            paint.ColorFilter = tint;
            canvas.DrawImage(tex.ToImage(), src, new SKRect(0, 0, w, h * 0.92f), new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        return surface.Snapshot();
    }

    private static SKColor ToColor(Vector4 c) => new(
        (byte)Math.Clamp(c.X * 255, 0, 255), (byte)Math.Clamp(c.Y * 255, 0, 255),
        (byte)Math.Clamp(c.Z * 255, 0, 255), (byte)Math.Clamp(c.W * 255, 0, 255));
}
