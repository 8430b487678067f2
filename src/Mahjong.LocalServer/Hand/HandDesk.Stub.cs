/*
 * Holds the seats, results, phase and dealer of the desk beside minimal bodies for its core
 * operations: NextDueCore answers null, meaning that nothing is scheduled, while the other methods
 * throw NotImplementedException as soon as they are called, before any of these fields is touched.
 */
namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    private readonly SeatState?[] seats = new SeatState?[4];
    private readonly List<HandResult> results = [];
    private DeskPhase phase = DeskPhase.Idle;
    private int dealer;

    private DateTimeOffset? NextDueCore() => null;
    private bool SeatCore(int seat, int uid, bool isBot) => throw new NotImplementedException();
    private void LeaveCore(int seat) => throw new NotImplementedException();
    private void ReceiveCore(int seat, byte sub, ReadOnlySpan<byte> payload) => throw new NotImplementedException();
    private bool DoubleCore(int seat, int count) => throw new NotImplementedException();
    private void ReconnectCore(int seat) => throw new NotImplementedException();
    private void DroppedCore(int seat) => throw new NotImplementedException();
    private void TickCore() => throw new NotImplementedException();

    private sealed class SeatState;
}
