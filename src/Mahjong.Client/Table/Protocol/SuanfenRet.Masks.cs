namespace Mahjong.Client.Table.Protocol;

public sealed partial class SuanfenRet : WinMasks
{
    // Only the RET_ masks are read, on the first win mask; the other bits only name the server's.

    /// <summary>All one suit with honours.</summary>
    public const long HFO_FYS = 0x40;
    /// <summary>Every set claimed.</summary>
    public const long HFO_QQR = 0x20;
    /// <summary>All 2, 5 and 8.</summary>
    public const long HFO_JYS = 0x10;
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
