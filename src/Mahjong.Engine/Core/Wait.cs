namespace Mahjong.Engine.Core;

/// <summary>What a routine yields to pause. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static readonly Wait Frame = new FrameWait();

    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    internal sealed class FrameWait : Wait;

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(double seconds) : Wait
    {
        public double Duration { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}

/// <summary>Anything a routine can wait on until it reports done, such as a web request.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
