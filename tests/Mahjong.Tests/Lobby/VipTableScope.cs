using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;

namespace Mahjong.Tests.Lobby;

/// <summary>
/// Frames built over a two-level VIP table written out here: VIP1 from 10 yuan, VIP2 from 100 up to 500. Disposing puts
/// the table that was loaded and a blank local player back.
/// </summary>
internal sealed class VipTableScope : IDisposable
{
    private readonly VipConfig? oldConfig = GameConfig.mVipConfig;
    private readonly FrameScope frames = new();

    /// <param name="firstLevelPrize">What the first level pays; the second pays nothing.</param>
    public VipTableScope(List<PrizeItem> firstLevelPrize) => GameConfig.mVipConfig = new VipConfig
    {
        VipInfo =
        [
            new Vip { VipLevel = 1, VipName = "VIP1", MinVal = 1_000, MaxVal = 10_000, Prize = firstLevelPrize },
            new Vip { VipLevel = 2, VipName = "VIP2", MinVal = 10_000, MaxVal = 50_000, Prize = [] },
        ],
    };

    public T Build<T>() where T : UIFrmBase => frames.Build<T>();

    public void Dispose()
    {
        frames.Dispose();
        GameConfig.mVipConfig = oldConfig;
        Desk.Players[0] = new Player();
    }
}
