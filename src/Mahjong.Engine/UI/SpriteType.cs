namespace Mahjong.Engine.UI;

public enum SpriteType
{
    /// <summary>The art stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a part shown, by <see cref="Sprite.FillAmount"/> and <see cref="Sprite.FillDirection"/>.</summary>
    Filled,
}
