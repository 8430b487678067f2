using Mahjong.LocalServer.Hand;

namespace Mahjong.LocalServer.Lobby;

/// <summary>
/// Hosts the hand referee at one desk: passes it the desk's messages and seat changes, sends what it sends, wakes
/// it with a timer of the server's clock when it has something due, and hands its results to the server.
/// </summary>
public sealed class RefereeGame : IDeskGame, IHandHost
{
    private readonly HandDesk desk;
    private readonly ServerDesk owner;
    private readonly IRefereeHost host;
    private readonly TimeProvider time;
    private readonly ITimer timer;
    private bool handEnded;
    private bool disposed;

    /// <param name="scripted">Walls of a scripted start, dealt by the desk's first human; null shuffles every wall.</param>
    public RefereeGame(ServerDesk owner, IRefereeHost host, TimeProvider time, int seed, IReadOnlyList<byte[]>? scripted = null)
    {
        this.owner = owner;
        this.host = host;
        this.time = time;
        desk = new HandDesk(this, time, new HandOptions
        {
            Seed = seed,
            BaseStake = owner.Room.BaseStake,
            Multiplier = owner.Multiplier,
            StackedWalls = scripted ?? [],
            FirstHumanDeals = scripted is not null,
        });
        timer = time.CreateTimer(_ => host.Locked(() => Call(desk.Tick)), null, Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan);
    }

    public bool InHand => desk.InHand;

    public void Seat(int seat, int uid, bool isComputer) => Call(() => desk.Seat(seat, uid, isComputer));

    public void Leave(int seat) => Call(() => desk.Leave(seat));

    public void Receive(int seat, ushort sub, byte[] payload)
    {
        if (sub <= byte.MaxValue)
        {
            Call(() => desk.Receive(seat, (byte)sub, payload));
        }
    }

    public bool Double(int seat, int count)
    {
        bool accepted = false;
        Call(() => accepted = desk.Double(seat, count));
        return accepted;
    }

    public void Dropped(int seat) => Call(() => desk.Dropped(seat));

    public void Returned(int seat) => Call(() => desk.Reconnect(seat));

    public void Dispose()
    {
        disposed = true;
        timer.Dispose();
    }

    void IHandHost.Send(int seat, byte main, byte sub, byte[] payload)
        => owner.Occupants[seat]?.Session?.Send(main, sub, payload);

    long IHandHost.Balance(int seat) => owner.Occupants[seat] is { } o ? host.Balance(o) : 0;

    void IHandHost.HandOver(HandResult result)
    {
        handEnded = true;
        host.HandOver(owner, result);
    }

    void IHandHost.PlayerState(int seat, byte state)
    {
        if (owner.Occupants[seat] is { } occupant)
        {
            occupant.State = state;
        }
    }

    /// <summary>Runs one call into the referee, then lets the server tidy up after a hand and re-arms the timer.</summary>
    private void Call(Action action)
    {
        if (disposed)
        {
            return;
        }

        action();
        if (handEnded)
        {
            handEnded = false;
            host.AfterHand(owner);
        }

        if (disposed)
        {
            return;
        }

        DateTimeOffset? due = desk.NextDue;
        TimeSpan wait = due is null ? Timeout.InfiniteTimeSpan
            : due.Value <= time.GetUtcNow() ? TimeSpan.Zero
            : due.Value - time.GetUtcNow();
        timer.Change(wait, Timeout.InfiniteTimeSpan);
    }
}
