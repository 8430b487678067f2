using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mahjong.Device;

/// <summary>
/// The channel as the device reports it: the game's bridge class, the channel texts and switches, whether the
/// privilege gift is granted, and the share text. A copy in the data directory replaces the shipped one, so the
/// other channel branches can be tried.
/// </summary>
public sealed class ChannelSettings
{
    public const string OverrideFile = "device-channel.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    [JsonPropertyName("gameClass")]
    public string GameClass { get; init; } = "com.marrowfen.harbin.GameBridge";

    [JsonPropertyName("strings")]
    public Dictionary<string, string> Strings { get; init; } = [];

    [JsonPropertyName("ints")]
    public Dictionary<string, int> Ints { get; init; } = [];

    [JsonPropertyName("privilege")]
    public bool Privilege { get; init; }

    [JsonPropertyName("shareText")]
    public string ShareText { get; init; } = "";

    /// <summary>The copy in the data directory when there is a readable one, else the shipped settings.</summary>
    public static ChannelSettings Load(string? dataDir)
    {
        if (dataDir is not null)
        {
            var path = Path.Combine(dataDir, OverrideFile);
            if (File.Exists(path))
            {
                try
                {
                    return Parse(File.ReadAllText(path));
                }
                catch (Exception e) when (e is JsonException or IOException or InvalidDataException)
                {
                    Engine.Core.Log.Warning("ChannelSettings: " + OverrideFile + " unreadable, shipped settings apply: " + e.Message);
                }
            }
        }
        return Shipped();
    }

    public static ChannelSettings Shipped()
    {
        using var stream = typeof(ChannelSettings).Assembly.GetManifestResourceStream("Mahjong.Device.channel.json")
                           ?? throw new InvalidOperationException("The shipped channel settings are missing.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Reads settings; the channel id must be a 16-bit decimal, as the device reports it.</summary>
    public static ChannelSettings Parse(string json)
    {
        var settings = JsonSerializer.Deserialize<ChannelSettings>(json, Options) ?? throw new InvalidDataException("empty channel settings");
        if (settings.Strings.TryGetValue("CHANNEL_ID", out var id) && !ushort.TryParse(id, System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out _))
            throw new InvalidDataException("CHANNEL_ID must be a decimal from 0 to 65535");
        return settings;
    }
}
