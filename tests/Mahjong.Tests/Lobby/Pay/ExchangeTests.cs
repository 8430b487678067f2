/*
 * Checks how typed text becomes an exchange count and how the exchange reply changes the static
 * player's balances; a new player is seated before and after each test.
 */
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Session;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>The exchange count and the UI root's handling of the exchange reply.</summary>
public sealed class ExchangeTests : IDisposable
{
    public ExchangeTests() => Desk.Players[0] = new Player();

    public void Dispose() => Desk.Players[0] = new Player();

    /// <summary>
    /// Spaces are trimmed. Zero, negatives, fractions, null and 2147483648, one above int.MaxValue,
    /// all give 0 without an exception.
    /// </summary>
    [Theory]
    [InlineData(" 3 ", 3)]
    [InlineData("7", 7)]
    [InlineData("0", 0)]
    [InlineData("-2", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("1.5", 0)]
    [InlineData(null, 0)]
    public void Only_a_positive_whole_number_is_a_count(string? text, int expected) =>
        Assert.Equal(expected, UIFrmExchange.ReadCount(text));

    [Theory]
    [InlineData(1, 15, 25_000)]
    [InlineData(0, 20, 20_000)]
    [InlineData(2, 20, 20_000)]
    public void Only_a_successful_exchange_moves_both_balances(int ret, long diamonds, long coins)
    {
        var me = Desk.Players[0];
        me.UpdatePlayerCoin(0, 20_000, 1);
        me.UpdatePlayerCoin(1, 20, 1);
        // With ret 1, 5 diamonds become 5,000 coins: 20 falls to 15 and 20,000 rises to 25,000.
        PayHookup.MessageLogic_event_DecodeMsg_2_77(ret, 1, 5, 0, 5_000, 0, "");
        Assert.Equal((diamonds, coins), (me.GetCoin(1), me.GetCoin(0)));
    }
}
