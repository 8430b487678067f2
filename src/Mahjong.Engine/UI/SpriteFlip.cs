/*
 * Names the axes along which a sprite's art can be flipped.
 */
namespace Mahjong.Engine.UI;

public enum SpriteFlip
{
    None,
    Horizontal,
    Vertical,
    Both,
}
