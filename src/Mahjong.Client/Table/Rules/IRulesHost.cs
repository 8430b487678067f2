using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

/// <summary>What the rules engine reads from, and asks of, the round controller that owns it.</summary>
public interface IRulesHost
{
    /// <summary>The local player's melds as shown on the table, in the order made.</summary>
    IReadOnlyList<PlayerOper> ExposedMelds { get; }

    /// <summary>The server has confirmed the local player's ready declaration.</summary>
    bool LocalPlayerIsReady { get; }

    /// <summary>The tiles the local player wins on once ready; empty before the declaration.</summary>
    IReadOnlyList<byte> WinningList { get; }

    /// <summary>Asks the server whether the win just offered stands.</summary>
    void AskServerHu();
}
