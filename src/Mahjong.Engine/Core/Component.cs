using System.Collections;

namespace Mahjong.Engine.Core;

/// <summary>
/// Behaviour attached to a node. Callbacks: creation (after template fields are wired), first frame, every frame,
/// fixed step, enable and disable with the node, destruction and quit. An exception in one is logged and ends only it.
/// </summary>
public abstract class Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (bool Frame, bool FixedStep)> Overrides = new();

    private bool enabled = true;
    private List<RepeatingTimer>? timers;

    protected Component()
    {
        (HasFrame, HasFixedStep) = Overrides.GetOrAdd(GetType(), static t => (Overridden(t, nameof(OnFrame)), Overridden(t, nameof(OnFixedStep))));
    }

    /// <summary>Whether the class overrides the frame callback; the loop skips the empty one of most components.</summary>
    internal bool HasFrame { get; }

    /// <summary>Whether the class overrides the fixed-step callback.</summary>
    internal bool HasFixedStep { get; }

    private static bool Overridden(Type type, string method) =>
        type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    public Node Node { get; private set; } = null!;

    public bool IsDestroyed { get; private set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // A component may be switched off before it is attached; it then simply starts disabled.
            if (Created && Node is not null && Node.ActiveInHierarchy) Runtime.Guard(this, value ? OnEnable : OnDisable);
        }
    }

    /// <summary>True when the component runs per-frame callbacks: enabled on an active node.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && enabled && Node.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnQuit() { }

    /// <summary>Runs the routine at once up to its first wait; it ends when this node is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls the action after a delay and then every interval seconds (never again when interval is 0).</summary>
    public RepeatingTimer Repeat(Action action, float delay, float interval)
    {
        var t = new RepeatingTimer(this, action, delay, interval);
        (timers ??= []).Add(t);
        Runtime.Timers.Add(t);
        return t;
    }

    public bool IsRepeating(Action action) => timers?.Any(t => t.Action == action && t.IsRunning) ?? false;

    public void CancelRepeat(Action action)
    {
        if (timers is null) return;
        foreach (var t in timers.Where(t => t.Action == action).ToArray()) t.Cancel();
    }

    public void CancelAllRepeats()
    {
        if (timers is null) return;
        foreach (var t in timers.ToArray()) t.Cancel();
    }

    internal void TimerEnded(RepeatingTimer t) => timers?.Remove(t);

    internal void Attach(Node node) => Node = node;

    internal void ActiveChanged(bool active)
    {
        if (!Created) return;
        if (!active) Runtime.Routines.StopAll(this);
        if (enabled) Runtime.Guard(this, active ? OnEnable : OnDisable);
    }

    /// <summary>Removes the component from its node; the node stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        DestroyNow();
        Node.RemoveComponent(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Runtime.Routines.StopAll(this);
        CancelAllRepeats();
        if (Created) Runtime.Guard(this, OnDestroy);
        IsDestroyed = true;
        Runtime.Unregister(this);
    }
}
