using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

/// <summary>Built-in texts from the engine's resources.</summary>
public sealed class ResourceTexts : IBuiltInTexts
{
    // A configuration text "game/shop" ships as the file assets/game/shop.xml.
    public string? LoadText(string path) => Resources.LoadText(path);
}
