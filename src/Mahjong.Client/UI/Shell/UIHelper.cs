/*
 * Keeps opaque colours for captions in one place; SetBtnColor applies the blue one to the label's
 * outline and ignores its other two arguments.
 */
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The UI's named font colours.</summary>
public static class UIHelper
{
    public static readonly Rgba FontColor_blue = new(5, 42, 62, 255);
    public static readonly Rgba FontColor_green = new(16, 57, 61, 255);
    public static readonly Rgba FontColor_orange = new(135, 54, 3, 255);
    public static readonly Rgba FontColor_red = new(83, 8, 18, 255);
    /// <summary>
    /// Equal components of 50 make this a dark grey rather than white.
    /// </summary>
    public static readonly Rgba FontColor_white = new(50, 50, 50, 255);

    /// <summary>Gives a caption the blue outline.</summary>
    public static void SetBtnColor(Label btntxt, Sprite? sp2, int unused) => btntxt.Outline = FontColor_blue;
}
