using Mahjong.LocalServer.Hand;

namespace Mahjong.LocalServer.Lobby;

/// <summary>What a desk's referee needs from the game server beyond sending.</summary>
public interface IRefereeHost
{
    void Locked(Action action);

    /// <summary>Coins the occupant holds now.</summary>
    long Balance(SeatOccupant occupant);

    /// <summary>Applies a hand's scores to the accounts, before the settlement goes out.</summary>
    void HandOver(ServerDesk desk, HandResult result);

    /// <summary>The call that ended a hand has finished: seats of players who went away can be freed.</summary>
    void AfterHand(ServerDesk desk);
}
