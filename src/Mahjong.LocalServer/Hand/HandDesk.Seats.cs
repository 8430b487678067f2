/*
 * Keeps the four seats and the desk's schedule of delayed actions. Seat changes during a hand go
 * through HandOverToComputer, which settles what the current phase still expects from that seat.
 * At queues delayed work stamped with the current epoch and TickCore runs it, so raising epoch
 * cancels everything queued earlier. Messages go out through Send, which holds them back from a
 * seat that is still owed a snapshot.
 */
namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    private readonly SeatState?[] seats = new SeatState?[4];
    private readonly List<HandResult> results = [];
    /// <summary>
    /// Kept in the order of queuing, not of due time; an entry whose Epoch differs from the desk's
    /// is dead and is swept out before the list is used.
    /// </summary>
    private readonly List<(DateTimeOffset Due, long Epoch, Action Act)> schedule = [];
    private DeskPhase phase = DeskPhase.Idle;
    private int dealer;
    private int stackedUsed;

    /// <summary>Bumped whenever the desk moves on, so that actions scheduled for an earlier moment are dropped.</summary>
    private long epoch;

    private DateTimeOffset Now => time.GetUtcNow();

    private SeatState S(int seat) => seats[seat] ?? throw new InvalidOperationException($"Seat {seat} is empty.");

    private bool SeatCore(int seat, int uid, bool isBot)
    {
        if (seat is < 0 or > 3 || seats[seat] is not null)
        {
            return false;
        }
        seats[seat] = new SeatState(uid, isBot);
        if (isBot)
        {
            // The seat must already be stored, because SetReady reads it through S. SetReady also
            // calls TryStart, so seating a computer player can start a hand inside this call.
            SetReady(seat, true);
        }
        return true;
    }

    private void LeaveCore(int seat)
    {
        if (seat is < 0 or > 3 || seats[seat] is not { } state)
        {
            return;
        }
        // A running hand still reaches the seat through S, which throws on an empty one, so the
        // seat is only marked as leaving here.
        if (InHand)
        {
            if (!state.Leaving)
            {
                state.Leaving = true;
                HandOverToComputer(seat);
            }
            return;
        }
        seats[seat] = null;
    }

    private void DroppedCore(int seat)
    {
        if (seat is < 0 or > 3 || seats[seat] is not { IsBot: false } state || !state.Connected)
        {
            return;
        }
        state.Connected = false;
        HandOverToComputer(seat);
    }

    private void ReconnectCore(int seat)
    {
        if (seat is < 0 or > 3 || seats[seat] is not { IsBot: false } state)
        {
            return;
        }
        state.Connected = true;
        if (!InHand || phase == DeskPhase.Settled)
        {
            return;
        }
        state.ReturnReadyDue = true;
        if (phase == DeskPhase.Claims)
        {
            // The client cannot show an open discard after a restore: this seat passes and hears of the hand once the
            // claims are settled.
            if (waiting.Remove(seat))
            {
                claims.Remove(seat);
            }
            // From here Send skips this seat, so what ResolveClaims broadcasts does not reach the
            // client ahead of its snapshot.
            state.SnapshotDue = true;
            // This seat may have been the last one awaited, and then nobody else's answer would
            // close the claims.
            if (waiting.Count == 0)
            {
                ResolveClaims();
            }
            return;
        }
        SendSnapshot(seat);
        if (phase is DeskPhase.Turn or DeskPhase.LastTile && turnSeat == seat && !state.Leaving)
        {
            // Whatever the computer was about to do for him, he decides again.
            epoch++;
            ScheduleTurnActor();
        }
    }

    /// <summary>A seat whose player is gone mid-hand: whatever it still owes is decided by the computer.</summary>
    private void HandOverToComputer(int seat)
    {
        var state = S(seat);
        switch (phase)
        {
            case DeskPhase.DealAck or DeskPhase.SetAsideAck:
                state.Acked = true;
                CheckAcks();
                break;
            // The epoch stays as it is, since raising it would also drop what is queued for other
            // seats in the same claim window.
            case DeskPhase.Claims when waiting.Contains(seat):
                At(options.BotThink, () => DecideClaimFor(seat));
                break;
            case DeskPhase.Turn or DeskPhase.LastTile when turnSeat == seat:
                // Drops the action queued for this turn before a new one is queued, so the turn is
                // not played twice.
                epoch++;
                ScheduleTurnActor();
                break;
        }
    }

    private void SetReady(int seat, bool ready)
    {
        var state = S(seat);
        state.Ready = ready;
        var value = (byte)(ready ? 20 : 10);
        Broadcast(TableMessage.Ready, new Payload().Byte(seat).Byte(value).ToArray());
        host.PlayerState(seat, value);
        if (ready)
        {
            TryStart();
        }
    }

    private void At(TimeSpan delay, Action act) => schedule.Add((Now + delay, epoch, act));

    private DateTimeOffset? NextDueCore()
    {
        // Dead entries go first, so the host is not told to wake up for an action that would be
        // dropped.
        schedule.RemoveAll(item => item.Epoch != epoch);
        return schedule.Count == 0 ? null : schedule.Min(item => item.Due);
    }

    private void TickCore()
    {
        while (true)
        {
            // Swept again on each pass, because the action just run may have raised the epoch or
            // queued more work that is already due.
            schedule.RemoveAll(item => item.Epoch != epoch);
            var now = Now;
            var index = -1;
            for (var i = 0; i < schedule.Count; i++)
            {
                // The strict comparison lets the entry queued first win a tie: with due times 5, 3
                // and 3 and the clock at 6, the second entry runs, then the third, then the first.
                if (schedule[i].Due <= now && (index < 0 || schedule[i].Due < schedule[index].Due))
                {
                    index = i;
                }
            }
            if (index < 0)
            {
                return;
            }
            var item = schedule[index];
            // Removed before it runs, since the action may change the list and shift the index.
            schedule.RemoveAt(index);
            item.Act();
        }
    }

    private void Send(int seat, byte sub, byte[] payload)
    {
        if (seats[seat] is { Reachable: true, SnapshotDue: false })
        {
            host.Send(seat, TableMessage.Main, sub, payload);
        }
    }

    private void Broadcast(byte sub, byte[] payload)
    {
        for (var seat = 0; seat < 4; seat++)
        {
            Send(seat, sub, payload);
        }
    }
}
