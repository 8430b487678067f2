namespace Mahjong.LocalServer.Lobby;

/// <summary>The hands played at one desk, as the game server drives them. Every call runs under the server's lock.</summary>
public interface IDeskGame : IDisposable
{
    /// <summary>True while a hand is being dealt or played.</summary>
    bool InHand { get; }

    void Seat(int seat, int uid, bool isComputer);

    /// <summary>Frees a seat; during a hand it is played on and freed when the hand is over.</summary>
    void Leave(int seat);

    /// <summary>A table message (main command 4) from the human on the seat.</summary>
    void Receive(int seat, ushort sub, byte[] payload);

    /// <summary>A doubling card; true when the hand accepts it (the card is then taken from the bag).</summary>
    bool Double(int seat, int count);

    /// <summary>The human on the seat lost the connection; the hand plays on for him.</summary>
    void Dropped(int seat);

    /// <summary>The human on the seat is back on a new connection and needs the table restored.</summary>
    void Returned(int seat);
}
