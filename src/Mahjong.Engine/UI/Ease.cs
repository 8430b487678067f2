namespace Mahjong.Engine.UI;

/// <summary>Curves from 0 to 1 that shape a tween's progress.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
