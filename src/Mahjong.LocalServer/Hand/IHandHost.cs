namespace Mahjong.LocalServer.Hand;

/// <summary>
/// What a <see cref="HandDesk"/> needs from the game server that hosts it. Every call comes from inside a call into the
/// desk (<see cref="HandDesk.Receive"/>, <see cref="HandDesk.Tick"/>, ...), so it runs under the host's own lock.
/// </summary>
public interface IHandHost
{
    /// <summary>
    /// Sends one message to the player on <paramref name="seat"/>. The desk only addresses seats it knows to be human and
    /// connected; the host may still drop the message when the connection is gone.
    /// </summary>
    void Send(int seat, byte main, byte sub, byte[] payload);

    /// <summary>Coins (kind 0) the player on the seat holds now; a hand never takes more than this.</summary>
    long Balance(int seat);

    /// <summary>
    /// A hand is over. <see cref="HandResult.Scores"/> sum to zero and never exceed a loser's balance; the host applies them
    /// to the accounts and counts the hand for chests and tasks. Called before the settlement message goes out.
    /// </summary>
    void HandOver(HandResult result);

    /// <summary>
    /// The player state of a seat changed as the desk sees it: 20 ready, 30 in a hand, 10 seated after a hand. The host
    /// keeps its seat records (3/3) in step.
    /// </summary>
    void PlayerState(int seat, byte state);
}
