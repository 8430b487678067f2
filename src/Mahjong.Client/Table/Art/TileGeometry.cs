using System.Numerics;

namespace Mahjong.Client.Table.Art;

/// <summary>
/// Measures of one tile in table units. A tile lying face up runs its width along x, its thickness along y and its
/// length along z, the top of its face picture towards +z. The groups step by slightly more than a tile so that
/// neighbours never touch.
/// </summary>
public static class TileGeometry
{
    public const float Width = 0.29f;

    public const float Thickness = 0.21f;

    public const float Length = 0.40f;

    /// <summary>The green back layer; the rest of the thickness is the ivory front.</summary>
    public const float BackLayer = 0.072f;

    public const float EdgeRadius = 0.035f;

    /// <summary>How far a standing tile's centre is above a lying one's.</summary>
    public const float StandRise = (Length - Thickness) / 2;

    /// <summary>The lying size as (x, y, z).</summary>
    public static readonly Vector3 LyingSize = new(Width, Thickness, Length);

    /// <summary>Lift of a selected tile: towards the top of its face, which is up for a standing tile.</summary>
    public static readonly Vector3 SelectLift = new(0, 0, 0.06f);

    public static readonly Vector3 FaceUpEuler = new(0, -180, 90);

    public static readonly Vector3 FaceDownEuler = new(0, 0, -90);
}
