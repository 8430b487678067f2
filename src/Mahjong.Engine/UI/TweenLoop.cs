namespace Mahjong.Engine.UI;

public enum TweenLoop
{
    None,

    /// <summary>Starts over from the beginning at every end.</summary>
    Restart,

    /// <summary>Runs forth and back.</summary>
    PingPong,
}
