namespace Mahjong.LocalServer.Lobby;

/// <summary>
/// Slows down guessing: after a few wrong passwords for one name, or on one connection, each further try waits twice
/// as long as the one before (up to <see cref="MaxWait"/>), and a try within the wait is refused without a check.
/// Refusals go to the log at most <see cref="LogLinesPerMinute"/> a minute; the rest are counted in the next line.
/// </summary>
internal sealed class LoginThrottle(TimeProvider time)
{
    public const int FreeFailures = 3;
    public const int LogLinesPerMinute = 10;
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(60);

    /// <summary>Names remembered at most; a flood of made-up names cannot grow the table beyond it.</summary>
    private const int MaxNames = 10_000;

    private static readonly TimeSpan Forget = TimeSpan.FromMinutes(15);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Failures> byName = new(StringComparer.Ordinal);
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, Failures> byConnection = [];
    private DateTimeOffset logMinute;
    private int logged;
    private int unlogged;

    /// <summary>The wait left before this name may be tried again on this connection; zero when it may be now.</summary>
    public TimeSpan WaitLeft(string name, object connection)
    {
        DateTimeOffset now = time.GetUtcNow();
        lock (gate)
        {
            TimeSpan here = byConnection.TryGetValue(connection, out Failures? c) ? Left(c.Count, c.Last, now) : TimeSpan.Zero;
            TimeSpan forName = byName.TryGetValue(name, out Failures? f) ? Left(f.Count, f.Last, now) : TimeSpan.Zero;
            return here > forName ? here : forName;
        }
    }

    public void Failed(string name, object connection)
    {
        DateTimeOffset now = time.GetUtcNow();
        lock (gate)
        {
            Failures here = byConnection.GetOrCreateValue(connection);
            here.Count++;
            here.Last = now;

            if (byName.Count >= MaxNames && !byName.ContainsKey(name))
            {
                foreach (string old in byName.Where(p => now - p.Value.Last > Forget).Select(p => p.Key).ToList())
                {
                    byName.Remove(old);
                }

                if (byName.Count >= MaxNames)
                {
                    byName.Clear();
                }
            }

            Failures f = byName.TryGetValue(name, out Failures? known) && now - known.Last <= Forget ? known : new Failures();
            f.Count++;
            f.Last = now;
            byName[name] = f;
        }
    }

    public void Succeeded(string name)
    {
        lock (gate)
        {
            byName.Remove(name);
        }
    }

    /// <summary>The line to log for a refusal, or null when this minute's share is used up.</summary>
    public string? LogLine(string line)
    {
        DateTimeOffset now = time.GetUtcNow();
        lock (gate)
        {
            if (now - logMinute >= TimeSpan.FromMinutes(1))
            {
                string? earlier = unlogged > 0 ? $" ({unlogged} more refusals were not logged)" : null;
                (logMinute, logged, unlogged) = (now, 0, 0);
                line += earlier;
            }

            if (logged >= LogLinesPerMinute)
            {
                unlogged++;
                return null;
            }

            logged++;
            return line;
        }
    }

    /// <summary>How long to wait after this many failures, from the last one.</summary>
    public static TimeSpan Wait(int failures) => failures < FreeFailures
        ? TimeSpan.Zero
        : TimeSpan.FromSeconds(Math.Min(MaxWait.TotalSeconds, Math.Pow(2, Math.Min(failures - FreeFailures, 10))));

    private static TimeSpan Left(int failures, DateTimeOffset last, DateTimeOffset now)
    {
        TimeSpan left = last + Wait(failures) - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private sealed class Failures
    {
        public int Count;
        public DateTimeOffset Last;
    }
}
