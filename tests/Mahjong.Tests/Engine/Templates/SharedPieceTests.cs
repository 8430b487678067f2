/*
 * Checks the shared pieces, such as Frame, Dialog, Button and ScrollList, by building short
 * templates and looking at the nodes they expand to. `Build` parses XML held in a string under the
 * name "Test/Probe", while the pieces themselves come from the assets folder. Clicks and changes
 * are followed through to `TplFrame`, whose `Calls` list records the handlers in the order they
 * ran.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.Templates;

[Collection("Templates")]
public class SharedPieceTests
{
    private static Node Build(string xml) =>
        Mahjong.Engine.Templates.Templates.Instantiate(TemplateDocument.Parse("Test/Probe", xml));

    /// <summary>
    /// Follows one dialog from its short form to the finished tree: captions, sprites and collider
    /// size come from the pieces, and handler names in the XML are bound to methods of the frame
    /// component.
    /// </summary>
    [Fact]
    public void A_short_frame_gets_its_dialog_title_close_button_and_styled_buttons()
    {
        var root = Build("""
            <Frame component="TplFrame" haveBackCollider="false">
              <Dialog title="提示" size="420 240" close="sm_ok_click">
                <Text name="txtMsg" at="0 24">确定要退出游戏吗？</Text>
                <Button name="btnRelogin" style="secondary" at="-96 -64" text="重新登录" click="OnAnyPress" />
              </Dialog>
            </Frame>
            """);
        var frame = root.GetComponent<TplFrame>()!;
        Assert.NotNull(root.GetComponent<Panel>());
        Assert.False(frame.haveBackCollider);
        Assert.Equal("提示", root.Find("Dialog/TitlePlaque/Label")!.GetComponent<Label>()!.Text);
        Assert.Equal("确定要退出游戏吗？", root.Find("Dialog/txtMsg")!.GetComponent<Label>()!.Text);

        var relogin = root.Find("Dialog/btnRelogin")!;
        Assert.Equal("重新登录", relogin.Find(Button.CaptionPath)!.GetComponent<Label>()!.Text);
        var button = relogin.GetComponent<Button>()!;
        // The style is part of the sprite names, so "secondary" must reach both the normal and the
        // hover picture.
        Assert.Equal(("btn_secondary", "btn_secondary_hover"), (button.NormalSprite, button.HoverSprite));
        Assert.Equal(new Vector3(160, 56, 0), relogin.GetComponent<BoxCollider>()!.Size);
        button.PerformClick();

        var close = root.Find("Dialog/btnClose")!;
        // Half the dialog's size less 8 on each axis: 420 / 2 - 8 = 202 and 240 / 2 - 8 = 112.
        Assert.Equal(new Vector3(202, 112, 0), close.LocalPosition);
        close.GetComponent<Button>()!.PerformClick();
        // The order is that of the clicks: the relogin button calls `OnAnyPress` and the close
        // button calls `sm_ok_click`.
        Assert.Equal(["any", "ok"], frame.Calls);
        root.Destroy();
    }

    /// <summary>
    /// Without a title or a close handler, the plaque and the close button must not exist at all,
    /// not merely be hidden. The frame art is 24 larger than the dialog each way: 320 by 200
    /// becomes 344 by 224.
    /// </summary>
    [Fact]
    public void Optional_parts_of_a_piece_are_left_out()
    {
        var root = Build("""<Frame component="TplFrame"><Dialog size="320 200" /></Frame>""");
        Assert.Null(root.Find("Dialog/TitlePlaque"));
        Assert.Null(root.Find("Dialog/btnClose"));
        Assert.Equal(new Vector2(344, 224), root.Find("Dialog/frame")!.GetComponent<Sprite>()!.Size);
        root.Destroy();
    }

    [Fact]
    public void A_list_says_that_it_is_empty_while_it_has_no_visible_row()
    {
        var root = Build("<Frame><ScrollList size=\"400 200\" row=\"56\" empty=\"暂无好友\" /></Frame>");
        var label = root.Find("ScrollList/empty")!.GetComponent<Label>()!;
        var note = label.Node.GetComponent<EmptyNote>()!;
        Assert.Equal(("暂无好友", true), (label.Text, label.Enabled));
        var grid = root.Find("ScrollList/view/grid")!;
        // The first row's centre sits half a row below the top edge: 200 / 2 - 56 / 2 = 72.
        Assert.Equal(new Vector3(0, 72, 0), grid.LocalPosition);
        var row = Mahjong.Engine.Templates.Templates.Instantiate("UIPrefabs/Shared/ListRow", grid);
        // The note is refreshed by hand because the test does not step the runtime.
        note.Refresh();
        Assert.False(label.Enabled);
        // The row is still a child of the grid, but an inactive row does not count as visible, so
        // the note must come back.
        row.SetActive(false);
        note.Refresh();
        Assert.True(label.Enabled);
        root.Destroy();
    }

    /// <summary>
    /// The click switches the box on, which reaches `OnPress(true)` and is recorded as "down". The
    /// slider's fill is its value times its width: 0.25 * 200 = 50.
    /// </summary>
    [Fact]
    public void Check_box_and_slider_pass_their_changes_to_the_frame()
    {
        var root = Build("""
            <Frame component="TplFrame">
              <CheckBox name="chk" text="方言语音" change="OnPress" />
              <SliderBar name="music" size="200 24" value="0.25" />
            </Frame>
            """);
        ((IPointerHandler)root.Find("chk")!.GetComponent<Toggle>()!).OnClick();
        Assert.Equal(["down"], root.GetComponent<TplFrame>()!.Calls);
        Assert.Equal(1, root.Find("chk/Checkmark")!.GetComponent<Sprite>()!.Alpha);
        Assert.Equal(50, root.Find("music/fill")!.GetComponent<Sprite>()!.Width);
        root.Destroy();
    }

    [Fact]
    public void Widgets_without_a_depth_draw_above_the_widget_they_sit_in()
    {
        var root = Build("<Frame><Inset><ListRow><Label name=\"cap\" /></ListRow><Text depth=\"-3\" /></Inset></Frame>");
        int Depth(string path) => root.Find(path)!.GetComponent<Widget>()!.Depth;
        // Each nested widget is one above the widget around it, giving 0, 1 and 2, while a depth
        // that is written out is kept even when negative.
        Assert.Equal((0, 1, 2, -3), (Depth("Inset"), Depth("Inset/ListRow"), Depth("Inset/ListRow/cap"), Depth("Inset/Text")));
        root.Destroy();
    }

    /// <summary>
    /// A fault in a piece's own content names the piece's file, with the place of use in the
    /// message. Children given to a piece without a slot are the user's mistake, so the third case
    /// names the using template. Details are split at '|', and each part must occur in the message.
    /// </summary>
    [Theory]
    [InlineData("<Button style=\"tertiary\" />", "UIPrefabs/Shared/Button.xml", "no picture named 'btn_tertiary' (in piece used at Test/Probe.xml(1))")]
    [InlineData("<Frame component=\"TplFrame\">\n  <Dialog size=\"wide\" />\n</Frame>", "UIPrefabs/Shared/Dialog.xml", "'wide' is not a number|used at Test/Probe.xml(2)")]
    [InlineData("<Frame component=\"TplFrame\">\n  <CloseButton>\n    <Node />\n  </CloseButton>\n</Frame>", "Test/Probe.xml", "has no <Slot/>")]
    [InlineData("<Frame component=\"NoSuchFrame\" />", "UIPrefabs/Shared/Frame.xml", "no component class named 'NoSuchFrame'")]
    public void A_fault_inside_a_piece_names_the_piece_and_where_it_was_used(string xml, string file, string details)
    {
        var e = Assert.Throws<TemplateException>(() => Build(xml));
        Assert.Equal(file, e.File);
        foreach (var d in details.Split('|')) Assert.Contains(d, e.Message);
    }
}
