namespace Mahjong.LocalServer.Hand;

/// <summary>Operation codes of the table protocol (one byte on the wire).</summary>
public enum TileOp : byte
{
    /// <summary>Deal, or an ordinary draw from the head of the wall.</summary>
    Draw = 0,
    Pass = 1,
    Discard = 3,
    /// <summary>Chow with the claimed tile lowest.</summary>
    ChowLow = 4,
    /// <summary>Chow with the claimed tile in the middle.</summary>
    ChowMiddle = 5,
    /// <summary>Chow with the claimed tile highest.</summary>
    ChowHigh = 6,
    Pung = 7,
    /// <summary>Kong on a discard.</summary>
    ExposedKong = 8,
    /// <summary>A fourth tile added to an own pung.</summary>
    AddedKong = 9,
    ConcealedKong = 10,
    /// <summary>Discard that declares a ready hand.</summary>
    Ready = 14,
    Win = 16,
    /// <summary>The draw of the last tile of the wall.</summary>
    LastTile = 18,
    /// <summary>Chow and declare ready in one step (the chow kind travels in the detail byte).</summary>
    ChowReady = 19,
    /// <summary>Pung and declare ready in one step.</summary>
    PungReady = 20,
}
