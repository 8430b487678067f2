/*
 * Drives the draw frame through a draw without a server: the test sets the cost and the player's
 * balances, replaces Post with a counter, then calls ShowIdx, btnBai and AfterSpin in that order.
 * The cost record and the player are static, so Dispose puts the record back and seats a new
 * player.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.LuckyDraw;
using Mahjong.Client.Session;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby.LuckyDraw;

/// <summary>The draw frame from its template: the cost test after the spin.</summary>
[Collection("Templates")]
public sealed class CaishenFrameTests : IDisposable
{
    private readonly FrameScope scope;
    private readonly GameConfigXML? oldRecord = GameConfig.configxml;

    public CaishenFrameTests(TemplateAssets assets)
    {
        _ = assets;
        scope = new FrameScope();
    }

    public void Dispose()
    {
        scope.Dispose();
        GameConfig.configxml = oldRecord;
        Desk.Players[0] = new Player();
    }

    /// <summary>
    /// A cost reads as amount, underscore, coin kind. "500_0" fails with 499 coins and passes with
    /// exactly 500; "5_1" fails with 4 diamonds despite 100,000 coins.
    /// </summary>
    [Theory]
    [InlineData("500_0", 499, 900, "金币不足")]   // short of coins: no request
    [InlineData("500_0", 500, 0, null)]
    [InlineData("5_1", 100_000, 4, "钻石不足")]   // the cost's own kind is tested, not coins
    [InlineData("5_1", 0, 5, null)]
    public void The_cost_is_tested_against_its_own_coin_kind(string cost, long coins, long diamonds, string? shortage)
    {
        GameConfig.configxml = new GameConfigXML { LbsCaiShenCost = cost };
        var me = new Player();
        me.m_Coin0 = coins;
        me.m_Coin1 = diamonds;
        Desk.Players[0] = me;
        var frame = scope.Build<Caishen>();
        int posts = 0;
        frame.Post = _ => { posts++; return null; };
        frame.ShowIdx(0, "");
        frame.btnBai();
        // Called directly, so the test need not wait for the spin to end.
        frame.AfterSpin();

        Assert.Equal(shortage is null ? 1 : 0, posts);
        Assert.Equal(shortage is not null, frame.nomoney!.ActiveSelf);
        if (shortage is not null) Assert.Equal(shortage, frame.lbnomoeny!.Text);
        if (shortage is not null) Assert.False(frame.isbai);
    }

    [Fact]
    public void The_shortage_and_help_boxes_draw_above_the_main_view()
    {
        var frame = scope.Build<Caishen>();
        int main = frame.Node.GetComponent<Mahjong.Engine.UI.Panel>()!.Depth;
        // A box without a panel gives null, and null > main is false, so it fails the check
        // instead of slipping through.
        Assert.All(new[] { frame.nomoney!, frame.help! }, box => Assert.True(box.GetComponent<Mahjong.Engine.UI.Panel>()?.Depth > main, box.Name));
    }
}
