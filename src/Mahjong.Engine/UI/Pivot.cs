namespace Mahjong.Engine.UI;

/// <summary>The point of a widget that sits on its node's position.</summary>
public enum Pivot
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
