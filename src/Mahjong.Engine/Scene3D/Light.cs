using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Scene3D;

/// <summary>A directional light shining along its node's +z; the first active one lights the scene and casts shadows.</summary>
public sealed class Light : Component
{
    public Vector3 Color { get; set; } = Vector3.One;

    public float Intensity { get; set; } = 1;

    /// <summary>Light that reaches every surface, also those in shadow.</summary>
    public Vector3 Ambient { get; set; } = new(0.42f, 0.42f, 0.46f);

    /// <summary>How dark a shadow is: 0 none, 1 only ambient light.</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    public bool CastShadows { get; set; } = true;

    /// <summary>Unit vector the light travels along, in world space.</summary>
    public Vector3 Direction => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Node.WorldRotation));

    /// <summary>What <see cref="Main"/> gives, found through lists the caller keeps, so that it allocates nothing.</summary>
    public static Light? FindMain(List<Light> lights, List<Node> roots)
    {
        lights.Clear();
        Scenes.GetAllRoots(roots);
        foreach (var r in roots) r.GetComponentsInChildren(lights, includeInactive: false);
        roots.Clear();
        Light? found = null;
        foreach (var l in lights)
            if (l.IsActiveAndEnabled)
            {
                found = l;
                break;
            }
        lights.Clear();
        return found;
    }

    public static Light? Main =>
        Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Light>(includeInactive: false))
            .FirstOrDefault(l => l.IsActiveAndEnabled);
}
