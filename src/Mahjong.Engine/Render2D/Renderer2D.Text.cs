/*
 * Draws a label's text, and over it the marks of a focused text input, on a canvas the item loop
 * has already set to the node's local units with y up. DrawLabel flips y for its own text and
 * undoes that before it returns. DrawCaret runs straight after it and works in the unflipped
 * space, asking the label for caret positions and leaving the filled strips to Band.
 */
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Engine.Render2D;

public static partial class Renderer2D
{
    /// <summary>Share of the line height above the baseline; the em box of Chinese faces puts 0.88 there.</summary>
    private const float Ascent = 0.88f;

    private static void DrawLabel(SKCanvas canvas, Label label, float alpha)
    {
        var layout = label.Layout;
        if (layout.Lines.Count == 0) return;
        // The shrink scale applies to the font size, run offsets and run widths; the line origin
        // and outline width are used as they come.
        var scale = label.ShrinkScale;
        var size = layout.FontSize * scale;
        canvas.Save();
        // Text is drawn y down; local y values are negated.
        canvas.Scale(1, -1);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        // A stroke is centred on the glyph edge, so double width leaves OutlineWidth outside; the
        // letters, drawn later, cover the inner half.
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = label.OutlineWidth * 2,
        };
        // Outlines first, so that no outline of a later run falls over the letters of an earlier one.
        // Pass 0 draws the shadow, pass 1 the outline, pass 2 the letters.
        for (var pass = label.Shadow is not null ? 0 : label.Outline is not null ? 1 : 2; pass < 3; pass++)
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var origin = label.LineOrigin(i);
                var top = -origin.Y;
                // With y down, an origin.Y of 10 and a size of 20 give top -10 and baseline 7.6.
                var baseline = top + size * Ascent;
                foreach (var seg in layout.Lines[i].Segments)
                {
                    if (seg.Text.Trim().Length == 0) continue;
                    // Bold is synthesised only when the typeface is not bold itself, or the
                    // letters would thicken twice.
                    using var font = new SKFont(seg.Typeface, size)
                    {
                        Subpixel = true,
                        Hinting = SKFontHinting.None,
                        Edging = SKFontEdging.Antialias,
                        Embolden = (seg.Style.Bold || label.Bold) && !seg.Typeface.IsBold,
                        SkewX = seg.Style.Italic ? -0.2f : 0,
                    };
                    var x = origin.X + seg.X * scale;
                    // A run's own colour brings its alpha: 128 under a label alpha of 0.5 gives
                    // about 0.25. The alpha of label.Color is not read here.
                    var segAlpha = alpha * (seg.Style.Color is { } c2 ? c2.A / 255f : 1);
                    if (pass == 0)
                    {
                        fill.Color = ToSk(label.Shadow!.Value, segAlpha);
                        var d = label.ShadowOffset;
                        canvas.DrawText(seg.Text, x + d.X, baseline - d.Y, SKTextAlign.Left, font, fill);
                        if (label.Outline is not null)
                        {
                            // An outlined label casts the shadow of its whole outlined shape.
                            stroke.Color = fill.Color;
                            canvas.DrawText(seg.Text, x + d.X, baseline - d.Y, SKTextAlign.Left, font, stroke);
                        }
                        continue;
                    }
                    if (pass == 1)
                    {
                        // Reached without an outline when a shadow made the passes start at 0.
                        if (label.Outline is not { } o) continue;
                        stroke.Color = ToSk(o, segAlpha);
                        canvas.DrawText(seg.Text, x, baseline, SKTextAlign.Left, font, stroke);
                        continue;
                    }
                    // Alpha is reset to 255 because segAlpha already holds it and would otherwise
                    // count twice.
                    var colour = seg.Style.Color is { } mc ? mc with { A = 255 } : label.Color with { A = 255 };
                    fill.Color = ToSk(colour, segAlpha);
                    // The gradient needs both colours and restarts on each line, running from its
                    // top over one font size.
                    using var grad = label.GradientTop is { } gt && label.GradientBottom is { } gb
                        ? SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + size),
                            [ToSk(gt.Multiply(colour), segAlpha), ToSk(gb.Multiply(colour), segAlpha)], SKShaderTileMode.Clamp)
                        : null;
                    fill.Shader = grad;
                    canvas.DrawText(seg.Text, x, baseline, SKTextAlign.Left, font, fill);
                    // The paint outlives this run's shader, so it lets go before the shader is
                    // disposed.
                    fill.Shader = null;
                    if (seg.Style.Underline || seg.Style.Strike)
                    {
                        // Underline wins when both are set. At size 20 it lies 1.6 below the
                        // baseline, a strike 6 above.
                        var y = seg.Style.Underline ? baseline + size * 0.08f : baseline - size * 0.3f;
                        using var lp = new SKPaint { Color = fill.Color, StrokeWidth = MathF.Max(1, size / 16), IsAntialias = true };
                        canvas.DrawLine(x, y, x + seg.Width * scale, y, lp);
                    }
                }
            }
        canvas.Restore();
    }

    /// <summary>The focused input's selection, composition underline and blinking caret.</summary>
    private static void DrawCaret(SKCanvas canvas, TextInput input, Label label, float alpha)
    {
        var (s, e) = input.DisplaySelection;
        if (e > s) Band(canvas, label, s, e, new SKColor(80, 140, 255, (byte)(110 * alpha)), full: true);
        var (cs, ce) = input.DisplayComposition;
        if (ce > cs) Band(canvas, label, cs, ce, ToSk(label.Color with { A = 255 }, alpha), full: false);
        // Shown for the first half of each second, hidden for the second. ScreenSignature hashes
        // the same half-second count, so change both together. Selection and composition are
        // already drawn and do not blink.
        if (((long)(Clock.Time * 2)) % 2 == 1) return;
        var (bottom, height) = label.CaretAt(input.DisplayCaret);
        using var p = new SKPaint { Color = ToSk(label.Color with { A = 255 }, alpha), StrokeWidth = 1.5f, IsAntialias = true };
        canvas.DrawLine(bottom.X, bottom.Y, bottom.X, bottom.Y + height, p);
    }

    private static void Band(SKCanvas canvas, Label label, int from, int to, SKColor colour, bool full)
    {
        var (a, h) = label.CaretAt(from);
        var (b, _) = label.CaretAt(to);
        using var p = new SKPaint { Color = colour, IsAntialias = true };
        // With y up, a.Y is the bottom edge, so the thin form is an underline: 2 units for a
        // height of 28, never under 1.
        if (full) canvas.DrawRect(new SKRect(a.X, a.Y, b.X, a.Y + h), p);
        else canvas.DrawRect(new SKRect(a.X, a.Y, b.X, a.Y + MathF.Max(1, h / 14)), p);
    }
}
