namespace Mahjong.Engine.UI;

public enum FillDirection
{
    Horizontal,
    Vertical,

    /// <summary>A clock hand sweeping from twelve o'clock.</summary>
    Radial360,
}
