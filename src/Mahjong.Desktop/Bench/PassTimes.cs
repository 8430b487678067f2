namespace Mahjong.Desktop.Bench;

/// <summary>
/// Where the time of one timed, drawn frame went, in milliseconds: the shadow map, the lit meshes, the 2D overlay's
/// own drawing calls and Skia's work on them, the resolve of the multisampled frame into the window, and the swap.
/// The counts say how much was drawn: 3D draw calls, whether the shadow map was drawn anew, whether the frame was
/// drawn whole, and in how many changed rectangles it was drawn if not.
/// </summary>
public readonly record struct PassTimes(double Shadow, double Lit, double Overlay, double OverlaySkia, double Resolve,
    double Swap, int DrawCalls, bool ShadowDrawn, bool Whole, int Rects);
