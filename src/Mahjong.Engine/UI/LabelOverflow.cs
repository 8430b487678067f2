namespace Mahjong.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>
    /// Wraps at the width and shrinks the font until the text fits the height; with a limit of one line it does not
    /// wrap and shrinks until the line fits the width.
    /// </summary>
    Shrink,

    /// <summary>Wraps at the width and drops the lines below the height.</summary>
    Clamp,

    /// <summary>No wrapping; the rectangle takes the size of the text.</summary>
    Resize,

    /// <summary>Wraps at the width; the height follows the text.</summary>
    Wrap,
}
