/*
 * Drives an iterator, and the iterators it yields, as a stack whose top runs first. MoveNext runs
 * to the next wait and records it in Waiting, ResumeAt and AtEndOfFrame; the scheduler checks
 * Ready before calling it again. IsDone ends the routine, whether set by Stop, an exception or an
 * emptied stack.
 */
using System.Collections;

namespace Mahjong.Engine.Core;

/// <summary>A running timed routine: an iterator resumed by the loop.</summary>
public sealed class Routine : IAwaitable
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        stack.Push(body);
    }

    public Component Host { get; }

    public bool IsDone { get; private set; }

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal bool AtEndOfFrame { get; set; }

    /// <summary>Frame in which it last advanced; a frame wait resumes only in a later one.</summary>
    internal long StartedFrame { get; set; } = Clock.FrameCount;

    public void Stop() => IsDone = true;

    /// <summary>Advances until the next wait; false when the routine has ended.</summary>
    internal bool MoveNext()
    {
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // are not resumed.
                Runtime.ReportException(Host, e);
                IsDone = true;
                return false;
            }
            // The body may have stopped this routine while it ran; whatever it just yielded is
            // then ignored.
            if (IsDone) return false;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                // The nested iterator starts within this same call, so nesting costs no frame.
                stack.Push(nested);
                continue;
            }
            Waiting = current;
            // A 0.5 second wait yielded at time 10 is due at 10.5.
            ResumeAt = current is Wait.SecondsWait s ? Clock.Time + s.Duration : 0;
            AtEndOfFrame = current is Wait.EndOfFrameWait;
            return true;
        }
        IsDone = true;
        return false;
    }

    /// <summary>
    /// A condition that throws counts as met, because Guarded reports it and returns true.
    /// </summary>
    internal bool Ready => Waiting switch
    {
        null or Wait.FrameWait or Wait.EndOfFrameWait => true,
        Wait.SecondsWait => Clock.Time >= ResumeAt,
        Wait.UntilWait u => Runtime.Guarded(Host, u.Condition),
        IAwaitable a => a.IsDone,
        _ => true,
    };
}
