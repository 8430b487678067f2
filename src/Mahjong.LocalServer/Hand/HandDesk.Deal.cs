/*
 * Starts a hand and brings it to the dealer's first turn. TryStart waits for four ready seats,
 * StartHand takes a wall and deals from its front, and AfterAcks then steps through DealAck and
 * SetAsideAck to Turn, each step taken when all seats have acknowledged or the timeout fires. The
 * wall stays as it was dealt; head, tail and drawable mark what is left of it. DoubleCore is
 * accepted only while the deal is being acknowledged.
 */
namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    private byte[] wall = [];
    /// <summary>
    /// The undrawn part of the wall runs from head to tail, both inclusive; the tiles set aside lie
    /// behind tail.
    /// </summary>
    private int head;
    private int tail;
    private int drawable;
    private byte bao;
    private byte[] dice = [1, 1, 0, 0];
    private readonly List<HandEvent> events = [];

    /// <summary>The operation history in the form the reconnect snapshot carries: code, seat, tile, 0.</summary>
    private readonly List<byte[]> history = [];

    private void TryStart()
    {
        if (phase is not (DeskPhase.Idle or DeskPhase.Settled))
        {
            return;
        }
        for (var seat = 0; seat < 4; seat++)
        {
            if (seats[seat] is not { Ready: true, Leaving: false })
            {
                return;
            }
        }
        StartHand();
    }

    private void StartHand()
    {
        epoch++;
        phase = DeskPhase.DealAck;
        // Applies only before the first stacked wall is taken, so it must come ahead of NextWall,
        // which advances stackedUsed.
        if (options.FirstHumanDeals && stackedUsed == 0 && options.StackedWalls.Count > 0
            && Array.FindIndex(seats, s => s is { IsBot: false }) is >= 0 and var human)
        {
            dealer = human;
        }
        wall = NextWall();
        head = WallLayout.Dealt;
        tail = WallLayout.Size - WallLayout.SetAside - 1;
        drawable = WallLayout.Drawable;
        bao = wall[WallLayout.BaoIndex];
        // The upper bound of Next is exclusive, so each die shows 1 to 6.
        dice = [(byte)random.Next(1, 7), (byte)random.Next(1, 7), 0, 0];
        events.Clear();
        history.Clear();
        var next = 0;
        for (var i = 0; i < 4; i++)
        {
            var seat = (dealer + i) % 4;
            var state = S(seat);
            state.NewHand();
            // Computer seats count as acknowledged from the start, so only humans are waited for.
            state.Acked = state.Computer;
            var count = i == 0 ? 14 : 13;
            for (var n = 0; n < count; n++)
            {
                state.Hand[wall[next++]]++;
            }
            host.PlayerState(seat, 30);
        }
        Broadcast(TableMessage.Stakes, new Payload()
            .Int32(options.Multiplier).Int32(options.BaseStake).Int32(0).Int32(0).ToArray());
        // Walks the wall again with the same seat order and counts as the loop above, so each
        // message matches the hand: the dealer gets indexes 0 to 13, the next seat 14 to 26, and
        // so on up to 52.
        next = 0;
        for (var i = 0; i < 4; i++)
        {
            var seat = (dealer + i) % 4;
            var count = i == 0 ? 14 : 13;
            Send(seat, TableMessage.Deal, new Payload()
                .Byte(seat).Byte(dealer).Bytes(dice).Byte(0).Byte(count)
                .Bytes(wall.Skip(next).Take(count)).ToArray());
            next += count;
        }
        At(options.AckTimeout, AfterAcks);
        CheckAcks();
    }

    private byte[] NextWall()
    {
        if (stackedUsed < options.StackedWalls.Count)
        {
            // Stacked walls are used once each, in order, before any shuffled one. The desk plays
            // on a copy, so the wall in the options stays unchanged.
            var stacked = options.StackedWalls[stackedUsed++];
            WallLayout.Validate(stacked);
            return (byte[])stacked.Clone();
        }
        return WallLayout.Shuffle(random);
    }

    private void CheckAcks()
    {
        if (phase is DeskPhase.DealAck or DeskPhase.SetAsideAck && seats.All(s => s is null || s.Acked))
        {
            AfterAcks();
        }
    }

    /// <summary>
    /// Reached from the timer and from CheckAcks; in any phase but the two acknowledgement phases
    /// it does nothing. With computer players only, the CheckAcks call below runs straight on into
    /// the dealer's turn.
    /// </summary>
    private void AfterAcks()
    {
        if (phase == DeskPhase.DealAck)
        {
            epoch++;
            phase = DeskPhase.SetAsideAck;
            foreach (var state in seats)
            {
                state!.Acked = state.Computer;
            }
            // Nobody is ready yet, so nobody is told the bao tile.
            Broadcast(TableMessage.Bao, new Payload().Byte(0).Byte(0).Bytes([0, 0, 0, 0]).ToArray());
            At(options.AckTimeout, AfterAcks);
            CheckAcks();
        }
        else if (phase == DeskPhase.SetAsideAck)
        {
            epoch++;
            phase = DeskPhase.Turn;
            turnSeat = dealer;
            turnKind = TurnKind.First;
            // The dealer already holds 14 tiles: tile 0 opens the hand for every client and takes the wall off the table.
            Broadcast(TableMessage.Draw, new Payload()
                .Byte(dealer).Int32((int)TileOp.Draw).Byte(0).Int32(drawable + 1).ToArray());
            ScheduleTurnActor();
        }
    }

    private void Acknowledge(int seat, DeskPhase expected)
    {
        // An acknowledgement that arrives in another phase is ignored, so a late one for the deal
        // cannot count for the set-aside step.
        if (phase == expected)
        {
            S(seat).Acked = true;
            CheckAcks();
        }
    }

    private bool DoubleCore(int seat, int count)
    {
        var factor = ScoringTable.DoublingFactor(count);
        // A seat can double once, and a count whose factor is 0 is refused. The factor kept here
        // is used by FinishWin when it settles the hand.
        if (phase != DeskPhase.DealAck || seat is < 0 or > 3 || seats[seat] is not { } state || state.Doubled || factor == 0)
        {
            return false;
        }
        state.Doubled = true;
        state.Doubling = factor;
        var effect = new Payload()
            .Int32(TableMessage.DoublingItem).Int32(factor).Int32(0).Int32(state.Uid).Int32(0)
            .Byte(0).Int32(0).Int32(0).ToArray();
        for (var s = 0; s < 4; s++)
        {
            if (seats[s] is { Reachable: true })
            {
                host.Send(s, TableMessage.LobbyMain, TableMessage.ItemEffect, effect);
            }
        }
        return true;
    }
}
