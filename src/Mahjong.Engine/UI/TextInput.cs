using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// An editable line shown through a label: caret, selection, IME composition, paste, masking for passwords, a
/// grey hint while empty. Tab moves to the next input, Enter submits. Focus follows the selection of the node,
/// which a press on its collider gives.
/// </summary>
public sealed partial class TextInput : Component, IPointerHandler
{
    private string value = "";
    private int caret;
    private int anchor;
    private Rgba? activeColor;

    /// <summary>The label that shows the text; by default the first one on the node or under it.</summary>
    public Label? Label { get; set; }

    public string DefaultText { get; set; } = "";

    public Rgba DefaultColor { get; set; } = new(160, 160, 160);

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int MaxChars { get; set; }

    public bool IsPassword { get; set; }

    public InputValidation Validation { get; set; }

    public event Action<string>? Submitted;

    public event Action<string>? Changed;

    public bool IsFocused => Input.Selected == Node && IsActiveAndEnabled;

    /// <summary>Caret position in characters of the value.</summary>
    public int Caret => caret;

    public (int Start, int End) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    public bool HasSelection => caret != anchor;

    public string Value
    {
        get => value;
        set
        {
            var v = Clean(value ?? "");
            if (v == this.value) { MarkChanged(); return; }
            this.value = v;
            caret = anchor = Math.Min(caret, v.Length);
            MarkChanged();
            Changed?.Invoke(v);
        }
    }

    protected internal override void OnCreate()
    {
        Label ??= Node.GetComponentInChildren<Label>();
        if (Label is { } l)
        {
            activeColor = l.Color;
            l.SupportMarkup = false;
        }
        MarkChanged();
    }

    protected internal override void OnDisable()
    {
        if (Input.Selected == Node) Input.Select(null);
    }

    void IPointerHandler.OnSelect(bool selected)
    {
        if (selected) caret = anchor = value.Length;
        MarkChanged();
    }

    /// <summary>Types text at the caret, replacing the selection; the text is filtered by the validation and length.</summary>
    public void Insert(string text)
    {
        var (s, e) = Selection;
        var before = value[..s] + Clean(text ?? "");
        var typed = Clean(before + value[e..]);
        var newCaret = Math.Min(Clean(before).Length, typed.Length);
        var changed = typed != value;
        value = typed;
        caret = anchor = newCaret;
        MarkChanged();
        if (changed) Changed?.Invoke(value);
    }

    /// <summary>Shows the current state in the label: value, masking, composition or the hint.</summary>
    public void MarkChanged()
    {
        if (Label is not { } l) return;
        var composing = IsFocused ? Input.CompositionText.Text : "";
        if (value.Length == 0 && composing.Length == 0 && !IsFocused && DefaultText.Length > 0)
        {
            l.Text = DefaultText;
            l.Color = DefaultColor;
            return;
        }
        l.Color = activeColor ?? l.Color;
        var shown = IsPassword ? new string('*', value.Length) : value;
        l.Text = shown[..caret] + composing + shown[caret..];
    }

    /// <summary>Index in the label's shown text where the caret is drawn.</summary>
    public int DisplayCaret => caret + (IsFocused ? Input.CompositionText.Cursor : 0);

    /// <summary>Shown-text range of the selection (none while the IME composes) and of the composition, for drawing.</summary>
    public (int Start, int End) DisplaySelection =>
        HasSelection && !(IsFocused && Input.CompositionText.Text.Length > 0) ? Selection : (caret, caret);

    public (int Start, int End) DisplayComposition =>
        IsFocused && Input.CompositionText.Text.Length > 0 ? (caret, caret + Input.CompositionText.Text.Length) : (caret, caret);

    private string Clean(string s)
    {
        var sb = new System.Text.StringBuilder(s.Length);
        foreach (var ch in s)
        {
            if (ch is '\0' or '\r' or '\n' or '\t') continue;
            if (Accept(ch, sb) is { } c) sb.Append(c);
        }
        var r = sb.ToString();
        if (MaxChars <= 0 || r.Length <= MaxChars) return r;
        // The cut never falls between the two halves of one character.
        var end = char.IsHighSurrogate(r[MaxChars - 1]) ? MaxChars - 1 : MaxChars;
        return r[..end];
    }

    private char? Accept(char ch, System.Text.StringBuilder sofar) => Validation switch
    {
        InputValidation.Integer => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0) ? ch : null,
        InputValidation.Float => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0) ||
                                 (ch == '.' && !sofar.ToString().Contains('.')) ? ch : null,
        InputValidation.Alphanumeric => char.IsAsciiLetterOrDigit(ch) ? ch : null,
        InputValidation.Username => char.IsAsciiLetterOrDigit(ch) || ch == '_' ? char.ToLowerInvariant(ch) : null,
        _ => char.IsControl(ch) ? null : ch,
    };
}
