namespace Mahjong.Client.Table.Rules;

/// <summary>Tile codes, one byte each on the wire and the index into every count array.</summary>
/// <remarks>Codes 8, 9, 19, 20, 30, 31, 41 and 42 are left empty between the suits: the set search
/// relies on those slots never holding a tile, so a run cannot cross from one suit into the next.</remarks>
public enum MajiangVal : byte
{
    /// <summary>No tile, or the hidden face of another seat's tile.</summary>
    NONE = 0,
    /// <summary>East wind.</summary>
    DONGFENG_MAJIANG = 1,
    /// <summary>South wind.</summary>
    NANFENG_MAJIANG = 2,
    /// <summary>West wind.</summary>
    XIFENG_MAJIANG = 3,
    /// <summary>North wind.</summary>
    BEIFENG_MAJIANG = 4,
    /// <summary>Red dragon.</summary>
    HONGZHONG_MAJIANG = 5,
    /// <summary>Green dragon.</summary>
    FACAI_MAJIANG = 6,
    /// <summary>White dragon.</summary>
    BAIBAN_MAJIANG = 7,
    /// <summary>1 of bamboos.</summary>
    YITIAO_MAJIANG = 10,
    /// <summary>2 of bamboos.</summary>
    ERTIAO_MAJIANG = 11,
    /// <summary>3 of bamboos.</summary>
    SANTIAO_MAJIANG = 12,
    /// <summary>4 of bamboos.</summary>
    SITIAO_MAJIANG = 13,
    /// <summary>5 of bamboos.</summary>
    WUTIAO_MAJIANG = 14,
    /// <summary>6 of bamboos.</summary>
    LIUTIAO_MAJIANG = 15,
    /// <summary>7 of bamboos.</summary>
    QITIAO_MAJIANG = 16,
    /// <summary>8 of bamboos.</summary>
    BATIAO_MAJIANG = 17,
    /// <summary>9 of bamboos.</summary>
    JIUTIAO_MAJIANG = 18,
    /// <summary>1 of characters.</summary>
    YIWAN_MAJIANG = 21,
    /// <summary>2 of characters.</summary>
    ERWAN_MAJIANG = 22,
    /// <summary>3 of characters.</summary>
    SANWAN_MAJIANG = 23,
    /// <summary>4 of characters.</summary>
    SIWAN_MAJIANG = 24,
    /// <summary>5 of characters.</summary>
    WUWAN_MAJIANG = 25,
    /// <summary>6 of characters.</summary>
    LIUWAN_MAJIANG = 26,
    /// <summary>7 of characters.</summary>
    QIWAN_MAJIANG = 27,
    /// <summary>8 of characters.</summary>
    BAWAN_MAJIANG = 28,
    /// <summary>9 of characters.</summary>
    JIUWAN_MAJIANG = 29,
    /// <summary>1 of dots.</summary>
    YITONG_MAJIANG = 32,
    /// <summary>2 of dots.</summary>
    ERTONG_MAJIANG = 33,
    /// <summary>3 of dots.</summary>
    SANTONG_MAJIANG = 34,
    /// <summary>4 of dots.</summary>
    SITONG_MAJIANG = 35,
    /// <summary>5 of dots.</summary>
    WUTONG_MAJIANG = 36,
    /// <summary>6 of dots.</summary>
    LIUTONG_MAJIANG = 37,
    /// <summary>7 of dots.</summary>
    QITONG_MAJIANG = 38,
    /// <summary>8 of dots.</summary>
    BATONG_MAJIANG = 39,
    /// <summary>9 of dots.</summary>
    JIUTONG_MAJIANG = 40,
    /// <summary>The wild slot of a count array; no real tile carries this code.</summary>
    ANYTHING_MAJIANG = 43,
}
