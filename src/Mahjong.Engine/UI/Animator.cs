using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>Something that runs over frames: a tween or a sequence.</summary>
public abstract class Animator
{
    private static readonly List<Animator> Running = [];
    private static bool hooked;
    private long startFrame = -1;

    /// <summary>Raised once when it reaches its end; never when stopped.</summary>
    public event Action? OnFinished;

    public bool IsRunning => Running.Contains(this);

    /// <summary>Stops without reaching the end and without finish callbacks.</summary>
    public void Stop() => Running.Remove(this);

    /// <summary>Jumps to the end at once and runs the finish callbacks.</summary>
    public abstract void Finish();

    /// <summary>Adds a finish callback; returns this for chaining.</summary>
    public Animator Then(Action callback)
    {
        OnFinished += callback;
        return this;
    }

    /// <summary>Advances by dt seconds; true when it has ended.</summary>
    internal abstract bool Advance(float dt);

    /// <summary>True while every node it moves is active; hiding one stops it.</summary>
    internal abstract bool NodesActive();

    internal void Start()
    {
        if (!hooked)
        {
            hooked = true;
            Runtime.LateFrame += Update;
        }
        startFrame = Clock.FrameCount;
        if (!Running.Contains(this)) Running.Add(this);
    }

    internal void RaiseFinished() => OnFinished?.Invoke();

    internal static IEnumerable<Animator> All => Running;

    /// <summary>Stops every tween and sequence (a new test, a new game).</summary>
    public static void StopAll() => Running.Clear();

    private static void Update()
    {
        var dt = Clock.DeltaTime;
        foreach (var a in Running.ToArray())
        {
            if (!Running.Contains(a)) continue;
            if (!a.NodesActive())
            {
                a.Stop();
                continue;
            }
            // A tween made during this frame starts with the next one, so that it lasts its full time.
            if (a.startFrame == Clock.FrameCount) continue;
            bool done;
            try { done = a.Advance(dt); }
            catch (Exception e)
            {
                Runtime.ReportException(null, e);
                done = true;
            }
            if (!done) continue;
            a.Stop();
            Runtime.Guard(null, a.RaiseFinished);
        }
    }
}
