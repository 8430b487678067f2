namespace Mahjong.Desktop.Bench;

/// <summary>
/// What one pass of the loop cost: the game step alone, the whole frame, and the managed bytes it allocated; for a
/// drawn frame also its three parts (the 3D pass, the 2D pass with its flush, the swap), and the bytes allocated by
/// the game step and by the 3D pass; and for a frame whose passes were timed, their times.
/// </summary>
public readonly record struct FrameSample(double LogicMs, double FrameMs, long AllocatedBytes, bool Drawn,
    double Draw3DMs = 0, double Draw2DMs = 0, double SwapMs = 0, long LogicBytes = 0, long Draw3DBytes = 0,
    PassTimes? Passes = null);
