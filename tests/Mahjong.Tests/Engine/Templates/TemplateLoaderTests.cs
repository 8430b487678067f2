/*
 * Checks how the template loader turns XML into nodes and components, using the probe components
 * `TplFrame`, `TplText` and `TplClicker`. The first two tests cover successful wiring: attributes
 * to fields and properties, nodes to frame fields, and handler names to methods. The last feeds in
 * one fault at a time and expects an exception with file and line, and no components left behind.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;

namespace Mahjong.Tests.Engine.Templates;

[Collection("Templates")]
public class TemplateLoaderTests
{
    /// <summary>
    /// Parses from memory; the path given here supplies the file name in error messages and the
    /// name of an unnamed root node.
    /// </summary>
    private static Node Build(string xml, Node? parent = null) =>
        Mahjong.Engine.Templates.Templates.Instantiate(TemplateDocument.Parse("Test/Probe", xml), parent);

    [Fact]
    public void Fields_nodes_and_handlers_are_wired_before_the_creation_callback()
    {
        var root = Build("""
            <TplFrame mode="fancy" offset="1 2" tint="#00FF10" haveBackCollider="false" speed="1.5">
              <TplText name="title" field="lbTitle" text="提示" fontSize="24" />
              <Node name="list" active="false">
                <TplText name="a" field="items" text="A" />
                <TplText name="b" field="items" text="B" />
              </Node>
              <Node name="r1" field="rows[1]" at="10 -20" scale="2" />
              <Node name="r0" field="rows[0]" />
              <TplClicker name="btnOk" field="okButton" click="sm_ok_click" pressed="OnPress" />
              <TplClicker name="btnAny" TplClicker.pressed="OnAnyPress" />
            </TplFrame>
            """);
        var frame = root.GetComponent<TplFrame>()!;
        Assert.Equal("Probe", root.Name);
        // Recorded inside `OnCreate` as title text, row count, item count and whether the button
        // is set, so it proves that the wiring came first.
        Assert.Equal("提示|2|2|True", frame.SeenAtCreate);
        // Names of enum values ignore case, a vector given two numbers gets z = 0, and the hue is
        // read through its `FromHex` method.
        Assert.Equal((TplMode.Fancy, new Vector3(1, 2, 0), 0x00FF10, false, 1.5f),
            (frame.mode, frame.offset, frame.tint.Value, frame.haveBackCollider, frame.speed));
        Assert.Equal(["A", "B"], frame.items.Select(t => t.Text));
        // A count of one shows that the text went through the property setter, and did so only
        // once.
        Assert.Equal(1, frame.Title!.TextSets);
        // The index in `rows[1]` decides the place, not the order in the XML, where r1 comes
        // first. Plain list fields such as `items` fill in document order instead.
        Assert.Equal(["r0", "r1"], frame.Rows.Select(n => n.Name));
        Assert.Equal(new Vector3(10, -20, 0), frame.Rows[1].LocalPosition);
        // A single number for the scale applies to all three axes.
        Assert.Equal(new Vector3(2), frame.Rows[1].LocalScale);
        Assert.False(root.Find("list")!.ActiveSelf);

        // Covers three kinds of binding: a private method in a list of actions, a method taking
        // the event's bool, and a method without parameters on that same event.
        frame.okButton!.Tap();
        frame.okButton.Press(true);
        root.Find("btnAny")!.GetComponent<TplClicker>()!.Press(false);
        Assert.Equal(["ok", "down", "any"], frame.Calls);
        root.Destroy();
    }

    [Fact]
    public void Handlers_are_found_above_the_template_in_its_parent()
    {
        var host = Build("<TplFrame />");
        // The row's own template has no `sm_ok_click`, so the name must be resolved on the host it
        // is placed under.
        var row = Build("""<TplClicker click="sm_ok_click" />""", host);
        Assert.Same(host, row.Parent);
        row.GetComponent<TplClicker>()!.Tap();
        Assert.Equal(["ok"], host.GetComponent<TplFrame>()!.Calls);
        host.Destroy();
    }

    [Theory]
    [InlineData("<Nope />", 1, "no component class or shared piece named 'Nope'")]
    [InlineData("<TplFrame>\n  <TplText colour=\"#FFFFFF\" />\n</TplFrame>", 2, "no field, property or event 'colour' on 'TplText' (TplText)")]
    [InlineData("<TplFrame>\n\n  <TplClicker click=\"sm_gone\" />\n</TplFrame>", 3, "no method 'sm_gone'")]
    [InlineData("<TplFrame okButton=\"btnNo\">\n  <TplClicker name=\"btnOk\" />\n</TplFrame>", 1, "okButton: no node at 'btnNo'")]
    [InlineData("<TplFrame>\n  <TplText field=\"lbNope\" />\n</TplFrame>", 2, "node or component field 'lbNope'")]
    [InlineData("<TplFrame okButton=\"t\">\n  <TplText name=\"t\" />\n</TplFrame>", 1, "'t' has no TplClicker (TplText)")]
    [InlineData("<TplText iconSprite=\"no_such_art\" />", 1, "IconSprite: no picture named 'no_such_art'")]
    [InlineData("<UITexture picturePath=\"img/none\" />", 1, "PicturePath: no picture at 'img/none'")]
    [InlineData("<TplFrame>\n  <Node at=\"1 x\" />\n</TplFrame>", 2, "at: 'x' is not a number")]
    [InlineData("<TplFrame mode=\"loud\" />", 1, "'loud' is not one of Plain, Fancy")]
    [InlineData("<TplFrame speed=\"fast\" />", 1, "'fast' is not a Single")]
    [InlineData("<TplText fontSize=\"$noSuchSize\" />", 1, "the theme has no value 'noSuchSize'")]
    [InlineData("<TplFrame>\n  <TplText>\n</TplFrame>", 3, "")]
    public void A_fault_names_the_file_and_line(string xml, int line, string detail)
    {
        // Taken before the build so that components created ahead of the fault show up as a
        // difference.
        var before = Runtime.ComponentCount;
        var e = Assert.Throws<TemplateException>(() => Build(xml));
        Assert.Equal("Test/Probe.xml", e.File);
        Assert.Equal(line, e.Line);
        Assert.Contains(detail, e.Message);
        Assert.StartsWith($"Test/Probe.xml({line}): ", e.Message);
        // A half-built tree is taken down again.
        Assert.Equal(before, Runtime.ComponentCount);
    }
}
