using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mahjong.Client.Web;

/// <summary>
/// Maps an answer text to a record by field name; fields the answer lacks keep their defaults. A number or a
/// boolean where a text is due is read as its literal text.
/// </summary>
public static class WebJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new LenientText() },
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The record, or a <see cref="JsonException"/> when the text is no such record.</summary>
    public static T Map<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("the answer is null");

    /// <summary>The record, or null when the text is no such record.</summary>
    public static T? TryMap<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return Map<T>(text.Trim());
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>One line of JSON with every field of the record.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A 32-bit decimal, or 0 for an empty or non-numeric text.</summary>
    public static int IntOrZero(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>A 64-bit decimal, or 0 for an empty or non-numeric text.</summary>
    public static long LongOrZero(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>A 32-bit decimal; anything else, a number out of range too, throws <see cref="FormatException"/>.</summary>
    public static int Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException("no 32-bit number");

    /// <summary>A 64-bit decimal; anything else, a number out of range too, throws <see cref="FormatException"/>.</summary>
    public static long Long(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException("no 64-bit number");

    private sealed class LenientText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Number => Encoding.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan),
                JsonTokenType.True => "true",
                JsonTokenType.False => "false",
                JsonTokenType.Null => null,
                _ => throw new JsonException("a text is due"),
            };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);

        private static System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
    }
}
