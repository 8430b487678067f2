/*
 * Handles the keys of the input: caret moves, deletion, clipboard shortcuts, submitting and focus
 * changes. OnKey picks the action and returns whether the key was used. The caret and the anchor
 * bound the selection, so moves go through Move, which sets both or only the caret, while
 * deletions select a range first and then replace it with nothing through Insert.
 */
namespace Mahjong.Engine.UI;

public sealed partial class TextInput
{
    bool IPointerHandler.OnKey(Key key, KeyMods mods)
    {
        var shift = (mods & KeyMods.Shift) != 0;
        var ctrl = (mods & (KeyMods.Control | KeyMods.Command)) != 0;
        // While the IME composes, keys count as used but change nothing, so the value and caret
        // stay put under the composition.
        if (Input.CompositionText.Text.Length > 0) return true;
        switch (key)
        {
            // Without Shift, an existing selection collapses to its edge instead of the caret
            // stepping on from there.
            case Key.Left: Move(HasSelection && !shift ? Selection.Start : StepBack(caret), shift); return true;
            case Key.Right: Move(HasSelection && !shift ? Selection.End : StepForward(caret), shift); return true;
            case Key.Home: Move(0, shift); return true;
            case Key.End: Move(value.Length, shift); return true;
            case Key.Backspace:
                // With no selection, the character before the caret is selected for Insert to
                // remove; at 0 nothing is selected.
                if (!HasSelection && caret > 0) anchor = StepBack(caret);
                Insert("");
                return true;
            case Key.Delete:
                if (!HasSelection && caret < value.Length) anchor = StepForward(caret);
                Insert("");
                return true;
            case Key.A when ctrl:
                anchor = 0;
                caret = value.Length;
                MarkChanged();
                return true;
            case Key.C when ctrl:
                Copy();
                return true;
            case Key.X when ctrl:
                // A refused copy, from a password or an empty selection, also leaves the text in
                // place.
                if (Copy()) Insert("");
                return true;
            case Key.V when ctrl:
                if (Input.Clipboard?.Get() is { } text) Insert(text);
                return true;
            case Key.Enter:
                Submitted?.Invoke(value);
                Input.Select(null);
                return true;
            case Key.Tab:
                FocusNext(shift);
                return true;
            default:
                return false;
        }
    }

    // A character outside the basic plane (an emoji, a rare hanzi) takes two places of the text; the caret steps over
    // both, so that no edit leaves half of one behind.
    private int StepBack(int i) =>
        i >= 2 && char.IsLowSurrogate(value[i - 1]) && char.IsHighSurrogate(value[i - 2]) ? i - 2 : Math.Max(0, i - 1);

    private int StepForward(int i) =>
        i + 2 <= value.Length && char.IsHighSurrogate(value[i]) && char.IsLowSurrogate(value[i + 1]) ? i + 2 : Math.Min(value.Length, i + 1);

    private void Move(int to, bool extend)
    {
        caret = to;
        if (!extend) anchor = to;
        MarkChanged();
    }

    /// <summary>Copies the selection; a password is never copied.</summary>
    private bool Copy()
    {
        if (!HasSelection || IsPassword) return false;
        var (s, e) = Selection;
        Input.Clipboard?.Set(value[s..e]);
        return true;
    }

    /// <summary>Gives the focus to the next (or previous) active input in tree order, wrapping around.</summary>
    private void FocusNext(bool backwards)
    {
        var all = DrawOrder.Roots().SelectMany(r => r.GetComponentsInChildren<TextInput>(includeInactive: false))
            .Where(t => t.IsActiveAndEnabled).ToList();
        if (all.Count < 2) return;
        var i = all.IndexOf(this);
        // Adding the count keeps the index from going negative: stepping back from 0 among 3 gives
        // -1, then 2.
        var next = all[((i + (backwards ? -1 : 1)) % all.Count + all.Count) % all.Count];
        Input.Select(next.Node);
    }
}
