using System.Numerics;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table.Art;

/// <summary>
/// The mesh of each tile code: a rounded ivory front on a green back, with the face picture of the code mapped
/// from the atlas onto the front. The face looks along the mesh's +x, so that the tile's rendered child, turned by
/// (0, -180, 90), lies face up; the picture's top is at the mesh's -z. Code 0 is the blank: green on both sides,
/// which is how a hidden tile looks from wherever it is seen.
/// </summary>
public static class TileMeshes
{
    private static readonly Vector4 IvoryColor = Material.Hex("#FBF7EA", 0);
    private static readonly Vector4 BackColor = Material.Hex("#1E9A62", 0);
    private static readonly Dictionary<byte, Mesh> Cache = [];

    /// <summary>How far the picture keeps from the face's rim, in fractions of the cell.</summary>
    private const float Inset = 0.02f;

    public static Mesh For(byte code)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(code, out var mesh))
                Cache[code] = mesh = Build(code);
            return mesh;
        }
    }

    private static Mesh Build(byte code)
    {
        const float t = TileGeometry.Thickness, w = TileGeometry.Width, l = TileGeometry.Length, back = TileGeometry.BackLayer;
        var parts = new List<(Vector3 Size, Vector3 Centre, Vector4 Color, bool Face)>();
        var cell = TileFaces.CellOf(code);
        // Mesh axes: x thickness (face at +x), y width, z length.
        if (cell < 0)
        {
            parts.Add((new Vector3(t - 2 * back, w * 0.985f, l * 0.985f), Vector3.Zero, IvoryColor, false));
            parts.Add((new Vector3(back + 0.01f, w, l), new Vector3(t / 2 - (back + 0.01f) / 2, 0, 0), BackColor, false));
        }
        else
        {
            parts.Add((new Vector3(t - back, w, l), new Vector3(back / 2, 0, 0), IvoryColor, true));
        }
        // The back goes last: the flat picture of a tile in the UI takes its body colour from the last plain vertex.
        parts.Add((new Vector3(back + 0.01f, w, l), new Vector3(-t / 2 + (back + 0.01f) / 2, 0, 0), BackColor, false));

        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uvs = new List<Vector2>();
        var col = new List<Vector4>();
        var idx = new List<int>();
        foreach (var (size, centre, color, face) in parts)
        {
            var box = MeshBuilder.RoundedBox(size, TileGeometry.EdgeRadius, 2);
            var start = pos.Count;
            for (var i = 0; i < box.VertexCount; i++)
            {
                var p = box.Positions[i] + centre;
                var n = box.Normals[i];
                pos.Add(p);
                nrm.Add(n);
                if (face && n.X > 0.3f)
                {
                    // The face and the upper half of its rounded rim take the picture; white lets the texture's
                    // own ivory show unchanged.
                    uvs.Add(CellUv(cell, (p.Y + w / 2) / w, (l / 2 - p.Z) / l));
                    col.Add(n.X > 0.95f ? Vector4.One : color);
                }
                else
                {
                    uvs.Add(Vector2.Zero);
                    col.Add(color);
                }
            }
            foreach (var k in box.Indices) idx.Add(start + k);
        }
        var mesh = new Mesh("mj" + code);
        mesh.Set([.. pos], [.. nrm], [.. uvs], [.. idx], [.. col]);
        return mesh;
    }

    /// <summary>Texture coordinates (origin bottom-left of the atlas) of a point of a cell given from its bottom-left.</summary>
    public static Vector2 CellUv(int cell, float s, float t)
    {
        s = Math.Clamp(s, 0, 1) * (1 - 2 * Inset) + Inset;
        t = Math.Clamp(t, 0, 1) * (1 - 2 * Inset) + Inset;
        var column = cell % TileFaces.Columns;
        var row = cell / TileFaces.Columns;
        return new Vector2((column + s) / TileFaces.Columns, 1 - (row + 1 - t) / TileFaces.Rows);
    }
}
