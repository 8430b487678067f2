/*
 * Checks the pixels that Renderer2D.RenderToImage gives for small scenes, along with the art and
 * fonts they use. Each drawing test makes a UiStage, adds sprites or labels under its root,
 * renders at a given size, and then reads single pixels or measures a coloured area with Extent.
 * Art is registered in SpriteArt under a name before a sprite is to show it. At 854x480 one unit
 * is one pixel and the centre is pixel (427, 240).
 */
using System.Numerics;
using Mahjong.Engine.Render2D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class RenderTests
{
    /// <summary>Bounds of the pixels the predicate picks: left, top, right, bottom; all -1 when none.</summary>
    private static (int L, int T, int R, int B) Extent(SKBitmap bmp, Func<SKColor, bool> pick)
    {
        // The minimums start at the largest int so the first match replaces them; r still at -1
        // means no pixel matched. Bounds are inclusive, so R - L is one less than the width in
        // pixels.
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (var y = 0; y < bmp.Height; y++)
            for (var x = 0; x < bmp.Width; x++)
                if (pick(bmp.GetPixel(x, y)))
                    (l, t, r, b) = (Math.Min(l, x), Math.Min(t, y), Math.Max(r, x), Math.Max(b, y));
        return r < 0 ? (-1, -1, -1, -1) : (l, t, r, b);
    }

    [Fact]
    public void A_sprite_name_without_art_is_reported_and_a_shipped_one_is_not()
    {
        using var stage = new UiStage();
        // The list of missing names is static, so it is emptied before and after to keep other
        // tests' names out.
        SpriteArt.ClearMissing();
        SpriteArt.RegisterSvg("test_known", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\"/></svg>");
        var sprite = stage.Root.AddChild("s").AddComponent<Sprite>();
        sprite.SpriteName = "test_known";
        Assert.Empty(SpriteArt.Missing);
        // The known name between the two makes the second assignment a real change, and still the
        // missing name is listed once.
        sprite.SpriteName = "test_unknown";
        sprite.SpriteName = "test_known";
        sprite.SpriteName = "test_unknown";
        Assert.Equal(["test_unknown"], SpriteArt.Missing);
        SpriteArt.ClearMissing();
    }

    [Fact]
    public void A_label_is_drawn_in_its_markup_colour_at_the_real_pixel_size()
    {
        using var stage = new UiStage();
        var label = stage.Root.AddChild("l").AddComponent<Label>();
        label.Overflow = LabelOverflow.Resize;
        label.FontSize = 200;
        // The NUL stands after the closing mark, outside the red, so that a glyph drawn for it
        // would have the label's own colour.
        label.Text = "[ff0000]中[-]\0";
        static bool Red(SKColor c) => c.Red > 128 && c.Green < 40 && c.Blue < 40;
        static bool NotRed(SKColor c) => c.Green > 40 || c.Blue > 40;

        using var small = Renderer2D.RenderToImage(854, 480);
        var e1 = Extent(small, Red);
        Assert.Equal((-1, -1, -1, -1), Extent(small, NotRed)); // nothing but the red glyph
        Assert.InRange(e1.R - e1.L, 150, 200); // the glyph fills most of its 200-unit em
        Assert.InRange((e1.L + e1.R) / 2, 417, 437); // centred
        Assert.InRange((e1.T + e1.B) / 2, 225, 255);

        using var large = Renderer2D.RenderToImage(1708, 960);
        var e2 = Extent(large, Red);
        // Twice the height gives 2 pixels per unit; the 3 pixels allowed are for rounding and soft
        // edges.
        Assert.InRange(e2.R - e2.L, 2 * (e1.R - e1.L) - 3, 2 * (e1.R - e1.L) + 3);
        Assert.InRange(e2.B - e2.T, 2 * (e1.B - e1.T) - 3, 2 * (e1.B - e1.T) + 3);
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        using var stage = new UiStage();
        var label = stage.Root.AddChild("l").AddComponent<Label>();
        label.Overflow = LabelOverflow.Resize;
        label.FontSize = 200;
        label.Text = "中";
        label.GradientTop = new Rgba(255, 0, 0);
        label.GradientBottom = new Rgba(0, 0, 255);
        using var bmp = Renderer2D.RenderToImage(854, 480);
        // Red and blue add up to about 255 all the way down the gradient, so this picks the glyph
        // at each height.
        var e = Extent(bmp, c => c.Red + c.Blue > 200);
        // The upright stroke of 中 runs through the middle column, so both samples, 2 pixels inside
        // the ends, hit the glyph.
        var top = bmp.GetPixel((e.L + e.R) / 2, e.T + 2);
        var bottom = bmp.GetPixel((e.L + e.R) / 2, e.B - 2);
        Assert.True(top.Red > top.Blue && bottom.Blue > bottom.Red, $"{top} {bottom}");
    }

    [Theory]
    [InlineData(10, 240, 0, 0, 0)] // the bar left of the picture
    [InlineData(500, 240, 255, 0, 0)] // inside the clip
    [InlineData(500 + 80, 240, 255, 255, 255)] // the red art reaches here, but is clipped
    [InlineData(500, 240 + 80, 255, 255, 255)]
    [InlineData(500 + 300, 240 + 200, 255, 255, 255)]
    public void Bars_are_black_and_a_clipping_panel_cuts_its_widgets(int x, int y, byte r, byte g, byte b)
    {
        using var stage = new UiStage();
        UiStage.FlatArt("test-white", SKColors.White);
        UiStage.FlatArt("test-red", SKColors.Red);
        var bg = stage.Root.AddChild("bg").AddComponent<Sprite>();
        bg.SpriteName = "test-white";
        bg.Size = new Vector2(854, 480);
        var clip = UiStage.PanelNode(stage.Root, "clip", 1).GetComponent<Panel>()!;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(100, 100);
        var red = clip.Node.AddChild("red").AddComponent<Sprite>();
        red.SpriteName = "test-red";
        red.Size = new Vector2(400, 400);
        // The picture keeps its 854 pixels and gets bars of 73, so its centre is x 500. The clip
        // shows 450 to 550, while the red art would reach 700 without it.
        UIRoot.SetScreenSize(1000, 480);
        using var bmp = Renderer2D.RenderToImage(1000, 480);
        Assert.Equal(new SKColor(r, g, b), bmp.GetPixel(x, y));
    }

    /// <summary>Art of 30x30 pixels: red corners of 10, green edges, a blue centre.</summary>
    private static void NineArt()
    {
        using var bmp = new SKBitmap(30, 30);
        for (var y = 0; y < 30; y++)
            for (var x = 0; x < 30; x++)
            {
                // A pixel in both outer bands is a corner, in one band an edge: (5, 15) is green,
                // (15, 15) blue.
                var edgeX = x < 10 || x >= 20;
                var edgeY = y < 10 || y >= 20;
                bmp.SetPixel(x, y, edgeX && edgeY ? SKColors.Red : edgeX || edgeY ? SKColors.Lime : SKColors.Blue);
            }
        SpriteArt.Register("test-nine", SKImage.FromBitmap(bmp));
    }

    // The sprite is 300x100 units centred in an 854x480 window: its corners of 10 units stay 10 units.
    [Theory]
    [InlineData(-145, 45, 255, 0, 0)] // top-left corner
    [InlineData(145, -45, 255, 0, 0)] // bottom-right corner
    [InlineData(0, 45, 0, 255, 0)] // top edge, stretched
    [InlineData(-145, 0, 0, 255, 0)] // left edge
    [InlineData(-130, 30, 0, 0, 255)] // the centre reaches to 10 units from each side
    [InlineData(0, 0, 0, 0, 255)]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle(float x, float y, byte r, byte g, byte b)
    {
        using var stage = new UiStage();
        NineArt();
        var s = stage.Root.AddChild("nine").AddComponent<Sprite>();
        s.SpriteName = "test-nine";
        s.Type = SpriteType.Sliced;
        s.Border = new Vector4(10, 10, 10, 10);
        // Plain stretching would make the corners 100 units wide and 33 high, and the sample at
        // (-130, 30) would come out red instead of blue.
        s.Size = new Vector2(300, 100);
        using var bmp = Renderer2D.RenderToImage(854, 480);
        // Y is turned over on the way: (-145, 45) becomes pixel (282, 195).
        var p = UIRoot.UIToScreen(new Vector2(x, y));
        Assert.Equal(new SKColor(r, g, b), bmp.GetPixel((int)p.X, (int)p.Y));
    }

    // Left to itself the system answers a generic family with a face without Chinese, and the glyphs then come
    // from whichever Chinese face it meets first, often the Japanese one with its different forms.
    [Theory]
    [InlineData("sans-serif", "Noto Sans CJK SC")]
    [InlineData("serif", "Noto Serif CJK SC")]
    [InlineData("'Microsoft YaHei', sans-serif", "Noto Sans CJK SC")]
    [InlineData("DejaVu Sans", "DejaVu Sans")]
    public void Text_in_svg_art_and_labels_uses_the_simplified_chinese_faces(string family, string expected)
    {
        // A face named outright is kept, while a generic name, also at the end of a list, leads to
        // the Chinese face. The expected faces must be available on the machine running the tests.
        var face = new SvgFonts().FromFamilyName(family, SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        Assert.Equal(expected, face?.FamilyName);
        Assert.Equal("Noto Sans CJK SC", Fonts.Chinese?.FamilyName);
    }

    [Fact]
    public void Svg_art_given_as_text_draws_its_chinese_text()
    {
        using var stage = new UiStage();
        var art = SpriteArt.RegisterSvg("test-text",
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"200\"><text x=\"0\" y=\"180\" " +
            "font-family=\"sans-serif\" font-size=\"200\" fill=\"#FF0000\">中</text></svg>");
        Assert.NotNull(art);
        var s = stage.Root.AddChild("t").AddComponent<Sprite>();
        s.SpriteName = "test-text";
        s.Size = new Vector2(200, 200);
        using var bmp = Renderer2D.RenderToImage(854, 480);
        var e = Extent(bmp, c => c.Red > 128 && c.Green < 60);
        Assert.InRange(e.R - e.L, 150, 200);
        // The stroke through the middle of 中 lies on column 427, and there the fill must be pure
        // red.
        Assert.Equal(new SKColor(255, 0, 0), bmp.GetPixel(427, (e.T + e.B) / 2));
    }
}
