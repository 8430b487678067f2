namespace Mahjong.LocalServer.Hand;

/// <summary>Where a desk is in the cycle of a hand.</summary>
internal enum DeskPhase
{
    /// <summary>Waiting for four ready seats.</summary>
    Idle,
    /// <summary>Dealt; waiting for the deal acknowledgements (the doubling window).</summary>
    DealAck,
    /// <summary>Bao places sent; waiting for the set-aside acknowledgements.</summary>
    SetAsideAck,
    /// <summary>A seat must act on its own turn (discard, kong, ready or win).</summary>
    Turn,
    /// <summary>The others answer a discard or an added kong.</summary>
    Claims,
    /// <summary>The last tile was drawn: its drawer wins or passes.</summary>
    LastTile,
    /// <summary>The hand is scored; waiting for the 4/100 handshake and for the next 4/1.</summary>
    Settled,
}
