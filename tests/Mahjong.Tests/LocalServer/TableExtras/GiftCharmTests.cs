/*
 * Checks how a gift changes the receiver's stored charm, one data row per case. Each run opens a
 * fresh account store in a temporary folder, registers one receiver, credits the starting charm,
 * applies the gift and compares both the returned change and the resulting balance.
 */
using Mahjong.LocalServer.Lobby.TableExtras;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer.TableExtras;

public class GiftCharmTests
{
    [Theory]
    // item, count, charm before, change, charm after
    [InlineData(5, 1, 0L, 1L, 1L)]
    [InlineData(5, 3, 7L, 3L, 10L)]
    [InlineData(6, 1, 12L, -1L, 11L)]
    [InlineData(6, 3, 2L, -2L, 0L)]
    [InlineData(6, 1, 0L, 0L, 0L)]
    [InlineData(4, 1, 20L, 0L, 20L)]
    public void Gifts_move_the_receivers_charm_and_a_loss_stops_at_nothing(int item, int count, long before, long change, long after)
    {
        var directory = Directory.CreateTempSubdirectory("gift-charm-").FullName;
        try
        {
            var store = AccountStore.Open(directory);
            Assert.Equal(RegisterResult.Created, store.Register("lihua", "8bfafbb503ce75b8040e6d7e73053817", "李华", [0, 0, 0, 0, 0, 0, 0, 0], out var a));
            if (before > 0) store.Credit(a!.Uid, CoinKind.Charm, before);
            // The returned change is what was really moved: three of item 6 on a charm of 2 give
            // -2, not -3.
            Assert.Equal(change, GiftCharm.Apply(store, a!.Uid, item, count));
            Assert.Equal(after, store.Balance(a.Uid, CoinKind.Charm));
            // A computer player's id names no account: the gift moves no charm, and nothing fails.
            Assert.Equal(0, GiftCharm.Apply(store, 1_900_000_002, item, count));
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }
}
