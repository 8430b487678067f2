/*
 * Replaces brace expressions in an attribute's text with their results. Fill copies the literal
 * stretches and passes what stands between the braces to Evaluate, which returns a lone parameter
 * name's text untouched and gives anything else to a Parser. A Parser serves one expression: Sum
 * calls Product, Product calls Unary, and Unary calls Sum again for brackets, all moving one
 * shared position forward. Unclosed braces, unknown names and unreadable arithmetic end in a
 * FormatException.
 */
using System.Globalization;
using System.Text;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Fills "{...}" in the attributes of a shared piece. "{title}" is the parameter's text as given;
/// "{size.x / 2 - $grid}" is arithmetic over numbers, parameters (with .x .y .z of a vector) and theme values.
/// Braces that start with a digit, such as the "{0}" of a format text, are left as they are.
/// </summary>
public static class PieceExpression
{
    /// <summary>
    /// Sets emptyWhole when the text was a single expression and came out empty, so a caller can
    /// tell an empty parameter from an attribute written empty: an empty raw returns early with the
    /// flag false.
    /// </summary>
    public static string Fill(string raw, IReadOnlyDictionary<string, string> args, out bool emptyWhole)
    {
        emptyWhole = false;
        if (!raw.Contains('{')) return raw;
        var sb = new StringBuilder();
        var i = 0;
        var pieces = 0;
        var literal = false;
        while (i < raw.Length)
        {
            var open = raw.IndexOf('{', i);
            if (open < 0 || open + 1 >= raw.Length || !StartsExpression(raw[open + 1]))
            {
                // Copies through the brace itself and resumes right after it, so "{0} of {n}" with
                // n = 5 first yields "{", then "0} of ", then "5", giving "{0} of 5".
                sb.Append(raw, i, (open < 0 ? raw.Length : open + 1) - i);
                literal = true;
                if (open < 0) break;
                i = open + 1;
                continue;
            }
            if (open > i) literal = true;
            sb.Append(raw, i, open - i);
            var close = raw.IndexOf('}', open);
            if (close < 0) throw new FormatException($"'{raw}' has an unclosed brace");
            sb.Append(Evaluate(raw[(open + 1)..close], args));
            pieces++;
            i = close + 1;
        }
        var text = sb.ToString();
        emptyWhole = pieces == 1 && !literal && text.Length == 0;
        return text;
    }

    /// <summary>
    /// A space, a digit or a closing brace after the opening one makes it literal, so "{ size}" and
    /// "{}" stay as written.
    /// </summary>
    private static bool StartsExpression(char c) => char.IsLetter(c) || c is '$' or '(' or '_' or '-';

    public static string Evaluate(string expr, IReadOnlyDictionary<string, string> args)
    {
        var trimmed = expr.Trim();
        // A bare name skips the arithmetic so that its value may be any text; "title" can be
        // words, while "title + 1" needs a number. A hyphen is no part of a name, so "a-b" is a
        // subtraction.
        if (IsName(trimmed))
            return args.TryGetValue(trimmed, out var v) ? v : throw new FormatException($"no parameter '{trimmed}'");
        var p = new Parser(trimmed, args);
        var value = p.Sum();
        if (!p.AtEnd) throw new FormatException($"cannot read '{expr}'");
        // At most three decimals and a point in every culture, so that the result can be read back
        // as a number: 1/3 becomes "0.333" and 50 becomes "50".
        return value.ToString("0.###", CultureInfo.InvariantCulture);
    }

    private static bool IsName(string s) => s.Length > 0 && (char.IsLetter(s[0]) || s[0] == '_') && s.All(c => char.IsLetterOrDigit(c) || c == '_');

    private sealed class Parser(string text, IReadOnlyDictionary<string, string> args)
    {
        private int pos;

        public bool AtEnd { get { Skip(); return pos >= text.Length; } }

        /// <summary>
        /// Both loops fold from the left, so 8 - 2 - 1 is 5. For "size.x / 2 - $grid" with a width
        /// of 100 and a grid of 8, Product gives 50 before Sum subtracts 8, leaving 42.
        /// </summary>
        public float Sum()
        {
            var v = Product();
            while (true)
            {
                if (Eat('+')) v += Product();
                else if (Eat('-')) v -= Product();
                else return v;
            }
        }

        private float Product()
        {
            var v = Unary();
            while (true)
            {
                if (Eat('*')) v *= Unary();
                else if (Eat('/')) v /= Unary();
                else return v;
            }
        }

        private float Unary()
        {
            // The sign binds tighter than * and /, and may repeat.
            if (Eat('-')) return -Unary();
            if (Eat('('))
            {
                var v = Sum();
                if (!Eat(')')) throw new FormatException($"missing ')' in '{text}'");
                return v;
            }
            Skip();
            var start = pos;
            if (pos < text.Length && (char.IsDigit(text[pos]) || text[pos] == '.'))
            {
                while (pos < text.Length && (char.IsDigit(text[pos]) || text[pos] == '.')) pos++;
                return float.Parse(text[start..pos], CultureInfo.InvariantCulture);
            }
            var theme = Eat('$');
            start = pos;
            while (pos < text.Length && (char.IsLetterOrDigit(text[pos]) || text[pos] is '_' or '.')) pos++;
            // Dots are read as part of the name: a theme name keeps them whole, while ParamNumber
            // splits at the first one to find the axis.
            var name = text[start..pos];
            if (name.Length == 0) throw new FormatException($"cannot read '{text}'");
            return theme ? ThemeNumber(name) : ParamNumber(name);
        }

        private static float ThemeNumber(string name) =>
            Theme.Get(name) is { } s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                ? f
                : throw new FormatException($"the theme has no number '{name}'");

        private float ParamNumber(string name)
        {
            var axis = -1;
            var dot = name.IndexOf('.');
            if (dot >= 0)
            {
                axis = name[(dot + 1)..] switch { "x" => 0, "y" => 1, "z" => 2, _ => throw new FormatException($"'{name}': use .x, .y or .z") };
                name = name[..dot];
            }
            if (!args.TryGetValue(name, out var value)) throw new FormatException($"no parameter '{name}'");
            var v = ValueConverter.Floats(value, 1, 3);
            if (axis < 0) return v[0];
            // A single number serves each axis, so "size.y" of "5" is 5; an axis missing from a
            // two-number value is 0.
            return axis < v.Length ? v[axis] : v.Length == 1 ? v[0] : 0;
        }

        private bool Eat(char c)
        {
            Skip();
            if (pos < text.Length && text[pos] == c) { pos++; return true; }
            return false;
        }

        private void Skip()
        {
            while (pos < text.Length && text[pos] == ' ') pos++;
        }
    }
}
