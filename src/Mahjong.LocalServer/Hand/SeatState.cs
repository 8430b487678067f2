namespace Mahjong.LocalServer.Hand;

/// <summary>One seat of a desk: who sits there and what he holds in the current hand.</summary>
internal sealed class SeatState(int uid, bool isBot)
{
    public int Uid { get; } = uid;
    public bool IsBot { get; } = isBot;
    public bool Connected { get; set; } = true;

    /// <summary>The player left during a hand; the computer plays it out and the seat is freed after it.</summary>
    public bool Leaving { get; set; }

    public bool Ready { get; set; }
    public int Doubling { get; set; } = 1;
    public bool Doubled { get; set; }

    public int[] Hand { get; private set; } = new int[Tiles.Slots];
    public List<Meld> Melds { get; } = [];
    public List<byte> Discards { get; } = [];

    /// <summary>Declared a ready hand.</summary>
    public bool Declared { get; set; }

    /// <summary>Claimed a chow or pung with ready and must now discard to declare.</summary>
    public bool MustDeclare { get; set; }

    /// <summary>The tile drawn last on this turn, 0 when the turn came from a claim.</summary>
    public byte LastDrawn { get; set; }

    /// <summary>Claims this seat made on other seats' tiles (every meld but a concealed kong).</summary>
    public int ClaimedMelds { get; set; }

    /// <summary>
    /// Tiles that went out after this seat declared ready without it winning on them: anyone at the table can tell they
    /// are not among its winning tiles.
    /// </summary>
    public HashSet<byte> ShownSafe { get; } = [];

    public bool Acked { get; set; }
    public bool SnapshotDue { get; set; }

    /// <summary>
    /// The client answers the desk list that a return into a hand brings with a ready; it means nothing, not even
    /// when the hand has ended before it arrives.
    /// </summary>
    public bool ReturnReadyDue { get; set; }
    public bool Awaiting100 { get; set; }

    /// <summary>The desk addresses this seat's messages to a human who is still connected.</summary>
    public bool Reachable => !IsBot && Connected && !Leaving;

    /// <summary>The computer decides for this seat.</summary>
    public bool Computer => IsBot || !Connected || Leaving;

    public void NewHand()
    {
        Hand = new int[Tiles.Slots];
        Melds.Clear();
        Discards.Clear();
        ShownSafe.Clear();
        Declared = false;
        MustDeclare = false;
        LastDrawn = 0;
        ClaimedMelds = 0;
        Doubling = 1;
        Doubled = false;
        Acked = false;
        SnapshotDue = false;
        Awaiting100 = false;
    }
}
