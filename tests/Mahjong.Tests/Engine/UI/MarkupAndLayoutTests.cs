using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class MarkupAndLayoutTests
{
    private static string Show(List<TextRun> runs) => string.Join("|", runs.Select(r =>
        r.Text + (r.Color is { } c ? c.ToString() : "") + (r.Bold ? "(b)" : "") + (r.Underline ? "(u)" : "")));

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a[ff0000]b[-]c", "a|b#FF0000|c")]
    [InlineData("[FF0000]x[00ff00]y[-]z[-]w", "x#FF0000|y#00FF00|z#FF0000|w")]
    [InlineData("[ffff0080]half", "half#FFFF0080")]
    [InlineData("[zz]a[12345]b", "[zz]a[12345]b")] // not colours: shown as typed
    [InlineData("a\0b[ff0000]\0[-]", "ab")] // NUL is never shown
    [InlineData("[-][-]x", "x")] // closing more than was opened
    [InlineData("[b]B[/b][u]U[/u]", "B(b)|U(u)")]
    [InlineData("[url=http://x]link[/url]", "link")]
    [InlineData("[ff0000", "[ff0000")]
    public void Markup_splits_text_into_styled_runs(string text, string expected) =>
        Assert.Equal(expected, Show(Markup.Parse(text)));

    [Fact]
    public void Markup_is_shown_as_typed_when_the_label_does_not_support_it() =>
        Assert.Equal("[ff0000]x", Show(Markup.Parse("[ff0000]x", enabled: false)));

    // A Chinese character is one em wide in the system's Chinese face, so 中 at size 20 is 20 units wide.
    [Theory]
    [InlineData("中中中中中", 1000, LabelOverflow.Resize, "中中中中中", 100, 20)]
    [InlineData("[ff0000]中中[-]\0中", 1000, LabelOverflow.Resize, "中中中", 60, 20)]
    [InlineData("中中中中中", 50, LabelOverflow.Wrap, "中中|中中|中", 40, 64)] // spacing 2 between lines
    [InlineData("中中\n\n中", 500, LabelOverflow.Wrap, "中中||中", 40, 64)]
    [InlineData("中中中中中", 50, LabelOverflow.Clamp, "中中", 40, 20)] // the height holds one line
    public void A_label_wraps_and_measures_its_text(string text, float width, LabelOverflow overflow,
        string lines, float printedWidth, float printedHeight)
    {
        using var stage = new UiStage();
        var label = stage.Root.AddChild("l").AddComponent<Label>();
        label.FontSize = 20;
        label.SpacingY = 2;
        label.Width = width;
        label.Height = 30;
        label.Overflow = overflow;
        label.Text = text;
        Assert.Equal(lines, string.Join("|", label.Layout.Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text)))));
        Assert.Equal(printedWidth, label.PrintedSize.X, 1);
        Assert.Equal(printedHeight, label.PrintedSize.Y, 1);
        if (overflow == LabelOverflow.Resize) Assert.Equal((printedWidth, 20f), (label.Width, label.Height));
        if (overflow == LabelOverflow.Wrap) Assert.Equal(printedHeight, label.Height);
    }

    // Three characters fit a line of width 60; a closing mark goes down with the character before it, an opening
    // bracket with the one after it.
    [Theory]
    [InlineData("中中中，中", "中中|中，中")]
    [InlineData("中中中。", "中中|中。")]
    [InlineData("中中中！？中", "中中|中！？|中")]
    [InlineData("中中「中」", "中中|「中」")]
    [InlineData("中中《中中》", "中中|《中|中》")]
    [InlineData("中中中中中中", "中中中|中中中")] // without punctuation every gap may break
    [InlineData("，，，，", "，，，|，")] // nowhere allowed: the line still breaks where it is full
    public void Chinese_punctuation_never_starts_or_ends_a_line_wrongly(string text, string lines)
    {
        using var stage = new UiStage();
        var label = stage.Root.AddChild("l").AddComponent<Label>();
        label.FontSize = 20;
        label.Width = 60;
        label.Overflow = LabelOverflow.Wrap;
        label.Text = text;
        Assert.Equal(lines, string.Join("|", label.Layout.Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text)))));
    }

    [Fact]
    public void Latin_text_breaks_at_spaces_and_a_long_word_is_split()
    {
        using var stage = new UiStage();
        var label = stage.Root.AddChild("l").AddComponent<Label>();
        label.FontSize = 20;
        label.Overflow = LabelOverflow.Wrap;
        label.Text = "aaaa bbbb";
        label.Width = label.Layout.Width - 1; // one pixel short of one line
        Assert.Equal(["aaaa", "bbbb"], label.Layout.Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text)).Trim()));
        label.Text = "aaaaaaaaaa";
        label.Width = 1000;
        var full = label.Layout.Width;
        label.Width = full / 2 + 1;
        Assert.True(label.Layout.Lines.Count == 2, "a word wider than the label is split");
    }

    [Fact]
    public void A_shrinking_label_scales_its_text_to_fit()
    {
        using var stage = new UiStage();
        var label = stage.Root.AddChild("l").AddComponent<Label>();
        label.FontSize = 20;
        label.Size = new(40, 20);
        label.Overflow = LabelOverflow.Shrink;
        label.Text = "中中中中";
        Assert.True(label.PrintedSize.Y <= 20.01f && label.PrintedSize.X <= 40.01f, label.PrintedSize.ToString());
        Assert.True(label.ShrinkScale < 0.6f);
    }

    // Spaces and Chinese characters would let the text break; a label of one line only shrinks it.
    [Theory]
    [InlineData("Snow Lantern Fan of Harbin 88", false)]
    [InlineData("冰城老炮儿松花江畔中央大街", false)]
    [InlineData("冰灯老李", true)]
    public void A_one_line_shrinking_label_keeps_its_text_on_one_line_inside_its_box(string text, bool fitsAsItIs)
    {
        using var stage = new UiStage();
        var label = stage.Root.AddChild("l").AddComponent<Label>();
        label.FontSize = 20;
        label.Size = new(148, 26);
        label.MaxLines = 1;
        label.Text = text;
        Assert.Single(label.Layout.Lines);
        Assert.Equal(text, string.Concat(label.Layout.Lines[0].Segments.Select(s => s.Text)));
        Assert.True(label.PrintedSize.X <= 148.01f && label.PrintedSize.Y <= 26.01f, label.PrintedSize.ToString());
        Assert.Equal(fitsAsItIs, label.ShrinkScale == 1);
    }
}
