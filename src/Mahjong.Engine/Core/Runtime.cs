namespace Mahjong.Engine.Core;

/// <summary>
/// The game loop without a window: keeps every component, runs their callbacks in order, resumes routines and
/// timers, and applies scene loads. The desktop program and the test driver both call <see cref="Step"/>.
/// </summary>
public static class Runtime
{
    private static readonly List<Component> All = [];
    private static readonly List<Component> Pending = [];
    private static readonly List<Component> Unstarted = [];
    private static readonly List<RepeatingTimer> TimerList = [];
    private static int creationDepth;
    private static double fixedAccumulator;

    internal static RoutineScheduler Routines { get; } = new();

    internal static List<RepeatingTimer> Timers => TimerList;

    /// <summary>Sees every exception thrown by a callback; tests turn it into a failure.</summary>
    public static Action<Component?, Exception>? ExceptionObserver { get; set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Raised once per frame after the callbacks and routines, before drawing.</summary>
    public static event Action? LateFrame;

    public static int ComponentCount => All.Count;

    /// <summary>Defers creation callbacks until the returned scope ends, so a template can wire fields first.</summary>
    public static IDisposable BeginCreation()
    {
        creationDepth++;
        return new CreationScope();
    }

    internal static void Register(Component c)
    {
        All.Add(c);
        Unstarted.Add(c);
        if (creationDepth > 0) Pending.Add(c);
        else RunCreate(c);
    }

    internal static void Unregister(Component c)
    {
        All.Remove(c);
        Unstarted.Remove(c);
        Pending.Remove(c);
    }

    private static void EndCreation()
    {
        if (--creationDepth > 0) return;
        while (Pending.Count > 0)
        {
            var c = Pending[0];
            Pending.RemoveAt(0);
            RunCreate(c);
        }
    }

    private static void RunCreate(Component c)
    {
        if (c.IsDestroyed || c.Created) return;
        c.Created = true;
        Guard(c, c.OnCreate);
        if (!c.IsDestroyed && c.IsActiveAndEnabled) Guard(c, c.OnEnable);
    }

    /// <summary>Runs every first-frame callback that is due; also used right after a scene load.</summary>
    public static void RunFirstFrames()
    {
        while (true)
        {
            // Most frames start nobody: finding that out must not cost an allocation.
            if (!Unstarted.Exists(IsDue)) return;
            var due = Unstarted.Where(IsDue).ToArray();
            if (due.Length == 0) return;
            foreach (var c in due)
            {
                c.Started = true;
                Unstarted.Remove(c);
                Guard(c, c.OnFirstFrame);
            }
        }
    }

    private static bool IsDue(Component c) => c.Created && !c.Started && c.IsActiveAndEnabled;

    /// <summary>
    /// Calls the fixed-step or the frame callback of every started, active component, on a copy of the list taken first, so that components
    /// made or destroyed meanwhile do not disturb the walk. The copy's array is kept for the next walk (and emptied
    /// after each, so that it holds nothing alive); a walk inside a walk takes a fresh copy.
    /// </summary>
    private static void EachStarted(bool fixedStep)
    {
        var count = All.Count;
        var buffer = walkDepth == 0 ? walkBuffer : null;
        if (buffer is null || buffer.Length < count)
        {
            buffer = new Component[Math.Max(count, 16) * (walkDepth == 0 ? 2 : 1)];
            if (walkDepth == 0) walkBuffer = buffer;
        }
        All.CopyTo(buffer);
        walkDepth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = buffer[i];
                if (!(fixedStep ? c.HasFixedStep : c.HasFrame) || !c.Started || !c.IsActiveAndEnabled) continue;
                // Called directly, not through Guard: a delegate per component and frame is garbage.
                try
                {
                    if (fixedStep) c.OnFixedStep();
                    else c.OnFrame();
                }
                catch (Exception e)
                {
                    ReportException(c, e);
                }
            }
        }
        finally
        {
            walkDepth--;
            Array.Clear(buffer, 0, count);
        }
    }

    private static Component[] walkBuffer = [];
    private static int walkDepth;

    /// <summary>Advances the game by one frame of <paramref name="dt"/> seconds.</summary>
    public static void Step(float dt)
    {
        Clock.DeltaTime = dt;
        Clock.Time += dt;
        Clock.FrameCount++;
        Scenes.ApplyPending();
        RunFirstFrames();
        Services.Bridge.DeliverPending();
        RunFirstFrames();

        fixedAccumulator += dt;
        var steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime && steps++ < 8)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            EachStarted(fixedStep: true);
        }
        if (steps >= 8) fixedAccumulator = 0;

        EachStarted(fixedStep: false);

        RunTimers();
        Routines.Resume(endOfFrame: false);
        LateFrame?.Invoke();
    }

    /// <summary>Called by the host after drawing: resumes the routines that wait for the end of the frame.</summary>
    public static void EndFrame() => Routines.Resume(endOfFrame: true);

    private static void RunTimers()
    {
        if (TimerList.Count == 0) return;
        foreach (var t in TimerList.ToArray())
        {
            if (!t.IsRunning || t.Host.IsDestroyed || !t.Host.Node.ActiveInHierarchy)
            {
                if (t.IsRunning && (t.Host.IsDestroyed || !t.Host.Node.ActiveInHierarchy)) t.Cancel();
                TimerList.Remove(t);
                continue;
            }
            if (Clock.Time + 1e-9 < t.Due) continue;
            if (t.Interval > 0) t.Due += t.Interval;
            else t.Cancel();
            Guard(t.Host, t.Action);
        }
        TimerList.RemoveAll(t => !t.IsRunning);
    }

    /// <summary>Asks the host to end the program after this frame; every component hears it first.</summary>
    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var c in All.ToArray())
            if (!c.IsDestroyed) Guard(c, c.OnQuit);
    }

    internal static void Guard(Component? c, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportException(c, e); }
    }

    internal static bool Guarded(Component? c, Func<bool> f)
    {
        try { return f(); }
        catch (Exception e)
        {
            ReportException(c, e);
            return true;
        }
    }

    internal static void ReportException(Component? c, Exception e)
    {
        Log.Exception(c is null ? "Runtime" : $"{c.GetType().Name}", e);
        ExceptionObserver?.Invoke(c, e);
    }

    private sealed class CreationScope : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            EndCreation();
        }
    }
}
