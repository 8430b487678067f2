/*
 * Moves a ScenePointer over a small scene by pixel position and checks which events its boxes
 * hear, and in what order. The constructor loads a scene with a perspective camera and one box at
 * the centre of an 800 by 600 screen; a test adds further nodes, then calls Move, Down and Up.
 * Handlers attached in Box append to the shared list heard, which is compared whole, so an extra,
 * missing or reordered event fails.
 */
using System.Numerics;
using Mahjong.Desktop.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Desktop;

[Collection(Mahjong.Tests.Engine.Scene3D.SceneCollection.Name)]
public sealed class ScenePointerTests : IDisposable
{
    private readonly Scene scene;
    private readonly Node tile;
    private readonly Node root;
    private readonly List<string> heard = [];

    public ScenePointerTests()
    {
        UIRoot.ResetFit();
        UIRoot.SetScreenSize(800, 600);
        var name = "pointer-" + Guid.NewGuid();
        Scenes.Register(name, _ => { });
        scene = Scenes.Load(name, SceneLoadMode.Add);
        root = scene.AddRoot("table");
        root.Layer = "3d";
        var cam = root.AddChild("cam");
        // Ten units back, the view is 11.5 units high over 600 pixels, so the unit box at the
        // origin covers roughly pixels 373 to 427 across, around 400,300.
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { FieldOfView = 60 });
        tile = Box(root, "tile", Vector3.Zero);
    }

    /// <summary>A unit box whose pointer events are written down as "name:event".</summary>
    private Node Box(Node parent, string name, Vector3 at)
    {
        var box = parent.AddChild(name);
        box.LocalPosition = at;
        box.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        var events = UIEvents.Get(box);
        // The constructor's tile writes bare events such as "down"; any other box adds its name,
        // as in "own:down", so the list shows who heard what.
        var tag = name == "tile" ? "" : name + ":";
        events.Click += () => heard.Add(tag + "click");
        events.Press += down => heard.Add(tag + (down ? "down" : "up"));
        events.Hover += over => heard.Add(tag + (over ? "in" : "out"));
        events.DragStart += () => heard.Add(tag + "drag");
        events.DragEnd += () => heard.Add(tag + "dragend");
        events.Drop += dragged => heard.Add(tag + "drop " + dragged.Name);
        return box;
    }

    public void Dispose()
    {
        // Works on a copy, because destroying a root may change the list being walked.
        foreach (var r in scene.Roots.ToArray()) r.Destroy();
        UIRoot.ResetFit();
    }

    [Fact]
    public void A_box_in_the_camera_view_hears_hover_press_and_click_through_the_pixel_it_shows_at()
    {
        var pointer = new ScenePointer();
        pointer.Move(400, 300);
        pointer.Down(0, 400, 300);
        pointer.Up(0, 400, 300);
        // Released away from the box: no click.
        pointer.Down(0, 400, 300);
        // The box that took the press still hears "up" although the pointer is elsewhere, and
        // "out" comes only after it.
        pointer.Up(0, 10, 10);
        pointer.Move(10, 10);
        Assert.Equal(["in", "down", "up", "click", "down", "up", "out"], heard);
    }

    [Fact]
    public void A_ui_collider_over_the_box_takes_the_press_instead()
    {
        var ui = scene.AddRoot("ui");
        ui.AddComponent(new UIRoot());
        ui.AddChild("blocker").AddComponent(new BoxCollider { Size = new Vector3(2000, 2000, 0) });
        var pointer = new ScenePointer();
        pointer.Move(400, 300);
        pointer.Down(0, 400, 300);
        pointer.Up(0, 400, 300);
        // Even the hover is withheld: the Move alone would have written "in".
        Assert.Empty(heard);
    }

    [Fact]
    public void A_press_dragged_onto_another_box_drops_there_and_clicks_nobody()
    {
        // Ten units from a 60 degree camera, 300 pixels are 5.77 units: the second box shows 156 pixels to the right.
        Box(root, "next", new Vector3(3, 0, 0));
        var pointer = new ScenePointer();
        pointer.Move(400, 300);
        pointer.Down(0, 400, 300);
        pointer.Move(403, 300); // within the threshold: still a press
        pointer.Move(556, 300);
        pointer.Up(0, 556, 300);
        // Passing the threshold starts the drag before the hover changes. On release the tile
        // hears "up" and "dragend", then the box under the pointer hears the drop.
        Assert.Equal(["in", "down", "drag", "out", "next:in", "up", "dragend", "next:drop tile"], heard);
    }

    [Fact]
    public void A_box_on_layer_2d_outside_the_ui_is_picked_through_its_camera_and_not_by_the_ui()
    {
        // The own hand's way: a root on layer "2d" with an orthographic camera drawn over the table's. Its box
        // lies around the world's origin, where the UI's origin is too, so a UI hit-test would take it.
        var hand = scene.AddRoot("hand");
        var cam = hand.AddChild("cam");
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { Projection = CameraProjection.Orthographic, OrthoSize = 5, CullingLayer = "2d", Depth = 1 });
        var own = Box(hand, "own", Vector3.Zero);
        Assert.Equal("2d", own.Layer);
        Assert.Null(DrawOrder.HitTest(Vector2.Zero));
        var pointer = new ScenePointer();
        pointer.Move(400, 300);
        pointer.Down(0, 400, 300);
        pointer.Up(0, 400, 300);
        // The table's tile lies under the same pixel, so a bare "in" or "down" here would mean the
        // press went through the hand.
        Assert.Equal(["own:in", "own:down", "own:up", "own:click"], heard);
    }
}
