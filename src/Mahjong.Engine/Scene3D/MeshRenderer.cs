using Mahjong.Engine.Core;

namespace Mahjong.Engine.Scene3D;

/// <summary>Draws a mesh with a material at its node, for the camera of the node's render layer.</summary>
public sealed class MeshRenderer : Component
{
    private bool ownsMaterial;
    private Material? material;

    /// <summary>The mesh; usually shared between many renderers.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material, shared with whoever else holds it.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            material = value;
            ownsMaterial = false;
        }
    }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The node's own copy of its material, made on first use, so changing it leaves other nodes alone.</summary>
    public Material OwnMaterial()
    {
        if (!ownsMaterial || material is null)
        {
            material = material?.Clone() ?? new Material();
            ownsMaterial = true;
        }
        return material;
    }

    /// <summary>The mesh's box in world space.</summary>
    public Bounds WorldBounds => Mesh is null ? default : Mesh.Bounds.Transform(Node.WorldMatrix);

    /// <summary>Fills the list with what <see cref="AllVisible()"/> gives, in the same order, reusing the lists.</summary>
    public static void AllVisible(List<MeshRenderer> results, List<Node> roots)
    {
        results.Clear();
        Scenes.GetAllRoots(roots);
        foreach (var r in roots) r.GetComponentsInChildren(results, includeInactive: false);
        results.RemoveAll(NotDrawn);
        roots.Clear();
    }

    private static readonly Predicate<MeshRenderer> NotDrawn = m => !(m.IsActiveAndEnabled && m.Mesh is { VertexCount: > 0 } && m.Material is not null);

    /// <summary>Every renderer that draws this frame: enabled, with a mesh and material, on an active node.</summary>
    public static IEnumerable<MeshRenderer> AllVisible() =>
        Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
            .Where(m => m.IsActiveAndEnabled && m.Mesh is { VertexCount: > 0 } && m.Material is not null);
}
