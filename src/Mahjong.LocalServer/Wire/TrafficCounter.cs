namespace Mahjong.LocalServer.Wire;

/// <summary>
/// Counts frames handled and written, and those still in flight, so that a test driver on manual time can tell
/// when the server has gone quiet.
/// </summary>
public sealed class TrafficCounter
{
    private long done;
    private long inFlight;

    /// <summary>Changes whenever a frame starts or finishes being handled or written.</summary>
    public long Activity => Interlocked.Read(ref done) + Interlocked.Read(ref inFlight);

    public long InFlight => Interlocked.Read(ref inFlight);

    public void Begin() => Interlocked.Increment(ref inFlight);

    public void End()
    {
        Interlocked.Increment(ref done);
        Interlocked.Decrement(ref inFlight);
    }
}
