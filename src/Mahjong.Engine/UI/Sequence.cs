/*
 * Chains tweens, waits and callbacks into steps that run in order as one animator, started by its
 * constructor. The builder methods fill the step list and Advance works through it, sharing with
 * Finish the current index and a flag for whether that step's callbacks have run. A step ends only
 * when its tweens are done and its wait has passed.
 */
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Tweens one after another: <see cref="Append"/> starts a new step, <see cref="Join"/> runs with the last step,
/// intervals wait and callbacks run between steps. Hiding a node that a running step moves stops the sequence.
/// </summary>
public sealed class Sequence : Animator
{
    private readonly List<Step> steps = [];
    private int current;
    private float waited;
    private bool stepEntered;

    public TweenLoop Loop { get; set; }

    private sealed class Step
    {
        public List<Tween> Tweens { get; } = [];

        public float Wait { get; set; }

        public List<Action> Callbacks { get; } = [];
    }

    public Sequence() => Start();

    public Sequence Append(Tween tween)
    {
        tween.TakeIntoSequence();
        tween.Rewind();
        var s = new Step();
        s.Tweens.Add(tween);
        steps.Add(s);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        if (steps.Count == 0) return Append(tween);
        tween.TakeIntoSequence();
        tween.Rewind();
        steps[^1].Tweens.Add(tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        steps.Add(new Step { Wait = Math.Max(0, seconds) });
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        var s = new Step();
        s.Callbacks.Add(callback);
        steps.Add(s);
        return this;
    }

    public override void Finish()
    {
        Stop();
        // Callbacks of a step already entered have run, so the flag skips them here and is cleared
        // for each later step.
        for (; current < steps.Count; current++, stepEntered = false)
        {
            if (!stepEntered)
                foreach (var c in steps[current].Callbacks) Runtime.Guard(null, c);
            foreach (var t in steps[current].Tweens.Where(t => t.IsRunningInSequence)) t.Finish();
        }
        RaiseFinished();
    }

    /// <summary>
    /// A step without tweens counts as active, because All is true on an empty list.
    /// </summary>
    internal override bool NodesActive() =>
        current >= steps.Count || steps[current].Tweens.All(t => t.NodesActive());

    internal override bool Advance(float dt)
    {
        while (current < steps.Count)
        {
            var s = steps[current];
            if (!stepEntered)
            {
                stepEntered = true;
                foreach (var c in s.Callbacks) Runtime.Guard(null, c);
            }
            var busy = false;
            foreach (var t in s.Tweens)
            {
                if (!t.IsRunningInSequence) continue;
                if (t.Advance(dt)) { t.IsRunningInSequence = false; t.RaiseFinished(); }
                else busy = true;
            }
            waited += dt;
            if (busy || waited < s.Wait) return false;
            // Time left over is dropped: a 0.5 second wait fed 0.2 per call ends on the third, and
            // the next step starts in that same call with 0, not 0.1.
            dt = 0;
            waited = 0;
            stepEntered = false;
            current++;
        }
        // Restart returns true, so a looping sequence yields false here and keeps running.
        return Loop == TweenLoop.None || !Restart();
    }

    private bool Restart()
    {
        current = 0;
        foreach (var s in steps)
            foreach (var t in s.Tweens)
            {
                t.Rewind();
                t.IsRunningInSequence = true;
            }
        return true;
    }
}
