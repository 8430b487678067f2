namespace Mahjong.Client.Platform;

/// <summary>Tile animation clips; the value names are the clips' resource names (mj: mahjong tile).</summary>
public enum MjAni
{
    /// <summary>Laying the hand down (daopai).</summary>
    mjDaopai = 0,
    mjMoveBeg = 1,
    mjMoveEnd = 2,
    mjNextAni = 3,
    mjStandAni = 4,
    mjStandAni1 = 5,
    mjStandBigAni = 6,
    mjTurnOverAni = 7,
    /// <summary>Laying a tile flat (pupai).</summary>
    mjPupai = 8,
}

/// <summary>Tile materials by state; the value names are the materials' resource names.</summary>
public enum MjColor
{
    normal = 0,
    select = 1,
    active = 2,
    /// <summary>A tile that may not be clicked.</summary>
    unclick = 3,
}

/// <summary>Table effects; the value names name the effect templates.</summary>
public enum EffectNameIndex
{
    None = 100,
    CurrPai = 0,
    /// <summary>Self-drawn win.</summary>
    Zimo = 1,
    /// <summary>Win on another's discard.</summary>
    Fangpao = 2,
    /// <summary>Chow.</summary>
    Chi = 3,
    /// <summary>Pung.</summary>
    Peng = 4,
    /// <summary>Kong.</summary>
    Gang = 5,
    /// <summary>Win.</summary>
    Hu = 6,
    /// <summary>Drawn game.</summary>
    Huang = 7,
    /// <summary>Ready.</summary>
    Ting = 8,
}
