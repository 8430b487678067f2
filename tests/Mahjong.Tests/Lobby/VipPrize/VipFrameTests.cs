/*
 * Builds the VIP frame over a two-level table and checks the progress line for several values,
 * then checks the level starts in the shipped vipinfo.xml. The constructor swaps the small table
 * in and Dispose puts the loaded one back, so no case sees another's table.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.VipPrize;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Web.Pay;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby.VipPrize;

/// <summary>The VIP frame from its template, over a small catalogue written out here.</summary>
[Collection("Templates")]
public sealed class VipFrameTests : IDisposable
{
    private readonly VipTableScope scope;

    public VipFrameTests(TemplateAssets assets)
    {
        _ = assets;
        scope = new VipTableScope([new PrizeItem { PrizeType = 10000, PrizeVal = 2000 }]);
        // This field is static and outlives a test, so it is cleared before each case.
        UIFrmVipPrize.nextVipDesc = null;
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// A yuan counts 100, so 2,345 lacks 7,655 of 10,000: the need rounds up to 77 while the
    /// progress rounds down to 23.
    /// </summary>
    [Theory]
    [InlineData(0, "再充值10元即可成为VIP1", "0/10")]
    [InlineData(950, "再充值1元即可成为VIP1", "9/10")] // half a yuan short still asks for one yuan
    [InlineData(2_345, "再充值77元即可成为VIP2", "23/100")]
    public void The_progress_line_names_the_yuan_still_needed_and_the_next_level(long value, string desc, string val)
    {
        Desk.Players[0] = new Player { VipLevel = value };
        var frame = scope.Build<UIFrmVipPrize>();
        frame.Show();
        Assert.Equal((desc, val), (frame.lbNextVipDesc!.Text, frame.lbNextVipVal!.Text));
    }

    [Fact]
    public void Every_shipped_level_starts_at_a_whole_number_of_yuan()
    {
        var text = File.ReadAllText(Path.Combine(Resources.FindAssets(AppContext.BaseDirectory)!, "game", "vipinfo.xml"));
        var starts = Regex.Matches(text, @"<MinVal>(\d+)</MinVal>").Select(m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.NotEmpty(starts);
        // Zero would pass the remainder check alone, hence the lower bound.
        Assert.All(starts, s => Assert.True(s >= PayLedger.VipPerYuan && s % PayLedger.VipPerYuan == 0, s.ToString(CultureInfo.InvariantCulture)));
    }
}
