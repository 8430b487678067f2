using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Session;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>The recharge frame's line on the next VIP level, over a two-level table written out here.</summary>
[Collection("Templates")]
public sealed class VipLineTests : IDisposable
{
    private readonly VipTableScope scope;

    public VipLineTests(TemplateAssets assets)
    {
        _ = assets;
        scope = new VipTableScope([]);
    }

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(0, "0", "再充10元即可升级到VIP1")]
    [InlineData(950, "0", "再充1元即可升级到VIP1")] // below the first level by half a yuan
    [InlineData(1_000, "1", "再充90元即可升级到VIP2")]
    [InlineData(9_901, "1", "再充1元即可升级到VIP2")]
    [InlineData(10_000, "2", "已达最高等级")]
    public void The_line_names_the_level_and_the_whole_yuan_still_needed(long value, string level, string line)
    {
        Desk.Players[0] = new Player { VipLevel = value };
        var frame = scope.Build<UiFrmPay>();
        frame.ShowVipInfo(value);
        Assert.Equal((level, line), (frame.lbvip!.Text, frame.lbNextVipDesc!.Text));
    }
}
