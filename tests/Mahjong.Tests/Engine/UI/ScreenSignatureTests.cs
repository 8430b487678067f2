/*
 * Checks that a ScreenSignature gives the same value twice for an untouched scene and a different
 * one after each of eight single changes, and that the component walk that fills a list agrees
 * with the one that returns a sequence. Both tests build the same small scene through Build,
 * inside a UiStage that resets the static UI state first. That shared state is why the class sits
 * in the collection that does not run in parallel.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Render2D;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class ScreenSignatureTests
{
    private static readonly PixelRect Window = new(0, 0, 854, 480);

    /// <summary>
    /// The scene holds one visible sprite, one label, one inactive sprite and one 3D mesh, so each
    /// change has something to act on.
    /// </summary>
    private static (Node Box, Label Label) Build(Node root)
    {
        var box = UiStage.Box(root, "box", new Vector2(10, 20), new Vector2(80, 40));
        var text = root.AddChild("text");
        var label = text.AddComponent<Label>();
        label.Text = "等待";
        var hidden = UiStage.Box(root, "hidden", Vector2.Zero, new Vector2(10, 10));
        hidden.SetActive(false);
        var table = new Node("table") { Layer = "3d" };
        table.AddComponent(new MeshRenderer { Mesh = MeshBuilder.RoundedBox(Vector3.One, 0, 0), Material = new Material() });
        table.SetParent(root);
        return (box, label);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("text")]
    [InlineData("alpha")]
    [InlineData("hide")]
    [InlineData("show")]
    [InlineData("sprite")]
    [InlineData("mesh colour")]
    [InlineData("window")]
    public void The_signature_holds_while_nothing_changes_and_moves_with_any_change_on_screen(string change)
    {
        using var stage = new UiStage();
        var (box, label) = Build(stage.Root);
        var signature = new ScreenSignature();
        // The second call must match the first, which shows that computing a signature does not
        // itself alter the next one.
        var before = signature.Compute(854, 480, Window);
        Assert.Equal(before, signature.Compute(854, 480, Window));
        var width = 854;
        switch (change)
        {
            case "move": box.LocalPosition += new Vector3(1, 0, 0); break;
            case "text": label.Text = "出牌"; break;
            case "alpha": box.GetComponent<Sprite>()!.Alpha = 0.5f; break;
            case "hide": box.SetActive(false); break;
            case "show": stage.Root.Find("hidden")!.SetActive(true); break;
            case "sprite": box.GetComponent<Sprite>()!.SpriteName = "other"; break;
            case "mesh colour": stage.Root.Find("table")!.GetComponent<MeshRenderer>()!.OwnMaterial().Color = new Vector4(1, 0, 0, 1); break;
            // Only the width argument changes here; the scene and the pixel rectangle stay as they
            // were.
            case "window": width = 1024; break;
        }
        Assert.NotEqual(before, signature.Compute(width, 480, Window));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_list_walk_finds_what_the_lazy_walk_finds_in_the_same_order(bool includeInactive)
    {
        using var stage = new UiStage();
        Build(stage.Root);
        // The inner box stays active itself and is hidden only through its parent. The active walk
        // must therefore find two widgets, the box sprite and the label, and the full walk four,
        // adding "hidden" and "inner". The mesh is not counted.
        var off = stage.Root.AddChild("off");
        UiStage.Box(off, "inner", Vector2.Zero, new Vector2(5, 5));
        off.SetActive(false);
        var found = new List<Widget>();
        stage.Root.GetComponentsInChildren(found, includeInactive);
        Assert.Equal(stage.Root.GetComponentsInChildren<Widget>(includeInactive).ToList(), found);
        Assert.Equal(includeInactive ? 4 : 2, found.Count);
    }
}
