using Mahjong.Engine.UI;

namespace Mahjong.Client.Platform;

/// <summary>
/// A named set of sprites that came with a resource bundle. Each sprite is registered under "atlas/name", so a sprite
/// widget shows it by that name like any shipped art.
/// </summary>
public sealed class UIAtlas
{
    private readonly Dictionary<string, SpriteArt> sprites;

    internal UIAtlas(string name, Dictionary<string, SpriteArt> sprites)
    {
        Name = name;
        this.sprites = sprites;
    }

    public string Name { get; }

    /// <summary>The names of the sprites inside the atlas, without the atlas prefix.</summary>
    public IEnumerable<string> SpriteNames => sprites.Keys.Order(StringComparer.Ordinal);

    /// <summary>The sprite of that name, or null when the atlas lacks it.</summary>
    public SpriteArt? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
