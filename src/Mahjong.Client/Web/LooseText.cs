using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mahjong.Client.Web;

/// <summary>
/// Reads the web answers' scalars as text whether the service wrote a string, a number or a boolean, as the
/// records keep every scalar as text.
/// </summary>
public sealed class LooseText : JsonConverter<string>
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new LooseText() },
    };

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan.ToArray()),
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => null,
        _ => throw new JsonException("not a scalar"),
    };

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);

    /// <summary>The text read into T; null when it is empty, not JSON or not an object.</summary>
    public static T? Map<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text.Trim(), Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
