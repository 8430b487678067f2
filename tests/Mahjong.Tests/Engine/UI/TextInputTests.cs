/*
 * Drives TextInput through the static Input class as a user would: a tap gives focus, then typed
 * text, key presses and IME compositions go to the focused field. The tests read back the value,
 * the caret, the selection and the label text, which can differ from the value while a mask, a
 * hint or a composition is showing. Each test opens a UiStage before it builds a field, because
 * focus and pointer state are static and the stage resets them.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class TextInputTests
{
    /// <summary>
    /// Keeps the text in memory, so a test can plant what will be pasted and read what was copied.
    /// </summary>
    private sealed class FakeClipboard : IClipboard
    {
        public string? Text { get; set; }

        public string? Get() => Text;

        public void Set(string text) => Text = text;
    }

    /// <summary>
    /// The y position matters to the caller: the field must lie under the point that is tapped
    /// later to focus it.
    /// </summary>
    private static TextInput Field(Node parent, string name, float y)
    {
        var n = UiStage.Box(parent, name, new Vector2(0, y), new Vector2(200, 40));
        n.AddChild("Label").AddComponent<Label>().Color = Rgba.Black;
        return n.AddComponent<TextInput>();
    }

    /// <summary>
    /// A minus sign counts only at the front, so "-12a-3" gives "-123", and only the first decimal
    /// point is kept, so "1.2.3x" gives "1.23". User names are lower-cased and keep the underscore.
    /// A maximum of 0 means no limit, and control characters are dropped even without validation.
    /// </summary>
    [Theory]
    [InlineData(InputValidation.None, 0, "ab中 1", "ab中 1")]
    [InlineData(InputValidation.Integer, 0, "-12a-3", "-123")]
    [InlineData(InputValidation.Float, 0, "1.2.3x", "1.23")]
    [InlineData(InputValidation.Alphanumeric, 0, "a_b-C9中", "abC9")]
    [InlineData(InputValidation.Username, 0, "Li_Hua!", "li_hua")]
    [InlineData(InputValidation.None, 4, "abcdef", "abcd")]
    [InlineData(InputValidation.None, 0, "a\0b\nc", "abc")]
    public void Typing_keeps_what_the_validation_and_length_allow(InputValidation validation, int max, string typed, string expected)
    {
        using var stage = new UiStage();
        var input = Field(stage.Root, "f", 0);
        input.Validation = validation;
        input.MaxChars = max;
        Input.TapUnits(Vector2.Zero);
        Assert.Same(input, Input.FocusedInput);
        // Characters go in one at a time, so each is judged against the text already accepted.
        foreach (var ch in typed) Input.TextTyped(ch.ToString());
        Assert.Equal(expected, input.Value);
    }

    [Fact]
    public void Editing_moves_the_caret_selects_pastes_and_masks()
    {
        using var stage = new UiStage();
        var clipboard = new FakeClipboard { Text = "XY" };
        Input.Clipboard = clipboard;
        var input = Field(stage.Root, "f", 0);
        Input.TapUnits(Vector2.Zero);
        Input.TextTyped("abcd");
        // The caret starts at 4, after "abcd". One plain Left puts it at 3, and two with Shift
        // stretch the selection back to 1, which covers "bc".
        Input.KeyDown(Key.Left);
        Input.KeyDown(Key.Left, KeyMods.Shift);
        Input.KeyDown(Key.Left, KeyMods.Shift);
        Assert.Equal((1, 3), input.Selection);
        Input.KeyDown(Key.C, KeyMods.Control);
        Assert.Equal("bc", clipboard.Text);
        // The first paste replaces the selected "bc" with itself and leaves the caret at 3; the
        // second inserts there, giving "abcbcd" with the caret at 5. Backspace then takes the
        // second "c", and Delete at the start takes the "a", which leaves "bcbd".
        Input.KeyDown(Key.V, KeyMods.Control);
        Input.KeyDown(Key.V, KeyMods.Control);
        Assert.Equal("abcbcd", input.Value);
        Input.KeyDown(Key.Backspace);
        Input.KeyDown(Key.Home);
        Input.KeyDown(Key.Delete);
        Assert.Equal(("bcbd", 0), (input.Value, input.Caret));
        input.IsPassword = true;
        input.MarkChanged();
        Assert.Equal("****", input.Label!.Text);
        Input.KeyDown(Key.A, KeyMods.Control);
        clipboard.Text = "kept";
        Input.KeyDown(Key.C, KeyMods.Control); // a password is never copied
        Assert.Equal("kept", clipboard.Text);
        Input.Clipboard = null;
    }

    [Fact]
    public void No_cut_or_edit_leaves_half_of_a_character_outside_the_basic_plane()
    {
        using var stage = new UiStage();
        var input = Field(stage.Root, "f", 0);
        input.MaxChars = 3;
        Input.TapUnits(Vector2.Zero);
        // The emoji takes two UTF-16 units and only one is left under the limit of 3, so it is
        // refused whole instead of being split.
        Input.TextTyped("ab😀");
        Assert.Equal("ab", input.Value);

        input.MaxChars = 0;
        input.Value = "a😀b";
        // "a😀b" is four units long. The caret goes from 4 to 3 and then straight to 1, stepping
        // over both halves of the pair, and Delete removes both at once.
        Input.KeyDown(Key.End);
        Input.KeyDown(Key.Left);
        Input.KeyDown(Key.Left);
        Assert.Equal(1, input.Caret);
        Input.KeyDown(Key.Delete);
        Assert.Equal("ab", input.Value);
        input.Value = "a😀";
        Input.KeyDown(Key.End);
        Input.KeyDown(Key.Backspace);
        Assert.Equal("a", input.Value);
    }

    [Fact]
    public void The_ime_composition_shows_at_the_caret_until_it_is_committed()
    {
        using var stage = new UiStage();
        var input = Field(stage.Root, "f", 0);
        Input.TapUnits(Vector2.Zero);
        Input.TextTyped("ab");
        Input.KeyDown(Key.Left);
        // The composition is drawn in the label at the caret, between "a" and "b", while the value
        // stays "ab".
        Input.Composition("zhong", 5);
        Assert.Equal(("azhongb", "ab"), (input.Label!.Text, input.Value));
        Input.KeyDown(Key.Backspace); // the IME owns the keys while composing
        Assert.Equal("ab", input.Value);
        // An empty composition ends composing, so the text typed next is inserted as ordinary
        // input at the caret.
        Input.Composition("", 0);
        Input.TextTyped("中");
        Assert.Equal(("a中b", "a中b", 2), (input.Label.Text, input.Value, input.Caret));
    }

    [Fact]
    public void Tab_moves_to_the_next_input_Enter_submits_and_an_empty_unfocused_input_shows_its_hint()
    {
        using var stage = new UiStage();
        var user = Field(stage.Root, "user", 50);
        var pass = Field(stage.Root, "pass", -50);
        pass.DefaultText = "密码";
        // The hint appears only after the label is refreshed, and goes once Tab gives the field
        // focus.
        pass.MarkChanged();
        Assert.Equal("密码", pass.Label!.Text);
        var submitted = new List<string>();
        pass.Submitted += submitted.Add;
        Input.TapUnits(new Vector2(0, 50));
        Input.TextTyped("lihua");
        Input.KeyDown(Key.Tab);
        Assert.Same(pass, Input.FocusedInput);
        Assert.Equal("", pass.Label.Text);
        Input.TextTyped("secret1");
        Input.KeyDown(Key.Enter);
        Assert.Equal(["secret1"], submitted);
        Assert.Null(Input.FocusedInput);
        Assert.Equal("lihua", user.Value);
    }
}
