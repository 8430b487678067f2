/*
 * Checks the gains that a finished hand gives one seat, and the reward levels loaded from the
 * game's asset folder. The gains tests build a HandResult directly and pass it to
 * Achievements.Gains, so no desk or server runs. The levels test reads the real catalogue, so
 * editing that data can make it fail.
 */
using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer;

/// <summary>Which counters a hand moves for a seat, and the levels the shipped catalogue pays.</summary>
public sealed class AchievementsTests
{
    private static HandResult Hand(int winner, long mask, params long[] scores) => new()
    {
        Dealer = 0,
        Uids = [1, 2, 3, 4],
        Winner = winner,
        Mask = mask,
        Scores = scores,
        Doubling = [1, 1, 1, 1],
        Ready = new bool[4],
        Opened = new bool[4],
        Events = [],
    };

    [Theory]
    [InlineData(-1, 0L, 0, "3:1")]
    [InlineData(1, 0x1L | 0x100L, 2, "3:1")]
    [InlineData(1, 0x1L | 0x100L, 1, "3:1 10:600 4:1 6:1")]
    [InlineData(1, 0x1L | 0x10L, 1, "3:1 10:600 4:1 7:1")]
    [InlineData(1, 0x1L | 0x1000L, 1, "3:1 10:600 4:1 8:1")]
    public void A_hand_counts_played_won_coins_and_each_kind_of_win(int winner, long mask, int seat, string expected)
    {
        // The winning rows name seat 1 as winner, so its 600 sits at index 1 and the four scores
        // add up to zero.
        long[] scores = winner < 0 ? [0, 0, 0, 0] : [-200, 600, -200, -200];
        var gains = Achievements.Gains(Hand(winner, mask, scores), seat).Select(g => $"{g.Id}:{g.Amount}");
        // Joining the gains makes their order count too: counter 10 must come before counter 4.
        Assert.Equal(expected, string.Join(' ', gains));
    }

    [Fact]
    public void A_self_drawn_win_counts_as_one()
    {
        var gains = Achievements.Gains(Hand(0, WinMask.Plain | WinMask.SelfDrawn, 900, -300, -300, -300), 0).Select(g => g.Id);
        Assert.Equal([3, 10, 4, 5], gains);
    }

    [Fact]
    public void The_shipped_levels_pay_what_the_catalogue_names()
    {
        string game = Path.Combine(Mahjong.Engine.Services.Resources.FindAssets(AppContext.BaseDirectory)!, "game");
        var levels = Achievements.Load(game);
        Assert.Equal(32, levels.Count);
        // The first level is checked by position, the later ones wherever they stand in the list.
        Assert.Equal(new AchievementLevel(3, 10, CoinKind.Coins, 1_000), levels[0]);
        Assert.Contains(new AchievementLevel(3, 1_000, CoinKind.Diamonds, 20), levels);
        Assert.Contains(new AchievementLevel(9, 8, CoinKind.Diamonds, 10), levels);
        Assert.Contains(new AchievementLevel(10, 10_000_000, CoinKind.Diamonds, 50), levels);
    }
}
