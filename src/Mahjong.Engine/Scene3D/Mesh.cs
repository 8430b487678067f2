using System.Numerics;

namespace Mahjong.Engine.Scene3D;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and optional colours. Triangles wind clockwise seen from
/// their front, as the space is left-handed. Change the arrays through <see cref="Set"/> so that the bounds follow and
/// the renderer uploads the new data.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    /// <summary>Texture coordinates, origin at the bottom-left of the picture.</summary>
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>
    /// Per-vertex colour multiplied with the material colour; its alpha says how much of the texture shows there
    /// (a tile shows its face picture on one side only). Empty for plain white with the texture everywhere.
    /// </summary>
    public Vector4[] Colors { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by every change; the renderer compares it to re-upload.</summary>
    public int Version { get; private set; }

    public int VertexCount => Positions.Length;

    public void Set(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Vector4[]? colors = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Normals and texture coordinates must match the positions one to one.");
        if (colors is { Length: > 0 } && colors.Length != positions.Length)
            throw new ArgumentException("Colours must match the positions one to one.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Index {i} is out of range.");
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors ?? [];
        Bounds = Bounds.Of(positions);
        Version++;
    }

    /// <summary>Nearest hit of the ray (in the mesh's own space) on a triangle, facing either way.</summary>
    public float? Intersect(Ray ray)
    {
        float? best = null;
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var t = IntersectTriangle(ray, Positions[Indices[i]], Positions[Indices[i + 1]], Positions[Indices[i + 2]]);
            if (t is { } d && (best is null || d < best)) best = d;
        }
        return best;
    }

    private static float? IntersectTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(ray.Direction, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return null;
        var inv = 1f / det;
        var s = ray.Origin - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return null;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(ray.Direction, q) * inv;
        if (v < 0 || u + v > 1) return null;
        var t = Vector3.Dot(e2, q) * inv;
        return t >= 0 ? t : null;
    }
}
