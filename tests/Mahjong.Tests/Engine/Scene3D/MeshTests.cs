/*
 * Checks the geometry that MeshBuilder makes, the rules Mesh keeps for its arrays, and the row
 * order of decoded textures. The box test walks the triangles and checks size, facing and area
 * together, since a hole or a doubled face would pass the first two. The other tests use tiny
 * inputs whose results can be counted by hand.
 */
using System.Numerics;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Tests.Engine.Scene3D;

public class MeshTests
{
    /// <summary>
    /// The rows are a small box with narrow rounding, a box with no rounding at all, and a cube
    /// with wide rounding and more segments.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 0.21f, 0.4f, 0.04f, 3)]
    [InlineData(2f, 1f, 1f, 0f, 3)]
    [InlineData(1f, 1f, 1f, 0.3f, 4)]
    public void A_rounded_box_fills_its_size_and_every_triangle_faces_outwards(float x, float y, float z, float radius, int segments)
    {
        var size = new Vector3(x, y, z);
        var mesh = MeshBuilder.RoundedBox(size, radius, segments);
        Assert.True(Vector3.Distance(-size / 2, mesh.Bounds.Min) < 1e-5f);
        Assert.True(Vector3.Distance(size / 2, mesh.Bounds.Max) < 1e-5f);
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 4));
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // Without rounding, the strips along the edges shrink to triangles with no area, which
            // have no direction to test.
            if (cross.Length() < 1e-9f) continue;
            // Clockwise seen from outside in a left-handed space: the plain cross product points out of the box.
            Assert.True(Vector3.Dot(cross, (a + b + c) / 3) > 0, $"triangle {i / 3} faces inwards");
            // The box is convex and centred on the origin, so the triangle's centre, taken as a
            // vector, points outwards and can be compared with the cross product.
            area += cross.Length() / 2;
        }
        var box = 2 * (x * y + y * z + x * z);
        // Rounding takes a little off the area of a sharp box, never more than the rounded corners could.
        Assert.InRange(area, box * 0.6f, box * 1.0001f);
    }

    [Fact]
    public void The_colour_function_sees_each_vertex_and_the_top_face_maps_the_whole_texture()
    {
        // The colours serve as markers: X is 1 on vertices in the upper half, and W is 1 where the
        // normal points up. W then picks out the top face, and X shows that the function was given
        // position and normal of the same vertex.
        var mesh = MeshBuilder.RoundedBox(new Vector3(1, 1, 1), 0.1f, 2, (p, n) => new Vector4(p.Y > 0 ? 1 : 0, 0, 0, n.Y > 0.99f ? 1 : 0));
        var top = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors[i].W == 1).ToArray();
        Assert.All(top, i => Assert.Equal(1, mesh.Colors[i].X));
        var uvs = top.Select(i => mesh.Uvs[i]).ToArray();
        // The flat part of the top runs from the rounding at one edge to the rounding at the other.
        Assert.Equal(0.1f, uvs.Min(u => u.X), 4);
        Assert.Equal(0.9f, uvs.Max(u => u.X), 4);
        // Far edge (+z) at the top of the picture: v counts upwards.
        var far = top.OrderByDescending(i => mesh.Positions[i].Z).First();
        Assert.Equal(0.9f, mesh.Uvs[far].Y, 4);
    }

    [Fact]
    public void A_mesh_refuses_indices_outside_its_vertices_and_bumps_its_version_on_change()
    {
        var mesh = MeshBuilder.Quad(1, 1);
        var v = mesh.Version;
        // A quad has four vertices, so index 4 is the first one out of range. The next call fails
        // because there are fewer normals than positions.
        Assert.Throws<ArgumentException>(() => mesh.Set(mesh.Positions, mesh.Normals, mesh.Uvs, [0, 1, 4]));
        Assert.Throws<ArgumentException>(() => mesh.Set(mesh.Positions, mesh.Normals[..2], mesh.Uvs, [0, 1, 2]));
        mesh.Set(mesh.Positions, mesh.Normals, mesh.Uvs, [0, 1, 2]);
        // Exactly one more than before: the two refused calls left the version alone.
        Assert.Equal(v + 1, mesh.Version);
        // Only the first triangle is left after the last Set. The ray starts 0.5 in front of the
        // quad and hits that half near one corner, while the ray near the opposite corner finds
        // nothing.
        Assert.Equal(0.5f, mesh.Intersect(new Ray(new Vector3(-0.4f, -0.45f, -0.5f), Vector3.UnitZ))!.Value, 4);
        Assert.Null(mesh.Intersect(new Ray(new Vector3(0.4f, 0.45f, -0.5f), Vector3.UnitZ)));
    }

    [Fact]
    public void A_texture_decodes_png_with_its_top_row_first_and_refuses_other_bytes()
    {
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(2, 2, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul));
        bitmap.SetPixel(0, 0, new SkiaSharp.SKColor(255, 0, 0));
        bitmap.SetPixel(1, 1, new SkiaSharp.SKColor(0, 0, 255));
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        // PNG is lossless, so exact bytes can be compared. With four bytes per pixel and rows from
        // the top, pixel (1, 1) starts at (1 * 2 + 1) * 4 = 12. Bytes that are no picture give
        // null, not an exception.
        var t = Texture.Decode(png.ToArray())!;
        Assert.Equal((2, 2), (t.Width, t.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, t.Rgba[..4]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, t.Rgba[12..16]);
        Assert.Null(Texture.Decode([1, 2, 3, 4]));
    }
}
