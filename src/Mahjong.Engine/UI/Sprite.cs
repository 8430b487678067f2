using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Art by name, stretched, nine-sliced or partly filled, optionally flipped; a list of frame names turns it into
/// a flip-book that advances at <see cref="FramesPerSecond"/>. A name without art is reported to
/// <see cref="SpriteArt.ReportMissing"/>.
/// </summary>
public sealed class Sprite : Widget
{
    private string? spriteName;
    private float fillAmount = 1;
    private double frameClock;

    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName == value) return;
            spriteName = value;
            MarkChanged();
            if (!string.IsNullOrEmpty(value) && SpriteArt.Find(value) is null) SpriteArt.ReportMissing(value);
        }
    }

    public SpriteArt? Art => SpriteArt.Find(spriteName);

    public SpriteType Type { get; set; }

    /// <summary>Nine-slice borders in art units: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    public SpriteFlip Flip { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>Shown fraction for the Filled type, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { fillAmount = Math.Clamp(value, 0, 1); MarkChanged(); }
    }

    /// <summary>Filled from the other end (right, top, or counter-clockwise).</summary>
    public bool InvertFill { get; set; }

    /// <summary>Sprite names of a flip-book; empty for a still sprite.</summary>
    public List<string> FrameNames { get; set; } = [];

    public float FramesPerSecond { get; set; } = 10;

    public bool LoopFrames { get; set; } = true;

    public int FrameIndex { get; private set; }

    /// <summary>Sets the size to that of the art.</summary>
    public void MakePixelPerfect()
    {
        if (Art is { } art) Size = new Vector2(art.Width, art.Height);
    }

    public void ResetFrames()
    {
        frameClock = 0;
        FrameIndex = 0;
        if (FrameNames.Count > 0) SpriteName = FrameNames[0];
    }

    protected internal override void OnFrame()
    {
        if (FrameNames.Count == 0 || FramesPerSecond <= 0) return;
        frameClock += Clock.DeltaTime;
        var index = (int)(frameClock * FramesPerSecond);
        index = LoopFrames ? index % FrameNames.Count : Math.Min(index, FrameNames.Count - 1);
        if (index == FrameIndex && SpriteName == FrameNames[index]) return;
        FrameIndex = index;
        SpriteName = FrameNames[index];
    }
}
