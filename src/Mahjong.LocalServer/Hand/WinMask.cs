namespace Mahjong.LocalServer.Hand;

/// <summary>Bits of the first win mask of the settlement and of the win-check answer.</summary>
public static class WinMask
{
    /// <summary>Every win: a plain win (pihu).</summary>
    public const long Plain = 0x1;

    /// <summary>The ready player drew the bao tile (mobao).</summary>
    public const long DrawnBao = 0x10;

    /// <summary>Won on the middle tile of a sequence, the only tile the hand waited on (kadang).</summary>
    public const long ClosedWait = 0x100;

    /// <summary>The drawn bao tile was also a tile the hand waited on (bao within bao).</summary>
    public const long BaoInBao = 0x1000;

    /// <summary>Won on another player's added kong.</summary>
    public const long RobbedKong = 0x100000;

    /// <summary>Won on another player's discard.</summary>
    public const long OnDiscard = 0x1000000;

    /// <summary>Won on the last tile of the wall.</summary>
    public const long LastTile = 0x8000000;

    /// <summary>Won on an own draw.</summary>
    public const long SelfDrawn = 0x10000000;
}
