namespace Mahjong.Client.Web;

/// <summary>
/// The ten-field text of a message or gift record, fields joined by "υσξ". A reader splits at any of the three
/// characters and drops empty pieces, so a record is good only with exactly ten pieces.
/// </summary>
public static class SmsRecord
{
    public const string Separator = "υσξ";

    public const int FieldCount = 10;

    /// <summary>Field 8 of a gift.</summary>
    public const string GiftType = "3";

    private static readonly char[] SeparatorChars = Separator.ToCharArray();

    /// <summary>The pieces of a record text.</summary>
    public static string[] Split(string? text) =>
        (text ?? "").Split(SeparatorChars, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The ten fields, or null when the text does not hold exactly ten.</summary>
    public static string[]? Fields(string? text) => Split(text) is { Length: FieldCount } f ? f : null;

    /// <summary>The record of ten fields; separator characters inside a field are dropped so they cannot split it.</summary>
    public static string Join(IReadOnlyList<string> fields) =>
        string.Join(Separator, fields.Select(f => new string((f ?? "").Where(c => Array.IndexOf(SeparatorChars, c) < 0).ToArray())));
}
