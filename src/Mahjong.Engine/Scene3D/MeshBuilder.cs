using System.Numerics;

namespace Mahjong.Engine.Scene3D;

/// <summary>Meshes made in code: boxes with rounded edges, flat quads.</summary>
public static class MeshBuilder
{
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>
    /// A box centred on the origin whose edges and corners are rounded with the radius. Each of the six faces gets
    /// texture coordinates 0..1 (origin bottom-left). The colour function receives a vertex's position and normal.
    /// Each rounded edge is split into 2 x segments steps (each face rounds its half), and each face has
    /// (2 x segments + 1) squared quads: for meshes drawn by the hundred one segment already looks round at table
    /// size, with a third of the triangles of two.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 2, Func<Vector3, Vector3, Vector4>? color = null)
    {
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = radius <= 0 ? 0 : Math.Max(1, segments);
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uvs = new List<Vector2>();
        var cols = new List<Vector4>();
        var idx = new List<int>();
        var inner = half - new Vector3(radius);
        foreach (var (n, u, v) in Faces)
        {
            var hu = MathF.Abs(Vector3.Dot(half, u));
            var hv = MathF.Abs(Vector3.Dot(half, v));
            var hn = MathF.Abs(Vector3.Dot(half, n));
            var us = Steps(hu, radius, segments);
            var vs = Steps(hv, radius, segments);
            var start = pos.Count;
            foreach (var b in vs)
                foreach (var a in us)
                {
                    var p = n * hn + u * a + v * b;
                    var core = Vector3.Clamp(p, -inner, inner);
                    var dir = p - core;
                    var normal = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : n;
                    var surface = core + normal * radius;
                    if (radius <= 0) surface = p;
                    pos.Add(surface);
                    nrm.Add(normal);
                    uvs.Add(new Vector2((a + hu) / (2 * hu), (b + hv) / (2 * hv)));
                    cols.Add(color?.Invoke(surface, normal) ?? Vector4.One);
                }
            var w = us.Length;
            for (var j = 0; j + 1 < vs.Length; j++)
                for (var i = 0; i + 1 < w; i++)
                {
                    int a0 = start + j * w + i, a1 = a0 + 1, b0 = a0 + w, b1 = b0 + 1;
                    AddQuad(idx, pos, n, a0, a1, b1, b0);
                }
        }
        var mesh = new Mesh("rounded box");
        mesh.Set([.. pos], [.. nrm], [.. uvs], [.. idx], color is null ? null : [.. cols]);
        return mesh;
    }

    /// <summary>A flat rectangle in the x-y plane facing -z, with texture coordinates 0..1 from its bottom-left corner.</summary>
    public static Mesh Quad(float width, float height)
    {
        float w = width / 2, h = height / 2;
        var mesh = new Mesh("quad");
        var n = -Vector3.UnitZ;
        mesh.Set(
            [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)],
            [n, n, n, n],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            [0, 3, 2, 0, 2, 1]);
        return mesh;
    }

    /// <summary>Coordinates across one face: the rounded band at each end, one flat span between.</summary>
    private static float[] Steps(float half, float radius, int segments)
    {
        if (segments == 0) return [-half, half];
        var list = new List<float>();
        for (var k = 0; k <= segments; k++) list.Add(-(half - radius) - radius * MathF.Cos(k * MathF.PI / 2 / segments));
        for (var k = segments; k >= 0; k--) list.Add(half - radius + radius * MathF.Cos(k * MathF.PI / 2 / segments));
        return [.. list.Distinct()];
    }

    /// <summary>Adds two triangles, wound clockwise as seen from the side the normal points to.</summary>
    private static void AddQuad(List<int> idx, List<Vector3> pos, Vector3 n, int a, int b, int c, int d)
    {
        // The diagonals give the quad's facing even where one of its edges has shrunk to a point.
        var cross = Vector3.Cross(pos[c] - pos[a], pos[d] - pos[b]);
        if (Vector3.Dot(cross, n) >= 0) idx.AddRange([a, b, c, a, c, d]);
        else idx.AddRange([a, c, b, a, d, c]);
    }
}
