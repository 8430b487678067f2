namespace Mahjong.Engine.UI;

/// <summary>A stretch of label text with one style; a null colour means the label's own colour.</summary>
public sealed record TextRun(string Text, Rgba? Color = null, bool Bold = false, bool Italic = false,
    bool Underline = false, bool Strike = false);
