/*
 * Checks ray picking at three levels: `Picking.RaycastAll` over a live scene, `Picking.Intersect`
 * on one collider, and `Bounds.Intersect` on a bare box. The first test loads a scene of its own
 * and removes boxes from play step by step, so its assertions depend on their order. The other two
 * need no scene and compare hand-worked distances.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.Scene3D;

[Collection(SceneCollection.Name)]
public class PickingTests
{
    private static readonly Ray Down = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    /// <summary>
    /// Adds a named child with a box collider. The layer is set per node because the raycast
    /// filters on it.
    /// </summary>
    private static Node Box(Node parent, string name, Vector3 position, Vector3 size, string layer = "3d")
    {
        var n = parent.AddChild(name);
        n.Layer = layer;
        n.LocalPosition = position;
        n.AddComponent(new BoxCollider { Size = size });
        return n;
    }

    [Fact]
    public void The_nearest_enabled_box_on_the_layer_is_hit()
    {
        var name = "picking-" + Guid.NewGuid();
        Scenes.Register(name, _ => { });
        var scene = Scenes.Load(name, SceneLoadMode.Add);
        var root = scene.AddRoot("root");
        var low = Box(root, "low", Vector3.Zero, Vector3.One);
        var high = Box(root, "high", new Vector3(0, 2, 0), Vector3.One);
        var flat = Box(root, "flat", new Vector3(0, 4, 0), Vector3.One, layer: "2d");
        try
        {
            // The ray starts at y = 10 and the top of `high` is at 2 + 0.5 = 2.5, so the distance
            // is 7.5. `flat` lies nearer at y = 4 but is on the other layer.
            var hits = Picking.RaycastAll(Down, "3d");
            Assert.Equal([high, low], hits.Select(h => h.Node));
            Assert.Equal(7.5f, hits[0].Distance, 4);
            Assert.Equal(2.5f, hits[0].Point.Y, 4);

            // A disabled collider and an inactive node must each drop out of the hits.
            high.GetComponent<BoxCollider>()!.Enabled = false;
            Assert.Equal(low, Picking.RaycastAll(Down, "3d").Single().Node);
            low.SetActive(false);
            Assert.Empty(Picking.RaycastAll(Down, "3d"));
            Assert.Equal(flat, Picking.RaycastAll(Down, "2d").Single().Node);
        }
        finally
        {
            root.Destroy();
        }
    }

    [Theory]
    // A thin plank along x, turned 90 degrees about y, lies along z: the ray at z = 1.5 meets it only when turned.
    [InlineData(0, false)]
    [InlineData(90, true)]
    public void A_turned_and_scaled_box_is_tested_in_its_own_space(float yaw, bool hit)
    {
        // Scaled, the plank is 4 long and reaches z = 2 when turned; without the scale it would
        // end at z = 1 and the ray would miss. Its top is at y = 0.1, hence 5 - 0.1 = 4.9.
        var node = new Node("plank") { Layer = "3d", LocalEuler = new Vector3(0, yaw, 0), LocalScale = new Vector3(2, 1, 1) };
        var box = (BoxCollider)node.AddComponent(new BoxCollider { Size = new Vector3(2, 0.2f, 0.2f) });
        var result = Picking.Intersect(box, new Ray(new Vector3(0, 5, 1.5f), -Vector3.UnitY));
        Assert.Equal(hit, result is not null);
        if (result is { } r) Assert.Equal(4.9f, r.Distance, 4);
    }

    [Theory]
    [InlineData(0, 0, -5, 0, 0, 1, 4f)]     // straight in
    [InlineData(0, 0, 0, 0, 0, 1, 0f)]      // starts inside
    [InlineData(0, 2, -5, 0, 0, 1, null)]   // parallel, passing above
    [InlineData(0, 0, -5, 0, 0, -1, null)]  // pointing away
    [InlineData(-5, -5, -5, 1, 1, 1, 4f)]   // through the corner region diagonally
    public void A_ray_enters_a_box_at_the_right_distance(float ox, float oy, float oz, float dx, float dy, float dz, float? expected)
    {
        // The box spans -1 to 1 on each axis. Distances count in lengths of the direction vector:
        // the diagonal ray goes from -5 to -1 in 4 steps of (1, 1, 1).
        var b = Bounds.FromCenter(Vector3.Zero, new Vector3(2));
        var t = b.Intersect(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)));
        Assert.Equal(expected is null, t is null);
        if (expected is { } e) Assert.Equal(e, t!.Value, 4);
    }
}
