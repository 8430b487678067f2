namespace Mahjong.Client.Table;

/// <summary>Kinds of the decision countdown that the round controller starts.</summary>
public static class Countdown
{
    /// <summary>A claim on another seat's discard; expiry passes.</summary>
    public const int Claim = 1;

    /// <summary>The local player's discard; expiry discards automatically.</summary>
    public const int Discard = 2;
}
