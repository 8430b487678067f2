namespace Mahjong.Client.Table.Protocol;

/// <summary>
/// The server's win bits that the win record and the settlement name alike. The first three belong to win mask 0,
/// the others to win mask 1; each record adds the bits only it reads.
/// </summary>
public abstract class WinMasks
{
    /// <summary>Hand completed (mask 0).</summary>
    public const long HFO_WIN = 0x8000;
    /// <summary>All pungs (mask 0).</summary>
    public const long HFO_PPH = 0x4;
    /// <summary>Plain hand (mask 0).</summary>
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

    private protected WinMasks() { }
}
