using System.Numerics;

namespace Mahjong.Engine.UI;

/// <summary>
/// Text with colour markup ("[rrggbb]...[-]"), wrapping, an optional outline and vertical gradient. Lines sit at
/// the top, middle or bottom of the rectangle by the pivot, and left, centred or right by the alignment.
/// </summary>
public sealed partial class Label : Widget
{
    private string text = "";
    private int fontSize = 20;
    private TextAlignment alignment = TextAlignment.Center;
    private LabelOverflow overflow = LabelOverflow.Shrink;
    private Rgba? outline;
    private Rgba? gradientTop;
    private Rgba? gradientBottom;
    private bool bold;
    private float spacingY;
    private int maxLines;
    private bool supportMarkup = true;
    private TextLayout? layout;
    private int layoutVersion = -1;
    private float scale = 1;

    public string Text
    {
        get => text;
        set { if (text != (value ?? "")) { text = value ?? ""; MarkChanged(); } }
    }

    /// <summary>Height of one line in units.</summary>
    public int FontSize
    {
        get => fontSize;
        set { if (fontSize != value) { fontSize = Math.Max(1, value); MarkChanged(); } }
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set { alignment = value; MarkChanged(); }
    }

    public LabelOverflow Overflow
    {
        get => overflow;
        set { overflow = value; MarkChanged(); }
    }

    /// <summary>Colour of an outline around the glyphs; null for none.</summary>
    public Rgba? Outline
    {
        get => outline;
        set { outline = value; MarkChanged(); }
    }

    /// <summary>Colour of a drop shadow under the glyphs; null for none.</summary>
    public Rgba? Shadow { get; set; }

    /// <summary>Where the shadow falls, in units (x right, y up).</summary>
    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(1.5f, -1.5f);

    /// <summary>Width of the outline in units.</summary>
    public float OutlineWidth { get; set; } = 1;

    public Rgba? GradientTop
    {
        get => gradientTop;
        set { gradientTop = value; MarkChanged(); }
    }

    public Rgba? GradientBottom
    {
        get => gradientBottom;
        set { gradientBottom = value; MarkChanged(); }
    }

    public bool Bold
    {
        get => bold;
        set { bold = value; MarkChanged(); }
    }

    /// <summary>Extra units between lines.</summary>
    public float SpacingY
    {
        get => spacingY;
        set { spacingY = value; MarkChanged(); }
    }

    /// <summary>Most lines shown; 0 for no limit. A shrinking label of one line keeps its whole text on that line.</summary>
    public int MaxLines
    {
        get => maxLines;
        set { maxLines = Math.Max(0, value); MarkChanged(); }
    }

    /// <summary>When false, brackets are shown as typed (text inputs).</summary>
    public bool SupportMarkup
    {
        get => supportMarkup;
        set { supportMarkup = value; MarkChanged(); }
    }

    /// <summary>The text as shown, without markup.</summary>
    public string ProcessedText => Markup.Strip(supportMarkup ? text : text.Replace("\0", ""));

    /// <summary>Size of the laid-out text in units, after any shrinking.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            var l = Layout;
            return new Vector2(l.Width, l.Height) * scale;
        }
    }

    /// <summary>Font scale applied by the Shrink overflow, 1 when the text fits.</summary>
    public float ShrinkScale
    {
        get
        {
            _ = Layout;
            return scale;
        }
    }

    /// <summary>The current layout, rebuilt after a change.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layout is null || layoutVersion != Version) Rebuild();
            return layout!;
        }
    }

    private void Rebuild()
    {
        var runs = Markup.Parse(text, supportMarkup);
        scale = 1;
        switch (overflow)
        {
            case LabelOverflow.Resize:
                layout = TextLayout.Build(runs, fontSize, null, spacingY, maxLines, null, bold);
                SetSizeQuietly(new Vector2(MathF.Ceiling(layout.Width), MathF.Max(fontSize, layout.Height)));
                break;
            case LabelOverflow.Wrap:
                layout = TextLayout.Build(runs, fontSize, Width, spacingY, maxLines, null, bold);
                SetSizeQuietly(new Vector2(Width, MathF.Max(fontSize, layout.Height)));
                break;
            case LabelOverflow.Clamp:
                layout = TextLayout.Build(runs, fontSize, Width, spacingY, maxLines, Height, bold);
                break;
            case LabelOverflow.Shrink when maxLines == 1:
                // A one-line label (a name, a figure) never breaks its text: it only shrinks until it fits.
                layout = TextLayout.Build(runs, fontSize, null, spacingY, 0, null, bold);
                if (layout.Width > Width + 0.01f) scale = Width / layout.Width;
                if (layout.Height * scale > Height + 0.01f) scale = Height / layout.Height;
                break;
            default:
                layout = TextLayout.Build(runs, fontSize, Width, spacingY, maxLines, null, bold);
                while (layout.Height * scale > Height + 0.01f && scale > 0.2f)
                {
                    scale *= 0.95f;
                    layout = TextLayout.Build(runs, fontSize, Width / scale, spacingY, maxLines, null, bold);
                }
                break;
        }
        layoutVersion = Version;
    }

    private void SetSizeQuietly(Vector2 size)
    {
        if (Width == size.X && Height == size.Y) return;
        Width = size.X;
        Height = size.Y;
    }

    /// <summary>Where line i starts, in the node's local space: x of its left end, y of its top.</summary>
    public Vector2 LineOrigin(int i)
    {
        var l = Layout;
        var b = LocalBounds;
        var h = l.Height * scale;
        var top = Pivot switch
        {
            Pivot.Top or Pivot.TopLeft or Pivot.TopRight => b.Top,
            Pivot.Bottom or Pivot.BottomLeft or Pivot.BottomRight => b.Bottom + h,
            _ => b.Bottom + b.Height / 2 + h / 2,
        };
        var w = l.Lines[i].Width * scale;
        var x = alignment switch
        {
            TextAlignment.Left => b.Left,
            TextAlignment.Right => b.Right - w,
            _ => b.Left + (b.Width - w) / 2,
        };
        return new Vector2(x, top - i * (l.FontSize + l.SpacingY) * scale);
    }

    /// <summary>The caret before shown character <paramref name="index"/>: bottom point and height, local units.</summary>
    public (Vector2 Bottom, float Height) CaretAt(int index)
    {
        var l = Layout;
        if (l.Lines.Count == 0)
        {
            var b = LocalBounds;
            var x = alignment switch { TextAlignment.Left => b.Left, TextAlignment.Right => b.Right, _ => b.Center.X };
            return (new Vector2(x, b.Center.Y - fontSize * scale / 2), fontSize * scale);
        }
        var line = l.Lines.Count - 1;
        for (var i = 0; i < l.Lines.Count; i++)
            if (index < l.Lines[i].StartIndex + l.Lines[i].CaretX.Length) { line = Math.Max(0, i); break; }
        var ln = l.Lines[line];
        var k = Math.Clamp(index - ln.StartIndex, 0, ln.CaretX.Length - 1);
        var o = LineOrigin(line);
        return (new Vector2(o.X + ln.CaretX[k] * scale, o.Y - l.FontSize * scale), l.FontSize * scale);
    }
}
