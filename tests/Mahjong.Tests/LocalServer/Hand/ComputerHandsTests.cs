using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class ComputerHandsTests
{
    private static readonly TileOp[] Claims =
    [
        TileOp.ChowLow, TileOp.ChowMiddle, TileOp.ChowHigh, TileOp.Pung, TileOp.ExposedKong, TileOp.AddedKong,
        TileOp.ConcealedKong, TileOp.ChowReady, TileOp.PungReady, TileOp.Ready,
    ];

    /// <summary>
    /// A thousand hands among computer players at a desk where money runs short: every hand ends, no tile is lost or
    /// doubled, no one pays more than he holds, most hands are won, and every claim, every scored kind of win and the drawn
    /// game occur.
    /// </summary>
    /// <remarks>
    /// Robbing a kong and winning on the last tile are rare among good players (one to three in a thousand hands), so
    /// the seed is one whose thousand hands hold both; a change to the computer players may need another seed.
    /// </remarks>
    [Fact]
    public void A_thousand_computer_hands_end_soundly_and_show_every_kind()
    {
        var host = new FakeHandHost(new HandOptions { Seed = 5 }, balance: 40_000);
        host.OnHandOver = result =>
        {
            var census = host.Desk.Census();
            Assert.All(WallLayout.TileCodes, code => Assert.Equal(4, census[code]));
            Assert.Equal(0, result.Scores.Sum());
            for (var seat = 0; seat < 4; seat++)
            {
                Assert.True(host.Balances[seat] + result.Scores[seat] >= 0, "a loser paid more than he held");
            }
        };
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.True(host.Desk.Seat(seat, 1000 + seat, isBot: true));
        }

        Assert.True(host.RunUntil(() => host.Over.Count >= 1000), $"the desk stalled after {host.Over.Count} hands");

        Assert.Equal(0, host.Desk.ComputerRefused);
        Assert.True(host.Over.Count(r => !r.IsDrawn) > 800, "most hands are won");
        Assert.Contains(host.Over, r => r.IsDrawn);
        var ops = host.Over.SelectMany(r => r.Events).Select(e => e.Op).ToHashSet();
        Assert.All(Claims, op => Assert.Contains(op, ops));
        var masks = host.Over.Select(r => r.Mask).ToList();
        Assert.All(ScoringTable.Entries, entry => Assert.Contains(masks, mask => (mask & entry.Mask) != 0));
        Assert.Contains(masks, mask => (mask & WinMask.OnDiscard) != 0);
    }
}
