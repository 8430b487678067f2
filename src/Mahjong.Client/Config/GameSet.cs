using System.Text.Json;

namespace Mahjong.Client.Config;

/// <summary>The sound settings kept as JSON in the data file "gameset"; volumes in whole percent.</summary>
public class GameSet
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public int MusicVoice = 50;
    /// <summary>1 when music is muted.</summary>
    public int MusicMute;
    public int SoundVoice = 50;
    /// <summary>1 when effects are muted (misspelt "sound").</summary>
    public int SountMute;

    /// <summary>Music volume from a 0..1 slider value, truncated to whole percent.</summary>
    public void SetMusicVoice(float v) => MusicVoice = (int)(v * 100);

    /// <summary>Effects volume from a 0..1 slider value, truncated to whole percent.</summary>
    public void SetSoundVoice(float v) => SoundVoice = (int)(v * 100);

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The record of a "gameset" text; null for no text or text that is not a JSON object.</summary>
    public static GameSet? FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<GameSet>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
