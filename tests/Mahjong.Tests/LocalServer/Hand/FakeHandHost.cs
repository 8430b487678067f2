using Mahjong.LocalServer.Hand;
using Microsoft.Extensions.Time.Testing;

namespace Mahjong.Tests.LocalServer.Hand;

/// <summary>A host that keeps balances, records what the desk sends, and drives the desk's clock by hand.</summary>
internal sealed class FakeHandHost : IHandHost
{
    public FakeHandHost(HandOptions options, long balance = 1_000_000)
    {
        Array.Fill(Balances, balance);
        Desk = new HandDesk(this, Clock, options);
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
    public HandDesk Desk { get; }
    public long[] Balances { get; } = new long[4];
    public List<(int Seat, byte Main, byte Sub, byte[] Payload)> Sent { get; } = [];
    public List<HandResult> Over { get; } = [];
    public Dictionary<int, byte> States { get; } = [];

    /// <summary>Checked on every hand over, while the desk still holds the hand's tiles.</summary>
    public Action<HandResult>? OnHandOver { get; set; }

    public void Send(int seat, byte main, byte sub, byte[] payload) => Sent.Add((seat, main, sub, payload));

    public long Balance(int seat) => Balances[seat];

    public void HandOver(HandResult result)
    {
        OnHandOver?.Invoke(result);
        for (var seat = 0; seat < 4; seat++)
        {
            Balances[seat] += result.Scores[seat];
        }
        Over.Add(result);
    }

    public void PlayerState(int seat, byte state) => States[seat] = state;

    /// <summary>Runs the desk's clock forward, one due moment at a time, until the condition holds or nothing is due.</summary>
    public bool RunUntil(Func<bool> done, int maxSteps = 1_000_000)
    {
        for (var step = 0; step < maxSteps && !done(); step++)
        {
            Desk.Tick();
            if (done())
            {
                return true;
            }
            if (Desk.NextDue is not { } due)
            {
                return done();
            }
            if (due > Clock.GetUtcNow())
            {
                Clock.SetUtcNow(due);
            }
        }
        return done();
    }

    /// <summary>Messages of main command 4 with this sub command sent to the seat, oldest first.</summary>
    public List<byte[]> To(int seat, byte sub) =>
        Sent.Where(m => m.Seat == seat && m.Main == TableMessage.Main && m.Sub == sub).Select(m => m.Payload).ToList();
}
