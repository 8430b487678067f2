namespace Mahjong.Client.Table.Protocol;

public sealed partial class SuanfenRet
{
    // Only the RET_ masks are read, on the first win mask; the others name the server's bits.

    /// <summary>Hand completed.</summary>
    public const long HFO_WIN = 0x8000;
    /// <summary>All one suit with honours.</summary>
    public const long HFO_FYS = 0x40;
    /// <summary>Every set claimed.</summary>
    public const long HFO_QQR = 0x20;
    /// <summary>All 2, 5 and 8.</summary>
    public const long HFO_JYS = 0x10;
    /// <summary>All pungs.</summary>
    public const long HFO_PPH = 0x4;
    /// <summary>Plain hand.</summary>
    public const long HFO_PH = 0x1;
    /// <summary>Won without wilds.</summary>
    public const long YINGHU = 0x80000000;
    /// <summary>Self-drawn.</summary>
    public const long ZIMO = 0x40000000;
    /// <summary>Won on a discard.</summary>
    public const long DIANPAO = 0x20000000;
    /// <summary>Won on a kong's replacement draw.</summary>
    public const long GANGKAI = 0x10000000;
    /// <summary>Won on the last tile.</summary>
    public const long HAIDILAO = 0x8000000;
    /// <summary>Robbed a kong.</summary>
    public const long QIANGGANG = 0x4000000;
    /// <summary>Won on a flower's replacement draw.</summary>
    public const long BUHUA = 0x2000000;
    /// <summary>One suit only.</summary>
    public const long HFO_QYS = 0x1;
    /// <summary>Plain win.</summary>
    public const long RET_PIHU = 0x1;
    /// <summary>Win by drawing the bao tile.</summary>
    public const long RET_MOBAO = 0x10;
    /// <summary>Closed-wait win.</summary>
    public const long RET_KADANG = 0x100;
    /// <summary>Bao within bao.</summary>
    public const long RET_BAOZBAO = 0x1000;
    /// <summary>Robbing the kong.</summary>
    public const long RET_QIANGGANG = 0x100000;
    /// <summary>Win on a discard.</summary>
    public const long RET_DIANPAO = 0x1000000;
    /// <summary>Self-drawn win.</summary>
    public const long RET_ZIMO = 0x10000000;
}
