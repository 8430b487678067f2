/*
 * Checks what AccountStore does when its file is damaged or the disk refuses a write. Tests put a
 * failing delegate into WriteFile, then compare the store in memory, the file and a second store
 * opened on the same folder. An ordinary change that cannot be written throws StoreWriteException
 * and is undone. A change made through Keep stays in memory instead, until SavePending or
 * SaveBeforeExit gets it onto the disk.
 */
using System.Text;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer;

public sealed class AccountStoreSavingTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests apart when they run at once. Only the path is made here; the
    /// folder comes from the test or from Open.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "mahjong-saving-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Opening balances in the order of CoinKind: 1,000 coins and 5 diamonds.
    /// </summary>
    private static readonly long[] Start = [1_000, 5];

    private string StorePath => Path.Combine(directory, AccountStore.FileName);

    /// <summary>
    /// Delete throws if the folder is missing, so every test has to have made it by its end.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// Opens a store in the still missing folder and registers one account, which is on disk when
    /// this returns.
    /// </summary>
    private (AccountStore Store, int Uid) NewAccount()
    {
        AccountStore store = AccountStore.Open(directory);
        Assert.Equal(RegisterResult.Created, store.Register("lihua", ServerFixture.Secret1Digest, "李华", Start, out AccountRecord? a));
        return (store, a!.Uid);
    }

    /// <summary>A disk that has filled up: every write of the store file fails as a full disk does.</summary>
    private static void FillDisk(AccountStore store) =>
        store.WriteFile = (_, _) => throw new IOException("No space left on device");

    /// <summary>
    /// The cases go beyond broken JSON: null, a null account and null balances all parse, so Open
    /// has to check the content as well.
    /// </summary>
    [Theory]
    [InlineData("empty", "")]
    [InlineData("truncated", "{\"Version\":1,\"NextUid\":100002,\"Accounts\":[{\"Uid\":100001,\"Name\":\"li")]
    [InlineData("garbled", "\u0001\u00ff\u0013 not a store at all")]
    [InlineData("a null account", "{\"Accounts\":[null]}")]
    [InlineData("no store", "null")]
    [InlineData("an account without balances", "{\"Accounts\":[{\"Uid\":100001,\"Name\":\"a\",\"Coins\":null}]}")]
    public void A_damaged_store_is_set_aside_whole_and_the_store_starts_empty(string what, string content)
    {
        Directory.CreateDirectory(directory);
        // Written without a byte order mark, so that the empty case is a file of zero bytes.
        File.WriteAllText(StorePath, content, new UTF8Encoding(false));

        AccountStore store = AccountStore.Open(directory);

        Assert.True(store.SetAsidePath is not null, what);
        Assert.Equal(StorePath + AccountStore.DamagedSuffix, store.SetAsidePath);
        // The damaged content must be kept unchanged, so that it can still be looked into or
        // repaired by hand.
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Equal(0, store.Count);
        Assert.Equal(RegisterResult.Created, store.Register("lihua", ServerFixture.Secret1Digest, "", Start, out _));
        // Registering wrote a good file in the old place, so a second Open finds nothing to set
        // aside.
        Assert.Null(AccountStore.Open(directory).SetAsidePath);
    }

    [Fact]
    public void A_folder_in_place_of_the_store_is_set_aside_and_a_second_damage_keeps_the_first()
    {
        // Creating the inner folder makes the store's own path a folder, which cannot be read as a
        // file.
        Directory.CreateDirectory(Path.Combine(StorePath, "inner"));
        AccountStore first = AccountStore.Open(directory);
        Assert.True(Directory.Exists(StorePath + AccountStore.DamagedSuffix + "/inner"));
        Assert.Equal(RegisterResult.Created, first.Register("lihua", ServerFixture.Secret1Digest, "", Start, out _));

        File.WriteAllText(StorePath, "{");
        AccountStore second = AccountStore.Open(directory);
        // The plain suffix is taken by the folder, so the second damage gets a numbered name
        // instead of overwriting the first.
        Assert.Equal(StorePath + AccountStore.DamagedSuffix + ".2", second.SetAsidePath);
        Assert.True(Directory.Exists(StorePath + AccountStore.DamagedSuffix));
    }

    [Fact]
    public void On_a_full_disk_each_change_is_refused_and_nothing_of_it_is_applied()
    {
        (AccountStore store, int uid) = NewAccount();
        // Saved while the disk still works, so there is an item for TryUseItem to take and for the
        // file's text to hold.
        store.AddItem(uid, 3, 1);
        string before = File.ReadAllText(StorePath);
        FillDisk(store);

        // Each change is one the account could afford or is allowed, so the failure comes from the
        // write and not from a rule. As each is undone, the next starts from the same state:
        // TryBuy still finds exactly the 5 diamonds it needs.
        Action[] changes =
        [
            () => store.Credit(uid, CoinKind.Diamonds, 7),
            () => store.TryBuy(uid, CoinKind.Diamonds, 5, 4, 1),
            () => store.TryUseItem(uid, 3, 1),
            () => store.SetNick(uid, "新名字"),
            () => store.SetPassword(uid, new string('b', 32)),
            () => store.TryClaimPrize(uid, "login-day-1"),
            () => store.Rename(uid, "wangwu"),
            () => store.Register("zhangsan", ServerFixture.Secret1Digest, "", Start, out _),
            // Several changes made as one are taken back together.
            () => store.Transaction(() =>
            {
                store.Credit(uid, CoinKind.Coins, 500);
                store.AddItem(uid, 9, 2);
            }),
        ];
        foreach (Action change in changes)
        {
            Assert.Throws<StoreWriteException>(change);
        }

        AccountRecord a = store.Get(uid)!;
        Assert.Equal((1_000L, 5L, "李华", 1, false, false), (a.Coin(CoinKind.Coins), a.Coin(CoinKind.Diamonds), a.Nick,
            a.Bag[3], a.Bag.ContainsKey(9), a.PrizesClaimed.Contains("login-day-1")));
        // The old name with the old password still logs in, so both SetPassword and Rename were
        // undone.
        Assert.NotNull(store.Authenticate("lihua", ServerFixture.Secret1Digest));
        Assert.Null(store.FindByName("zhangsan"));
        Assert.Null(store.FindByName("wangwu"));
        Assert.Equal(1, store.Count);
        Assert.Equal(before, File.ReadAllText(StorePath));
        // A refused change must not wait as pending either, or a later save would write what the
        // caller was told had failed.
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_hand_outcome_that_the_disk_cannot_take_is_kept_and_written_when_it_can()
    {
        (AccountStore store, int uid) = NewAccount();
        // The working writer is kept, to be put back when the disk has room again.
        Action<string, byte[]> disk = store.WriteFile;
        FillDisk(store);

        // The hand has been played and cannot be refused, so Keep does not throw: 1,000 - 400 =
        // 600 stands in memory only.
        store.Keep(() => store.ApplyScore(uid, CoinKind.Coins, -400));
        Assert.Equal(600, store.Balance(uid, CoinKind.Coins));
        Assert.True(store.HasUnsavedChanges);
        // A failed retry reports false instead of throwing and leaves the outcome pending.
        Assert.False(store.SavePending());
        // A refused change after it takes back only itself, not the held outcome.
        Assert.Throws<StoreWriteException>(() => store.Credit(uid, CoinKind.Diamonds, 1));
        Assert.Equal((600L, 5L), (store.Balance(uid, CoinKind.Coins), store.Balance(uid, CoinKind.Diamonds)));
        // A second store reads the file, which still holds the balance from before the hand.
        Assert.Equal(1_000, AccountStore.Open(directory).Balance(uid, CoinKind.Coins));

        store.WriteFile = disk;
        Assert.True(store.SavePending());
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(600, AccountStore.Open(directory).Balance(uid, CoinKind.Coins));
    }

    [Fact]
    public void A_held_outcome_is_written_at_exit_into_the_room_the_reserve_kept()
    {
        (AccountStore store, int uid) = NewAccount();
        string reserve = Path.Combine(directory, AccountStore.ReserveFileName);
        // Deleting the reserve has to free enough room to write the store anew, so it is at least
        // twice as long as the store file.
        Assert.True(new FileInfo(reserve).Length >= 2 * new FileInfo(StorePath).Length);
        Action<string, byte[]> disk = store.WriteFile;
        // Full until something on it is deleted.
        store.WriteFile = (file, bytes) =>
        {
            // The reserve's presence stands for the full disk, so a write succeeds only once the
            // store has deleted it.
            if (File.Exists(reserve))
            {
                throw new IOException("No space left on device");
            }

            disk(file, bytes);
        };

        store.Keep(() => store.ApplyScore(uid, CoinKind.Coins, -400));
        Assert.True(store.HasUnsavedChanges);
        // An ordinary retry must leave the reserve alone; only the save before exit may give it
        // up.
        Assert.False(store.SavePending());
        Assert.True(store.SaveBeforeExit());
        Assert.Equal(600, AccountStore.Open(directory).Balance(uid, CoinKind.Coins));
    }

    [Fact]
    public void The_store_file_is_for_its_owner_only_and_no_temporary_file_stays()
    {
        (AccountStore store, int uid) = NewAccount();
        // A second save, so that the checks cover a file that was replaced and not only one newly
        // made.
        store.Credit(uid, CoinKind.Coins, 1);
        // Unix file modes are not supported on Windows, where reading them throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(directory, AccountStore.ReserveFileName)));
        }

        // The whole listing is compared, so any leftover file fails; the ordinal sort gives it a
        // fixed order.
        Assert.Equal([AccountStore.FileName, AccountStore.ReserveFileName],
            Directory.GetFiles(directory).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
