/*
 * Checks how the home bar turns a VIP value into a level digit by looking it up in a table of
 * ranges. The test installs a two-level table, builds the stage, replaces the player and has the
 * bar redraw itself through setInfo.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class HomeBarTests
{
    // The player's VIP value is far above its level number: 2,500 is level 1 of this table. Level 0: no digit.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2_500, 1)]
    [InlineData(12_000, 2)]
    public void The_home_bar_shows_the_vip_level_digit(long value, long level) => Game.Run(static game =>
    {
        GameConfig.mVipConfig = new VipConfig
        {
            VipInfo =
            [
                new Vip { VipLevel = 1, VipName = "VIP1", MinVal = 1_000, MaxVal = 10_000, Prize = [] },
                new Vip { VipLevel = 2, VipName = "VIP2", MinVal = 10_000, MaxVal = 50_000, Prize = [] },
            ],
        };
        var bar = HallStage.Build().GetFrm<UIFrmSystem>()!;
        // Replaced after Build, which sets up the desk players itself. The values come through
        // Args because a static lambda cannot capture the test's parameters.
        Desk.Players[0] = new Player { VipLevel = game.Options.Args[0] };
        bar.setInfo();
        long level = game.Options.Args[1];
        Assert.Equal(level > 0, bar.VipLv!.Node.ActiveSelf);
        // For example, 12,000 lies between 10,000 and 50,000, so the sprite is "num2".
        if (level > 0) Assert.Equal("num" + level.ToString(CultureInfo.InvariantCulture), bar.VipLv.SpriteName);
    }, new GameOptions { Args = [value, level] });
}
