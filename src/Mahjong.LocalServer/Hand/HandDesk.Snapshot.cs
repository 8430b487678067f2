namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    /// <summary>What a returning client waits for in the snapshot: nothing, or his own discard.</summary>
    private const byte WaitNothing = 0;
    private const byte WaitDiscard = 1;

    private void SendDueSnapshots()
    {
        if (phase is DeskPhase.Claims or DeskPhase.Settled or DeskPhase.Idle)
        {
            foreach (var st in seats)
            {
                if (phase != DeskPhase.Claims && st is not null)
                {
                    st.SnapshotDue = false;
                }
            }
            return;
        }
        for (var seat = 0; seat < 4; seat++)
        {
            if (seats[seat] is { SnapshotDue: true })
            {
                SendSnapshot(seat);
            }
        }
    }

    private void SendSnapshot(int seat)
    {
        var st = S(seat);
        st.SnapshotDue = false;
        // The last-tile decision has no wait of its own: the client knows it from the empty wall and the drawn tile
        // in his hand, and must not be asked for a discard.
        var own = phase == DeskPhase.Turn && turnSeat == seat;
        var lastPai = st.LastDrawn != 0 ? st.LastDrawn : own ? (byte)Tiles.List(st.Hand)[^1] : (byte)0;
        var payload = new Payload().Byte(0);
        foreach (var s in seats)
        {
            payload.Byte(Tiles.Total(s!.Hand));
        }
        payload.Groups(st.Hand).Bytes(dice);
        var records = history.Take(255).ToList();
        payload.Byte(records.Count);
        foreach (var record in records)
        {
            payload.Bytes(record);
        }
        payload.Byte(own ? WaitDiscard : WaitNothing).Byte(drawable).Byte(dealer)
            .Int32(options.Multiplier).Int32(options.BaseStake);
        foreach (var s in seats)
        {
            payload.Byte(s!.Declared ? 1 : 0);
        }
        payload.Byte(lastPai);
        Send(seat, TableMessage.Snapshot, payload.ToArray());
        Send(seat, TableMessage.Bao, new Payload().Byte(1).Byte(0).Bytes([st.Declared ? bao : (byte)0, 0, 0, 0]).ToArray());
    }
}
