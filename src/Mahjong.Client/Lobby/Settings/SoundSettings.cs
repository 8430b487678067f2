using Mahjong.Client.Config;
using Mahjong.Client.Platform;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>Applies the stored sound settings to the sound player, and keeps the widget kit's click volume.</summary>
public static class SoundSettings
{
    /// <summary>Volume of the widgets' own click sound, 0 while effects are muted.</summary>
    public static float WidgetSoundVolume { get; private set; } = 0.5f;

    public static void ApplyMusic(GameSet set)
    {
        if (SoundHelper.Self is { } player)
        {
            player.SoundValBack = set.MusicVoice / 100f;
            player.BackSoundEnable = set.MusicMute != 1;
        }
    }

    public static void ApplyEffects(GameSet set)
    {
        if (SoundHelper.Self is { } player)
        {
            player.SoundValOther = set.SoundVoice / 100f;
            player.OtherSoundEnable = set.SountMute != 1;
        }

        WidgetSoundVolume = set.SountMute == 1 ? 0 : set.SoundVoice / 100f;
    }

    /// <summary>The widget kit's click volume after an effects change.</summary>
    public static void ApplyEffectsVolumeOnly(GameSet set) => WidgetSoundVolume = set.SountMute == 1 ? 0 : set.SoundVoice / 100f;

    /// <summary>Both, as at start-up.</summary>
    public static void Apply(GameSet set)
    {
        ApplyMusic(set);
        ApplyEffects(set);
    }
}
