/*
 * Starts routines and polls them in two passes per frame: Runtime.Step resumes ordinary waits,
 * Runtime.EndFrame the end-of-frame ones. Stopping only marks a routine as done, and Resume drops
 * the marked ones after its walk.
 */
using System.Collections;

namespace Mahjong.Engine.Core;

/// <summary>Keeps the running routines and resumes them once a frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public Routine Start(Component host, IEnumerator body)
    {
        var r = new Routine(host, body);
        if (host.IsDestroyed || !host.Node.ActiveInHierarchy)
        {
            Log.Warning($"{host.GetType().Name}.StartRoutine: the host is inactive");
            r.Stop();
            return r;
        }
        // A routine that finishes before its first wait is never listed.
        if (r.MoveNext()) running.Add(r);
        return r;
    }

    public void StopAll(Component host)
    {
        foreach (var r in running)
            if (r.Host == host) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over; end-of-frame waits only in the end pass.</summary>
    public void Resume(bool endOfFrame)
    {
        // A resumed routine may start others, which changes the list; those wait for a later pass.
        var snapshot = running.ToArray();
        foreach (var r in snapshot)
        {
            if (r.IsDone) continue;
            if (r.AtEndOfFrame != endOfFrame) continue;
            // A frame wait begun in frame 7 is skipped until frame 8.
            if (r.Waiting is Wait.FrameWait or null && r.StartedFrame == Clock.FrameCount) continue;
            if (!r.Ready) continue;
            r.MoveNext();
            r.StartedFrame = Clock.FrameCount;
        }
        running.RemoveAll(r => r.IsDone);
    }

    public void Clear() => running.Clear();
}
