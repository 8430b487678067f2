using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class ScoringTableTests
{
    [Theory]
    [InlineData(WinMask.Plain | WinMask.OnDiscard, 1)]
    [InlineData(WinMask.Plain | WinMask.ClosedWait | WinMask.OnDiscard, 2)]
    [InlineData(WinMask.Plain | WinMask.SelfDrawn, 2)]
    [InlineData(WinMask.Plain | WinMask.SelfDrawn | WinMask.DrawnBao, 4)]
    [InlineData(WinMask.Plain | WinMask.SelfDrawn | WinMask.BaoInBao | WinMask.ClosedWait, 16)]
    [InlineData(WinMask.Plain | WinMask.RobbedKong, 2)]
    [InlineData(WinMask.Plain | WinMask.SelfDrawn | WinMask.LastTile, 4)]
    public void The_fan_multiplies_the_bits(long mask, int fan) => Assert.Equal(fan, ScoringTable.Fan(mask));

    [Theory]
    // Won on seat 2's discard; seat 2 doubled: it pays two shares at its doubling, the others one share.
    [InlineData(0, 2, false, 2, new[] { 1, 1, 2, 1 }, new long[] { 9999, 9999, 9999, 9999 }, new long[] { 1200, -200, -800, -200 })]
    // Self-drawn: one share each, and a loser with 50 coins pays 50.
    [InlineData(1, -1, false, 4, new[] { 1, 1, 1, 1 }, new long[] { 9999, 9999, 50, 9999 }, new long[] { -400, 850, -50, -400 })]
    // Robbed kong: the player who added the kong pays for the desk.
    [InlineData(3, 0, true, 2, new[] { 1, 1, 1, 2 }, new long[] { 9999, 9999, 9999, 9999 }, new long[] { -1200, 0, 0, 1200 })]
    public void Losers_pay_their_shares_up_to_what_they_hold(
        int winner, int discarder, bool robbed, int fan, int[] doubling, long[] balances, long[] expected)
    {
        var scores = ScoringTable.Settle(winner, discarder, robbed, fan, 100, doubling, balances);
        Assert.Equal(expected, scores);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(4, 8)]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    public void Doubling_cards_give_a_factor(int cards, int factor) => Assert.Equal(factor, ScoringTable.DoublingFactor(cards));
}
