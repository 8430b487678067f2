namespace Mahjong.LocalServer.Hand;

/// <summary>
/// The referee of one four-seat desk: it deals, runs the turns and claims, scores, and plays the computer players.
/// It is single-threaded and has no timers of its own: the host calls every method under its own lock, and calls
/// <see cref="Tick"/> whenever the clock may have passed <see cref="NextDue"/> (a host with a real clock can simply call it
/// every 100 ms; a test advances a manual <see cref="TimeProvider"/> and calls it).
/// </summary>
/// <remarks>
/// Seats are 0 to 3. A hand starts when four seats are taken and all of them are ready (computer players are ready by
/// themselves, humans send 4/1). Illegal or out-of-turn operations are refused and change nothing. A human who drops
/// stays seated (the computer plays for him until he returns); the host calls <see cref="Leave"/> to free the seat.
/// </remarks>
public sealed partial class HandDesk
{
    private readonly IHandHost host;
    private readonly TimeProvider time;
    private readonly HandOptions options;
    private readonly Random random;

    public HandDesk(IHandHost host, TimeProvider time, HandOptions options)
    {
        this.host = host;
        this.time = time;
        this.options = options;
        random = new Random(options.Seed);
        dealer = options.FirstDealer ?? random.Next(4);
    }

    /// <summary>Whether a hand is being dealt or played (from the deal to the settlement).</summary>
    public bool InHand => phase is not (DeskPhase.Idle or DeskPhase.Settled);

    /// <summary>The earliest time at which <see cref="Tick"/> has something to do, or null when nothing is scheduled.</summary>
    public DateTimeOffset? NextDue => NextDueCore();

    /// <summary>Results of the last hundred hands played at this desk, oldest first.</summary>
    public IReadOnlyList<HandResult> Results => results;

    /// <summary>
    /// Puts a player on a free seat. A computer player is ready at once; a human becomes ready with 4/1.
    /// Returns false when the seat is taken or out of range.
    /// </summary>
    public bool Seat(int seat, int uid, bool isBot) => SeatCore(seat, uid, isBot);

    /// <summary>
    /// Frees a seat. During a hand the seat is played on by the computer and freed when the hand is over.
    /// Repeated leaves are ignored.
    /// </summary>
    public void Leave(int seat) => LeaveCore(seat);

    /// <summary>Whether the seat is taken (a departing player counts until his hand is over).</summary>
    public bool IsSeated(int seat) => seat is >= 0 and < 4 && seats[seat] is not null;

    /// <summary>One table message (main command 4) from the human on <paramref name="seat"/>.</summary>
    public void Receive(int seat, byte sub, ReadOnlySpan<byte> payload) => ReceiveCore(seat, sub, payload);

    /// <summary>
    /// A doubling card used by the seat (item 3, <paramref name="count"/> 1, 2 or 4). Accepted once per hand, between the
    /// deal and its acknowledgement; then the item effect 2/75 is broadcast to the desk and the doubling counts in the
    /// score. The host answers 2/74 and takes the cards from the bag only when this returns true.
    /// </summary>
    public bool Double(int seat, int count) => DoubleCore(seat, count);

    /// <summary>
    /// The human on the seat came back during a hand: sends the snapshot 4/60 and the bao notice 4/11 (type 1). While a
    /// discard is open the snapshot waits until the claims on it are settled; the seat passes meanwhile.
    /// </summary>
    public void Reconnect(int seat) => ReconnectCore(seat);

    /// <summary>The human on the seat lost his connection: nothing more is sent to him and the computer plays on for him.</summary>
    public void Dropped(int seat) => DroppedCore(seat);

    /// <summary>Runs everything that is due at the current time of the desk's clock.</summary>
    public void Tick() => TickCore();
}
