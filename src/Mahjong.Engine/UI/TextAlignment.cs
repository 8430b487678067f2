/*
 * Names the horizontal placements of text: left, centred or right.
 */
namespace Mahjong.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
