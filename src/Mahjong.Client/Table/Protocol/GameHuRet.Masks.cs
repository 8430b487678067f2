namespace Mahjong.Client.Table.Protocol;

public sealed partial class GameHuRet : WinMasks
{
    // Besides the shared bits: seven pairs on win mask 0, the rest on win mask 1.

    /// <summary>Seven pairs (mask 0).</summary>
    public const long HFO_QIDUI = 0x80;
    /// <summary>Concealed hand.</summary>
    public const long MENQING = 0x1000000;
    /// <summary>Terminals in every set.</summary>
    public const long HFO_19 = 0x800000;
    /// <summary>All 2, 5 and 8.</summary>
    public const long HFO_JYS = 0x400000;
    /// <summary>One four of a kind counted among seven pairs.</summary>
    public const long LONG1 = 0x200000;
    /// <summary>Two such fours.</summary>
    public const long LONG2 = 0x100000;
    /// <summary>Three such fours.</summary>
    public const long LONG3 = 0x80000;
    /// <summary>One root.</summary>
    public const long GENG1 = 0x40000;
    /// <summary>Two roots.</summary>
    public const long GENG2 = 0x20000;
    /// <summary>Three roots.</summary>
    public const long GENG3 = 0x10000;
    /// <summary>Heaven's win.</summary>
    public const long TIAN_HU = 0x8000;
    /// <summary>Earth's win.</summary>
    public const long DI_HU = 0x4000;
    /// <summary>Won on a kong's discard.</summary>
    public const long GANGPAO = 0x2000;
}
