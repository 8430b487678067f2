using System.Text.Json;

namespace Mahjong.LocalServer.Wire;

/// <summary>Reads the deployment settings file that the client reads too, so both sides agree on the wire.</summary>
public static class WireSettingsFile
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The wire settings in the text, or null when it is not a readable settings file.</summary>
    public static WireSettings? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var f = JsonSerializer.Deserialize<Shape>(text, Json);
            if (f is null || f.MessageKey is null || f.TokenOrder?.Length != 4 || f.TokenMask?.Length != 4 ||
                f.TokenMask.Any(b => b is < 0 or > 255)) return null;
            return new WireSettings
            {
                MessageKey = f.MessageKey,
                CheckConstant = f.CheckConstant,
                TokenTransform = new TokenTransform(f.TokenOrder, [.. f.TokenMask.Select(b => (byte)b)]),
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Shape(string? MessageKey, byte CheckConstant, int[]? TokenOrder, int[]? TokenMask);
}
