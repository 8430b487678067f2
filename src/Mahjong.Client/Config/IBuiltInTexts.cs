namespace Mahjong.Client.Config;

/// <summary>Texts that ship with the game, addressed by resource path ("game/shop").</summary>
public interface IBuiltInTexts
{
    /// <summary>The text at that path, or null when nothing ships under it.</summary>
    string? LoadText(string path);
}
