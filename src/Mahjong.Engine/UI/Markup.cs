/*
 * Turns a label's text into runs of equal styling in one left-to-right pass. Parse gathers plain
 * characters in a buffer and asks TryTag at each opening bracket whether a tag starts there. A
 * recognised tag first flushes the buffer as a run, then changes the colour stack or a style flag.
 * Strip joins the texts of those runs, so shown text and styled text follow the same rules.
 */
using System.Text;

namespace Mahjong.Engine.UI;

/// <summary>
/// Reads label colour markup: "[rrggbb]" or "[rrggbbaa]" starts a colour, "[-]" returns to the previous one;
/// "[b]", "[i]", "[u]", "[s]" and their closing tags style text; "[url=...]" and "[/url]" are dropped. Any other
/// bracket is ordinary text. NUL characters never reach the output.
/// </summary>
public static class Markup
{
    public static List<TextRun> Parse(string? text, bool enabled = true)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colours = new Stack<Rgba>();
        bool bold = false, italic = false, underline = false, strike = false;
        var sb = new StringBuilder();

        // Closes the run under the styling in force so far, so it must run before a tag changes
        // that styling. An empty buffer adds no run, and a null colour means no colour tag is
        // open.
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colours.Count > 0 ? colours.Peek() : null, bold, italic, underline, strike));
            sb.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\0') continue;
            if (enabled && ch == '[' && TryTag(text, i, out var tag, out var length))
            {
                Flush();
                switch (tag)
                {
                    // Colours nest through the stack, and a surplus "[-]" is ignored. Styles are
                    // plain flags, so one "[/b]" ends bold however often it was opened.
                    case "-": if (colours.Count > 0) colours.Pop(); break;
                    case "b": bold = true; break;
                    case "/b": bold = false; break;
                    case "i": italic = true; break;
                    case "/i": italic = false; break;
                    case "u": underline = true; break;
                    case "/u": underline = false; break;
                    case "s": strike = true; break;
                    case "/s": strike = false; break;
                    case "/url": break;
                    default:
                        if (tag.StartsWith("url=", StringComparison.Ordinal)) break;
                        // The result needs no check, because TryTag lets only parseable colours
                        // get this far.
                        Rgba.TryParseHex(tag, out var c);
                        colours.Push(c);
                        break;
                }
                // The loop's own increment adds the last step: "[b]" at 0 has length 3, so i
                // becomes 2, then 3.
                i += length - 1;
                continue;
            }
            sb.Append(ch);
        }
        Flush();
        return runs;
    }

    /// <summary>The text as it is shown, without markup and NUL.</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryTag(string text, int start, out string tag, out int length)
    {
        tag = "";
        length = 0;
        var end = text.IndexOf(']', start + 1);
        // An unclosed bracket, or one whose partner is more than 64 characters on, stays ordinary
        // text.
        if (end < 0 || end - start > 64) return false;
        var inner = text.Substring(start + 1, end - start - 1);
        var known = inner is "-" or "b" or "/b" or "i" or "/i" or "u" or "/u" or "s" or "/s" or "/url"
            || inner.StartsWith("url=", StringComparison.Ordinal)
            || ((inner.Length == 6 || inner.Length == 8) && Rgba.TryParseHex(inner, out _));
        if (!known) return false;
        tag = inner;
        length = end - start + 1;
        return true;
    }
}
