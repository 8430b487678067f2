namespace Mahjong.Desktop.Bench;

/// <summary>
/// Steers the loop while it is measured: whether it keeps its pace, how far the game moves a frame, whether the
/// frame is drawn, whether the window shows; and it hears what every frame cost.
/// </summary>
public interface IFrameProbe
{
    /// <summary>False to run frames back to back, without the sleep that keeps the frame rate.</summary>
    bool Paced { get; }

    /// <summary>Seconds of game time per frame, or null for the time that really passed.</summary>
    float? FixedStep { get; }

    /// <summary>True to draw this frame, false to skip it, null to leave it to the loop (which skips unchanged frames).</summary>
    bool? Draw { get; }

    /// <summary>True while the window should be hidden, as a minimised one is.</summary>
    bool Hidden { get; }

    /// <summary>True to draw all of this frame anew, as if everything on it had changed.</summary>
    bool Whole { get; }

    /// <summary>True to time each pass of this frame if it is drawn (which makes it a little slower).</summary>
    bool TimePasses { get; }

    void Frame(in FrameSample sample);
}
