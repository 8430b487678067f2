using System.Globalization;
using SkiaSharp;

namespace Mahjong.Engine.UI;

/// <summary>
/// Lays text runs out in lines: breaks at spaces and between Chinese characters, splits a word longer than the
/// width, honours line breaks, and measures the result. Units are UI units; the line height is the font size.
/// </summary>
public sealed class TextLayout
{
    private const float BaseSize = 100;
    private static readonly Dictionary<(SKTypeface, int), float> Advances = [];

    public sealed record Segment(string Text, float X, float Width, TextRun Style, SKTypeface Typeface);

    /// <summary>One line: its segments, width, and the caret x before each shown character and after the last.</summary>
    public sealed record Line(List<Segment> Segments, float Width, int StartIndex, float[] CaretX);

    public List<Line> Lines { get; } = [];

    public float FontSize { get; private set; }

    public float SpacingY { get; private set; }

    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    public float Height => Lines.Count == 0 ? 0 : Lines.Count * FontSize + (Lines.Count - 1) * SpacingY;

    /// <summary>True when lines had to be dropped to respect the line limit or the height.</summary>
    public bool Truncated { get; private set; }

    private readonly record struct Cell(string Text, int Run, float Advance, bool Space, bool Breakable, bool NewLine, int Index);

    /// <summary>Lays out the runs; null width means no wrapping, null height means no height limit.</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, float fontSize, float? maxWidth, float spacingY,
        int maxLines, float? maxHeight, bool bold)
    {
        var layout = new TextLayout { FontSize = fontSize, SpacingY = spacingY };
        var cells = Cells(runs, fontSize, bold);
        var lineLimit = maxLines > 0 ? maxLines : int.MaxValue;
        if (maxHeight is { } mh && fontSize > 0)
            lineLimit = Math.Min(lineLimit, Math.Max(1, (int)((mh + spacingY + 0.01f) / (fontSize + spacingY))));

        var start = 0;
        while (start < cells.Count)
        {
            var end = start;
            float width = 0;
            var lastBreak = -1;
            while (end < cells.Count && !cells[end].NewLine)
            {
                var c = cells[end];
                if (maxWidth is { } mw && width + c.Advance > mw + 0.01f && end > start && !c.Space)
                {
                    if (lastBreak > start) end = lastBreak;
                    else if (end - 1 > start && !MayBreak(cells[end - 1], cells[end]) &&
                             MayBreak(cells[end - 2], cells[end - 1]))
                        end--;
                    break;
                }
                width += c.Advance;
                end++;
                if (end < cells.Count && (c.Space || (c.Breakable || cells[end].Breakable) && MayBreak(c, cells[end])))
                    lastBreak = end;
            }
            if (layout.Lines.Count == lineLimit)
            {
                layout.Truncated = true;
                break;
            }
            layout.Lines.Add(MakeLine(runs, cells, start, end, fontSize, bold));
            if (end < cells.Count && cells[end].NewLine)
            {
                end++;
                if (end == cells.Count) layout.Lines.Add(MakeLine(runs, cells, end, end, fontSize, bold));
            }
            else
                while (end < cells.Count && cells[end].Space) end++;
            start = end;
        }
        return layout;
    }

    private static Line MakeLine(IReadOnlyList<TextRun> runs, List<Cell> cells, int start, int end, float size, bool bold)
    {
        var trimmedEnd = end;
        while (trimmedEnd > start && cells[trimmedEnd - 1].Space) trimmedEnd--;
        var segments = new List<Segment>();
        var caret = new List<float> { 0 };
        float x = 0;
        var i = start;
        while (i < end)
        {
            var run = cells[i].Run;
            var face = Face(cells[i].Text, runs[run].Bold || bold);
            var segStart = x;
            var text = new System.Text.StringBuilder();
            while (i < end && cells[i].Run == run && Face(cells[i].Text, runs[run].Bold || bold) == face)
            {
                text.Append(cells[i].Text);
                x += cells[i].Advance;
                caret.Add(x);
                i++;
            }
            segments.Add(new Segment(text.ToString(), segStart, x - segStart, runs[run], face));
        }
        var width = 0f;
        for (var k = start; k < trimmedEnd; k++) width += cells[k].Advance;
        var index = start < cells.Count ? cells[start].Index : (cells.Count > 0 ? cells[^1].Index + 1 : 0);
        return new Line(segments, width, index, [.. caret]);
    }

    private static List<Cell> Cells(IReadOnlyList<TextRun> runs, float size, bool bold)
    {
        var cells = new List<Cell>();
        var index = 0;
        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            var b = runs[r].Bold || bold;
            for (var i = 0; i < text.Length;)
            {
                var len = char.IsSurrogatePair(text, i) ? 2 : 1;
                var cp = len == 2 ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
                var s = text.Substring(i, len);
                i += len;
                if (cp == '\r') continue;
                if (cp == '\n')
                {
                    cells.Add(new Cell(s, r, 0, false, false, true, index++));
                    continue;
                }
                var face = Fonts.For(cp, b);
                cells.Add(new Cell(s, r, Advance(face, cp, s) * size / BaseSize, cp == ' ' || cp == '\t',
                    IsWide(cp), false, index++));
            }
        }
        return cells;
    }

    /// <summary>Counts caret positions the way <see cref="Line.CaretX"/> does: one per shown character.</summary>
    public static int CharCount(string s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i += char.IsSurrogatePair(s, i) ? 2 : 1)
            if (s[i] != '\r') n++;
        return n;
    }

    private static SKTypeface Face(string s, bool bold) =>
        Fonts.For(s.Length == 2 && char.IsSurrogatePair(s, 0) ? char.ConvertToUtf32(s[0], s[1]) : s[0], bold);

    private static float Advance(SKTypeface face, int cp, string s)
    {
        lock (Advances)
        {
            if (Advances.TryGetValue((face, cp), out var a)) return a;
            using var font = new SKFont(face, BaseSize) { Subpixel = true, Hinting = SKFontHinting.None };
            a = font.MeasureText(s);
            Advances[(face, cp)] = a;
            return a;
        }
    }

    /// <summary>
    /// The Chinese line-breaking rule: closing punctuation stays with the character before it and an opening bracket
    /// with the one after it, so no line starts with "，" or ends with "《".
    /// </summary>
    private static bool MayBreak(Cell before, Cell after) =>
        before.Space || !(NoLineStart.Contains(after.Text) || NoLineEnd.Contains(before.Text));

    private static readonly HashSet<string> NoLineStart =
    [
        "，", "。", "！", "？", "、", "；", "：", "」", "』", "）", "》", "〉", "】", "〕", "〗", "〙", "〛", "”", "’",
        "…", "‥", "·", "～", "％", "．", "・", "ー", "々", ",", ".", "!", "?", ";", ":", ")", "]", "}", "%",
    ];

    private static readonly HashSet<string> NoLineEnd =
        ["「", "『", "（", "《", "〈", "【", "〔", "〖", "〘", "〚", "“", "‘", "(", "[", "{"];

    /// <summary>Characters between which a line may break without a space: Chinese, Japanese, Korean, full-width.</summary>
    private static bool IsWide(int cp) =>
        cp >= 0x2E80 && cp <= 0x9FFF || cp >= 0xAC00 && cp <= 0xD7AF || cp >= 0xF900 && cp <= 0xFAFF ||
        cp >= 0xFF00 && cp <= 0xFFEF || cp >= 0x20000 && cp <= 0x2FFFF ||
        CharUnicodeInfo.GetUnicodeCategory(cp) == UnicodeCategory.OtherSymbol;
}
