/*
 * Checks the rules of AccountStore on a working disk: names and passwords, spending, the bag,
 * prizes, hand scores, daily relief and login days. Each test starts from NewAccount in a
 * temporary folder of its own, with 1,000 coins and 5 diamonds. Where a change must last, the
 * folder is opened again as a second store, which knows only what was written to the file.
 */
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer;

public sealed class AccountStoreTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "mahjong-store-" + Guid.NewGuid().ToString("N"));

    private static readonly long[] Start = [1_000, 5];

    /// <summary>
    /// Works only once a store has been opened, because Open is what creates the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// The name is registered in mixed case, which lets the tests see that it is stored in lower
    /// case and matched without regard to case.
    /// </summary>
    private (AccountStore Store, int Uid) NewAccount()
    {
        AccountStore store = AccountStore.Open(directory);
        Assert.Equal(RegisterResult.Created, store.Register("LiHua", ServerFixture.Secret1Digest, "李华", Start, out AccountRecord? a));
        return (store, a!.Uid);
    }

    [Fact]
    public void Accounts_survive_a_reopen_and_keep_only_a_salted_hash()
    {
        (AccountStore store, int uid) = NewAccount();
        store.Credit(uid, CoinKind.Diamonds, 7);
        store.AddItem(uid, 3, 2);

        AccountStore reopened = AccountStore.Open(directory);
        AccountRecord a = reopened.Get(uid)!;
        // The 12 diamonds are the 5 from the start and the 7 credited.
        Assert.Equal(("lihua", "李华", 12L, 2), (a.Name, a.Nick, a.Coin(CoinKind.Diamonds), a.Bag[3]));
        Assert.NotNull(reopened.Authenticate("LIHUA", ServerFixture.Secret1Digest));
        Assert.Null(reopened.Authenticate("lihua", "0123456789abcdef0123456789abcdef"));
        // The digest is what a client logs in with, so the file must not contain it as it stands.
        Assert.DoesNotContain(ServerFixture.Secret1Digest, File.ReadAllText(reopened.FilePath));
        Assert.Equal([AccountStore.FileName, AccountStore.ReserveFileName],
            Directory.GetFiles(directory).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_name_is_taken_once_and_ids_start_above_the_trial_range()
    {
        (AccountStore store, int uid) = NewAccount();
        // Differs from the registered LiHua only in case, and so counts as taken.
        Assert.Equal(RegisterResult.NameTaken, store.Register("lihua", ServerFixture.Secret1Digest, "", Start, out _));
        // A name of 33 letters is too long.
        Assert.Equal(RegisterResult.BadName, store.Register(new string('a', 33), ServerFixture.Secret1Digest, "", Start, out _));
        Assert.Equal(100001, uid);
    }

    [Fact]
    public void Spending_beyond_the_balance_is_refused_and_changes_nothing()
    {
        (AccountStore store, int uid) = NewAccount();
        // One coin more than the balance; the next two lines ask for 6 of 5 diamonds and for an
        // item not in the bag.
        Assert.False(store.TrySpend(uid, CoinKind.Coins, 1_001));
        Assert.False(store.TryBuy(uid, CoinKind.Diamonds, 6, 3, 1));
        Assert.False(store.TryUseItem(uid, 3, 1));
        // The 5 is the price of the whole purchase and not of each piece, as two pieces would
        // otherwise need 10 diamonds.
        Assert.True(store.TryBuy(uid, CoinKind.Diamonds, 5, 3, 2));
        Assert.True(store.TryUseItem(uid, 3, 2));
        AccountRecord a = store.Get(uid)!;
        // An item used up leaves the bag altogether instead of staying with a count of 0.
        Assert.Equal((1_000L, 0L, false), (a.Coin(CoinKind.Coins), a.Coin(CoinKind.Diamonds), a.Bag.ContainsKey(3)));
    }

    [Fact]
    public void A_prize_is_claimed_once()
    {
        (AccountStore store, int uid) = NewAccount();
        Assert.True(store.TryClaimPrize(uid, "login-day-1"));
        // Asked of a newly opened store, so the claim must have reached the file.
        Assert.False(AccountStore.Open(directory).TryClaimPrize(uid, "login-day-1"));
    }

    /// <summary>
    /// ApplyScore returns what was really moved: a loss of 5,000 against 1,000 coins takes 1,000
    /// and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(-400, -400, 600)]
    [InlineData(-5_000, -1_000, 0)]
    [InlineData(2_500, 2_500, 3_500)]
    public void A_hand_never_takes_more_than_the_balance(long score, long applied, long after)
    {
        (AccountStore store, int uid) = NewAccount();
        Assert.Equal(applied, store.ApplyScore(uid, CoinKind.Coins, score));
        Assert.Equal(after, store.Balance(uid, CoinKind.Coins));
    }

    [Fact]
    public void Relief_is_for_the_broke_and_limited_per_day()
    {
        (AccountStore store, int uid) = NewAccount();
        var day = new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero);
        // A balance of exactly 1,000 is not below the limit of 1,000, so no relief is due.
        Assert.Equal(ReliefResult.NotNeeded, store.TryTakeRelief(uid, day, 1_000, 2_000, 1));
        store.TrySpend(uid, CoinKind.Coins, 1_000);
        Assert.Equal(ReliefResult.Given, store.TryTakeRelief(uid, day, 1_000, 200, 1));
        // With 200 coins the player is still poor enough; it is the limit of one a day that
        // refuses.
        Assert.Equal(ReliefResult.UsedUp, store.TryTakeRelief(uid, day, 1_000, 200, 1));
        Assert.Equal(ReliefResult.Given, store.TryTakeRelief(uid, day.AddDays(1), 1_000, 200, 1));
        // Two grants of 200, one on each day, on top of an emptied balance.
        Assert.Equal(400, store.Balance(uid, CoinKind.Coins));
    }

    [Fact]
    public void Consecutive_login_days_are_counted()
    {
        (AccountStore store, int uid) = NewAccount();
        var day = new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero);
        // The calls run in this order and each builds on the one before: the same day keeps 1, the
        // next day gives 2, and the day left out before the last login starts again at 1.
        int[] days = [store.RecordLogin(uid, day), store.RecordLogin(uid, day.AddHours(3)), store.RecordLogin(uid, day.AddDays(1)),
            store.RecordLogin(uid, day.AddDays(3))];
        Assert.Equal([1, 1, 2, 1], days);
    }
}
