namespace Mahjong.LocalServer.Lobby;

/// <summary>The hands played at one desk, as the game server drives them.</summary>
public interface IDeskGame : IDisposable
{
    /// <summary>A table message (main command 4) from the human on the seat.</summary>
    void Receive(int seat, ushort sub, byte[] payload);

    /// <summary>The human on the seat lost the connection; the hand plays on for him.</summary>
    void Dropped(int seat);

    /// <summary>The human on the seat is back on a new connection and needs the table restored.</summary>
    void Returned(int seat);

    /// <summary>True while a hand is being dealt, played or scored.</summary>
    bool InHand { get; }
}
