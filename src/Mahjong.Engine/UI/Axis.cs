namespace Mahjong.Engine.UI;

/// <summary>The direction a slider, scroll bar or scroll view works in.</summary>
public enum Axis
{
    Horizontal,
    Vertical,

    /// <summary>Both directions (scroll views only).</summary>
    Both,
}
