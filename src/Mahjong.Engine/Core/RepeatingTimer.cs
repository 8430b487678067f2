namespace Mahjong.Engine.Core;

/// <summary>A call repeated on the game clock; ends with its host's node, or when cancelled.</summary>
public sealed class RepeatingTimer
{
    internal RepeatingTimer(Component host, Action action, float delay, float interval)
    {
        Host = host;
        Action = action;
        Interval = interval;
        Due = Clock.Time + Math.Max(0, delay);
    }

    public Component Host { get; }

    public Action Action { get; }

    public float Interval { get; }

    internal double Due { get; set; }

    public bool IsRunning { get; private set; } = true;

    public void Cancel()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Host.TimerEnded(this);
    }
}
