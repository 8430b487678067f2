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
    private readonly List<string> heard = [];

    public ScenePointerTests()
    {
        UIRoot.ResetFit();
        UIRoot.SetScreenSize(800, 600);
        var name = "pointer-" + Guid.NewGuid();
        Scenes.Register(name, _ => { });
        scene = Scenes.Load(name, SceneLoadMode.Add);
        var root = scene.AddRoot("table");
        root.Layer = "3d";
        var cam = root.AddChild("cam");
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { FieldOfView = 60 });
        tile = root.AddChild("tile");
        tile.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        var events = UIEvents.Get(tile);
        events.Click += () => heard.Add("click");
        events.Press += down => heard.Add(down ? "down" : "up");
        events.Hover += over => heard.Add(over ? "in" : "out");
    }

    public void Dispose()
    {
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
        Assert.Empty(heard);
    }
}
