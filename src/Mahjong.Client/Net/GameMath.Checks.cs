using System.Text.RegularExpressions;

namespace Mahjong.Client.Net;

// Text checks for form fields.
public static partial class GameMath
{
    /// <summary>True when the text is one or more word characters (letters, digits, underscore): "is digit or character".</summary>
    public static bool checkString_IsDC_(string? text) => text is not null && WordCharacters().IsMatch(text);

    /// <summary>True when the text is decimal digits with at least one that is not 0: "is digit".</summary>
    public static bool CheckString_isD(string? text) =>
        !string.IsNullOrEmpty(text) && text.All(char.IsAsciiDigit) && text.Any(c => c != '0');

    [GeneratedRegex(@"^\w+\z")]
    private static partial Regex WordCharacters();
}
