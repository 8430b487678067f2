namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    /// <summary>Operations refused so far (from humans and, which would be a fault, from the computer).</summary>
    internal int Refused { get; private set; }

    /// <summary>Operations the computer chose that the referee refused; always 0 unless a computer player is wrong.</summary>
    internal int ComputerRefused { get; private set; }

    /// <summary>The last operation refused from a human, with the phase it came in, for diagnosing a refusal.</summary>
    internal string LastRefused { get; private set; } = "";

    private void ReceiveCore(int seat, byte sub, ReadOnlySpan<byte> payload)
    {
        if (seat is < 0 or > 3 || seats[seat] is not { IsBot: false } state)
        {
            return;
        }
        switch (sub)
        {
            case TableMessage.Ready when state.ReturnReadyDue:
                // Had the hand ended meanwhile, it would deal the next one to a player still looking at the last.
                state.ReturnReadyDue = false;
                break;
            case TableMessage.Ready when payload.Length >= 1 && phase is DeskPhase.Idle or DeskPhase.Settled:
                if (payload[0] == 20 && !state.Ready)
                {
                    SetReady(seat, true);
                }
                else if (payload[0] == 10 && state.Ready)
                {
                    SetReady(seat, false);
                }
                break;
            case TableMessage.Deal:
                Acknowledge(seat, DeskPhase.DealAck);
                break;
            case TableMessage.Bao:
                Acknowledge(seat, DeskPhase.SetAsideAck);
                break;
            case TableMessage.Operation when payload.Length >= 4 && payload[0] == seat:
                // A stray pass (the client passes on anything it was not offered) is no fault.
                if (!state.Computer && !state.SnapshotDue && !Act(seat, (TileOp)payload[1], payload[2], payload[3])
                    && payload[1] != (byte)TileOp.Pass)
                {
                    Refused++;
                    LastRefused = $"seat {seat} op {payload[1]} tile {payload[2]} in {phase} (turn {turnSeat}, {drawable} left)";
                }
                break;
            case TableMessage.WinCheck:
                AnswerWinCheck(seat);
                break;
            case TableMessage.AfterSettlement when state.Awaiting100:
                state.Awaiting100 = false;
                Send(seat, TableMessage.AfterSettlement, [2]);
                break;
        }
    }

    /// <summary>One operation of a seat, from its human or its computer player. Refused operations change nothing.</summary>
    private bool Act(int seat, TileOp op, byte tile, byte detail) => phase switch
    {
        DeskPhase.Turn when seat == turnSeat => TurnAct(seat, op, tile),
        DeskPhase.LastTile when seat == turnSeat => LastTileAct(seat, op, tile),
        DeskPhase.Claims when waiting.Contains(seat) => ClaimAct(seat, new Claim(op, tile, detail)),
        _ => false,
    };

    private void AnswerWinCheck(int seat)
    {
        long mask = 0;
        var st = S(seat);
        var valid = phase switch
        {
            DeskPhase.Turn => seat == turnSeat && CanSelfWin(seat, st.LastDrawn),
            DeskPhase.LastTile => seat == turnSeat && CanWinLastTile(seat, st.LastDrawn),
            DeskPhase.Claims => seat != openFrom && IsLegalClaim(seat, new Claim(TileOp.Win, openTile, 0)),
            _ => false,
        };
        if (valid)
        {
            mask = phase switch
            {
                DeskPhase.Claims => WinMaskOf(seat, openTile, selfDrawn: false, robbed: window == ClaimWindow.AddedKong, lastTile: false),
                _ => WinMaskOf(seat, st.LastDrawn, selfDrawn: true, robbed: false, lastTile: phase == DeskPhase.LastTile),
            };
        }
        Send(seat, TableMessage.WinCheck, new Payload()
            .Byte(seat).Byte(valid ? 0 : 1).Int64(mask).Int64(0).Int64(0).ToArray());
    }
}
