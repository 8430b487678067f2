namespace Mahjong.Client.Table.Rules;

/// <summary>Operation codes of the table, one byte on the wire.</summary>
public enum PaiOper
{
    /// <summary>Deal, or an ordinary draw.</summary>
    OPER_FAPAI = 0,
    /// <summary>Pass.</summary>
    OPER_GUO = 1,
    /// <summary>Tile exchange; this rule set never uses it.</summary>
    OPER_HUANPAI = 2,
    /// <summary>Discard.</summary>
    OPER_CHUPAI = 3,
    /// <summary>Chow with the claimed tile lowest.</summary>
    OPER_CHI_L = 4,
    /// <summary>Chow with the claimed tile in the middle.</summary>
    OPER_CHI_M = 5,
    /// <summary>Chow with the claimed tile highest.</summary>
    OPER_CHI_R = 6,
    /// <summary>Pung.</summary>
    OPER_PENG = 7,
    /// <summary>Exposed kong on a discard.</summary>
    OPER_MGANG = 8,
    /// <summary>Added kong: a fourth tile put on an own pung.</summary>
    OPER_BGANG = 9,
    /// <summary>Concealed kong.</summary>
    OPER_AGANG = 10,
    /// <summary>Kong of a special-kong tile.</summary>
    OPER_PIZI = 11,
    /// <summary>Kong of a wild tile.</summary>
    OPER_LAIZIG = 12,
    /// <summary>Flower set aside.</summary>
    OPER_BUHUA = 13,
    /// <summary>Ready declaration; the tile that goes with it is the discard.</summary>
    OPER_TING = 14,
    /// <summary>Doubling.</summary>
    OPER_JIABEI = 15,
    /// <summary>Win.</summary>
    OPER_HU = 16,
    /// <summary>False win.</summary>
    OPER_ZHAHU = 17,
    /// <summary>Draw of the last tile of the wall.</summary>
    OPER_HAIDILAO = 18,
    /// <summary>Chow and declare ready in one step.</summary>
    OPER_CHITING = 19,
    /// <summary>Pung and declare ready in one step.</summary>
    OPER_PENGTING = 20,
    /// <summary>No operation.</summary>
    OPER_NULL = 21,
}
