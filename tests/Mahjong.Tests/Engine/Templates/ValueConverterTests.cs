/*
 * Checks how attribute text becomes a typed value. One table pairs texts with the values that
 * ValueConverter.Convert must give, one test covers comma lists, and a last table holds texts that
 * have to end in a FormatException.
 */
using System.Numerics;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.Templates;

public class ValueConverterTests
{
    /// <summary>
    /// A single number fills every component of a Vector2 or Vector4, while "1 -2.5" leaves the Z
    /// of a Vector3 at zero. Enum values are accepted by number, or by name in other letter case.
    /// </summary>
    public static TheoryData<string, Type, object?> Cases => new()
    {
        { "3 4", typeof(Vector2), new Vector2(3, 4) },
        { "5", typeof(Vector2), new Vector2(5, 5) },
        { "1 -2.5", typeof(Vector3), new Vector3(1, -2.5f, 0) },
        { "16", typeof(Vector4), new Vector4(16) },
        { "1 2 3 4", typeof(Vector4), new Vector4(1, 2, 3, 4) },
        { "1", typeof(bool), true },
        { "False", typeof(bool), false },
        { "fancy", typeof(TplMode), TplMode.Fancy },
        { "1", typeof(TplMode), TplMode.Fancy },
        { "-7", typeof(int), -7 },
        { "0.25", typeof(float), 0.25f },
        { "", typeof(int?), null },
        { "12", typeof(int?), 12 },
        { "#0000FF", typeof(TplHue), new TplHue(255) },
        { "0 0.5 1 0.25", typeof(UIRect), new UIRect(0, 0.5f, 1, 0.25f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Converts_attribute_texts(string text, Type type, object? expected) =>
        Assert.Equal(expected, ValueConverter.Convert(text, type));

    [Fact]
    public void Lists_are_comma_separated()
    {
        Assert.Equal(["a", "b c"], (string[])ValueConverter.Convert("a, b c", typeof(string[]))!);
        Assert.Equal([1, 2], (List<int>)ValueConverter.Convert("1,2", typeof(List<int>))!);
    }

    /// <summary>
    /// Assert.Throws wants exactly FormatException, so 99999999999, too large for an int, must not
    /// surface as an OverflowException.
    /// </summary>
    [Theory]
    [InlineData("1 2 3", typeof(Vector2))]
    [InlineData("1 2", typeof(Vector4))]
    [InlineData("maybe", typeof(bool))]
    [InlineData("Loud", typeof(TplMode))]
    [InlineData("99999999999", typeof(int))]
    [InlineData("#GG0000", typeof(TplHue))]
    [InlineData("x", typeof(Uri))]
    public void Refuses_texts_that_do_not_fit(string text, Type type) =>
        Assert.Throws<FormatException>(() => ValueConverter.Convert(text, type));
}
