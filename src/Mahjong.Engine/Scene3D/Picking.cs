using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Scene3D;

/// <summary>Where a picking ray met a collider.</summary>
public readonly record struct RaycastHit(Node Node, BoxCollider Collider, float Distance, Vector3 Point);

/// <summary>Finds the boxes under a screen point for a camera: colliders on active nodes of the camera's layer.</summary>
public static class Picking
{
    /// <summary>
    /// The nearest node under a window pixel in the views of every active camera, the camera drawn last first.
    /// Nodes that the 2D UI draws are left to its own hit-testing.
    /// </summary>
    public static Node? PickAt(Vector2 screenPoint)
    {
        var cameras = Camera.AllActive();
        for (var i = cameras.Count - 1; i >= 0; i--)
            foreach (var hit in RaycastAll(cameras[i], screenPoint))
                if (!UiMeshes.IsUnderUi(hit.Node)) return hit.Node;
        return null;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Camera camera, Vector2 screenPoint) =>
        RaycastAll(camera.ScreenPointToRay(screenPoint), camera.CullingLayer);

    public static List<RaycastHit> RaycastAll(Ray ray, string layer)
    {
        var hits = new List<RaycastHit>();
        foreach (var root in Scenes.AllRoots())
            foreach (var box in root.GetComponentsInChildren<BoxCollider>(includeInactive: false))
                if (box.IsActiveAndEnabled && box.Node.Layer == layer && Intersect(box, ray) is { } hit)
                    hits.Add(hit);
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Tests the ray against the box in the collider's own space, and measures the distance in the world.</summary>
    public static RaycastHit? Intersect(BoxCollider box, Ray ray)
    {
        var world = box.Node.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inv)) return null;
        var local = ray.Transform(inv);
        var t = Bounds.FromCenter(box.Center, Vector3.Abs(box.Size)).Intersect(local);
        if (t is null) return null;
        var point = Vector3.Transform(local.GetPoint(t.Value), world);
        return new RaycastHit(box.Node, box, Vector3.Distance(ray.Origin, point), point);
    }
}
