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
            var due = Unstarted.Where(c => c.Created && !c.Started && c.IsActiveAndEnabled).ToArray();
            if (due.Length == 0) return;
            foreach (var c in due)
            {
                c.Started = true;
                Unstarted.Remove(c);
                Guard(c, c.OnFirstFrame);
            }
        }
    }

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
            foreach (var c in All.ToArray())
                if (c.Started && c.IsActiveAndEnabled) Guard(c, c.OnFixedStep);
        }
        if (steps >= 8) fixedAccumulator = 0;

        foreach (var c in All.ToArray())
            if (c.Started && c.IsActiveAndEnabled) Guard(c, c.OnFrame);

        RunTimers();
        Routines.Resume(endOfFrame: false);
        LateFrame?.Invoke();
    }

    /// <summary>Called by the host after drawing: resumes the routines that wait for the end of the frame.</summary>
    public static void EndFrame() => Routines.Resume(endOfFrame: true);

    private static void RunTimers()
    {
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
