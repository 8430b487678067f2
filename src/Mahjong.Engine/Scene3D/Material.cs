using System.Numerics;

namespace Mahjong.Engine.Scene3D;

/// <summary>
/// How a mesh looks: a colour, an optional texture with offset and scale (to pick a cell of an atlas), and the
/// shininess of its highlight. Shared by every renderer that holds it.
/// </summary>
public sealed class Material
{
    public string Name { get; set; } = "material";

    /// <summary>Plain colour in 0..1 per channel, alpha included.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public Texture? Texture { get; set; }

    /// <summary>Added to the texture coordinates after scaling.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Exponent of the highlight; 0 turns the highlight off.</summary>
    public float Shininess { get; set; } = 32;

    /// <summary>Strength of the highlight, 0..1.</summary>
    public float Specular { get; set; } = 0.25f;

    /// <summary>Drawn at full colour without light or shadow.</summary>
    public bool Unlit { get; set; }

    public static Vector4 Hex(string hex, float alpha = 1)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 || !int.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new FormatException($"'{hex}' is no colour of the form #rrggbb.");
        return new Vector4(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, alpha);
    }

    public Vector2 MapUv(Vector2 uv) => uv * TextureScale + TextureOffset;

    public Material Clone() => (Material)MemberwiseClone();
}
