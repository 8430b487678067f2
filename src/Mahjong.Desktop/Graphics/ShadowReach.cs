using System.Numerics;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// Where on screen a caster's shadow can fall: its box widened by the soft edge's reach in the map, swept along the
/// light down to the bottom of the shadow box, below which nothing receives it.
/// </summary>
internal readonly struct ShadowReach
{
    // The lit pass reads four filtered taps half a texel apart, so a shadow's edge reaches 1.5 texels past the caster;
    // the rest is room for where the caster's edge falls within a texel.
    private const float EdgeTexels = 3;

    private readonly Vector3 direction;
    private readonly float floor, pad;

    public ShadowReach(Vector3 lightDirection, Bounds box, float texel)
    {
        direction = Vector3.Normalize(lightDirection);
        floor = box.Min.Y;
        pad = EdgeTexels * texel;
    }

    public PixelRect ScreenRect(Bounds caster, Matrix4x4 viewProj, PixelRect viewport)
    {
        // A level light or one from below can throw a shadow anywhere.
        if (direction.Y > -1e-3f) return viewport;
        var lo = caster.Min - new Vector3(pad);
        var hi = caster.Max + new Vector3(pad);
        Span<Vector3> points = stackalloc Vector3[16];
        var n = 0;
        for (var i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            points[n++] = c;
            var t = (c.Y - floor) / -direction.Y;
            if (t > 0) points[n++] = c + direction * t;
        }
        return Renderer3D.ScreenRect(points[..n], viewProj, viewport);
    }
}
