using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Moves one property of a node from a start to an end over time, after a delay, along an ease. A new tween of
/// the same kind on the same node replaces the old one; hiding the node stops it.
/// </summary>
public abstract partial class Tween : Animator
{
    private float elapsed;
    private float direction = 1;
    private bool inSequence;

    protected Tween(Node node, float duration)
    {
        Node = node;
        Duration = Math.Max(0, duration);
    }

    public Node Node { get; }

    public float Duration { get; set; }

    /// <summary>Seconds to wait before moving.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    public TweenLoop Loop { get; set; }

    /// <summary>Progress from 0 to 1 before the ease.</summary>
    public float Progress => Duration <= 0 ? (direction > 0 ? 1 : 0) : Math.Clamp((elapsed - Delay) / Duration, 0, 1);

    /// <summary>Tweens of one kind on one node replace each other.</summary>
    internal abstract string Kind { get; }

    /// <summary>Sets the node's property for an eased fraction from 0 (start) to 1 (end).</summary>
    protected abstract void Apply(float t);

    /// <summary>Plays backwards from where it is to the start (or forwards again after a second call).</summary>
    public Tween Reverse()
    {
        direction = -direction;
        if (direction < 0 && elapsed <= Delay) elapsed = Delay + Duration;
        if (!IsRunning && !inSequence) Start();
        return this;
    }

    public override void Finish()
    {
        Stop();
        Apply(Easing.Apply(Ease, direction > 0 ? 1 : 0));
        RaiseFinished();
    }

    /// <summary>Rewinds to the start so a sequence can play it again.</summary>
    internal void Rewind()
    {
        direction = 1;
        elapsed = 0;
        IsRunningInSequence = true;
    }

    /// <summary>Inside a sequence: not yet at its end in the current pass.</summary>
    internal bool IsRunningInSequence { get; set; } = true;

    internal void TakeIntoSequence()
    {
        inSequence = true;
        Stop();
    }

    internal override bool NodesActive() => !Node.IsDestroyed && Node.ActiveInHierarchy;

    internal override bool Advance(float dt)
    {
        if (direction > 0)
        {
            elapsed += dt;
            if (elapsed < Delay) return false;
        }
        else elapsed -= dt;
        var span = Delay + Duration;
        // Frame times add up with rounding errors; a ten-frame second must still end on its tenth frame.
        const float slack = 1e-4f;
        var done = direction > 0 ? elapsed >= span - slack : elapsed <= Delay + slack;
        if (done && Loop != TweenLoop.None && Duration > 0)
        {
            if (Loop == TweenLoop.Restart)
                elapsed = direction > 0 ? Delay + (elapsed - span) % Duration : span - (Delay - elapsed) % Duration;
            else
            {
                elapsed = direction > 0 ? span - (elapsed - span) % Duration : Delay + (Delay - elapsed) % Duration;
                direction = -direction;
            }
            done = false;
        }
        Apply(Easing.Apply(Ease, done ? (direction > 0 ? 1 : 0) : Progress));
        return done;
    }

    /// <summary>A placement moves, turns and scales at once, so it competes with each of those.</summary>
    private static bool Overlap(string a, string b) =>
        a == b || (a == "placement" && b is "position" or "rotation" or "scale") ||
        (b == "placement" && a is "position" or "rotation" or "scale");

    /// <summary>Registers a new tween, stopping the running one of its kind on the node.</summary>
    protected static T Begin<T>(T tween) where T : Tween
    {
        foreach (var a in All.OfType<Tween>().Where(t => t.Node == tween.Node && Overlap(t.Kind, tween.Kind)).ToArray())
            a.Stop();
        tween.Start();
        return tween;
    }
}
