using System.Collections.Concurrent;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Store;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// A process killed while it saves leaves whatever it had written of the new file under the temporary name. For the
/// saved accounts, the settings and the local server's store: whatever the cut, the last whole save still loads, and
/// the next save goes through.
/// </summary>
[Collection(SoakCollection.Name)]
public class SaveCutTests
{
    private const int Settings = 0, Accounts = 1, ServerStore = 2;

    [Theory]
    [InlineData(Settings)]
    [InlineData(Accounts)]
    [InlineData(ServerStore)]
    public void A_save_cut_off_at_any_byte_leaves_the_last_whole_save_to_load(int kind) => Game.Run(static game =>
    {
        var store = Store.Of((int)game.Options.Args[0], Path.Combine(game.DataDir, "cut"));
        // A kill can only come between two system calls, so a save that never writes under the file's own name, only
        // renames a finished file onto it, cannot leave it half written.
        var seen = new ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(store.Path)!) { EnableRaisingEvents = true };
        watcher.Created += (_, e) => seen.Enqueue($"{e.ChangeType} {e.Name}");
        watcher.Changed += (_, e) => seen.Enqueue($"{e.ChangeType} {e.Name}");
        watcher.Renamed += (_, e) => seen.Enqueue($"{e.ChangeType} {e.Name}");
        store.Save("first");
        store.Save("second");
        var second = File.ReadAllBytes(store.Path);
        store.Save("first");
        var random = new Random(SoakSize.Seed);
        var cuts = new[] { 0, 1, second.Length / 2, second.Length - 1, second.Length }
            .Concat(Enumerable.Range(0, 20).Select(_ => random.Next(second.Length))).ToList();
        foreach (var cut in cuts)
        {
            File.WriteAllBytes(store.Temp, second[..cut]);
            Assert.Equal("first", store.Load());
        }
        // A later run saves over the half-written leftover.
        store.Save("second");
        Assert.Equal("second", store.Load());

        // The watcher reports in order: once the mark's creation is in, every earlier change is too.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(store.Path)!, "mark"), "");
        for (var cap = Environment.TickCount64 + 10_000; !seen.Contains("Created mark") && Environment.TickCount64 < cap;)
            Thread.Yield();
        var name = Path.GetFileName(store.Path);
        Assert.Contains("Created mark", seen);
        Assert.All(seen.Where(e => e.EndsWith(" " + name, StringComparison.Ordinal)), e => Assert.Equal("Renamed " + name, e));
    }, new GameOptions { LocalServer = false, Args = [kind] });

    /// <summary>One kind of saved file: how to save a marker, read it back, and where a cut save is left.</summary>
    private sealed record Store(string Path, string Temp, Action<string> Save, Func<string?> Load)
    {
        public static Store Of(int kind, string dir)
        {
            Directory.CreateDirectory(dir);
            // The engine's whole-file writer names its temporary file after the writing thread.
            var engineTemp = $".tmp{Environment.CurrentManagedThreadId}";
            switch (kind)
            {
                case Settings:
                    Files.DataDir = dir;
                    var prefs = System.IO.Path.Combine(dir, Prefs.FileName);
                    return new Store(prefs, prefs + engineTemp, v => Prefs.SetString("marker", v), () =>
                    {
                        Prefs.Reload();
                        return Prefs.GetString("marker");
                    });
                case Accounts:
                    var list = System.IO.Path.Combine(dir, "accounts.json");
                    return new Store(list, list + engineTemp,
                        v => Account.SaveAccountList(list, new AccountListInfo { AccountList = [new AccountInfo { userid = v, uid = 7 }] }, null),
                        () => Account.ReadeAccountList(list)?.AccountList.FirstOrDefault()?.userid);
                default:
                    // The marker is the balance of one account: 1000 coins for "first", 2000 for "second".
                    var file = System.IO.Path.Combine(dir, AccountStore.FileName);
                    return new Store(file, file + ".tmp", v =>
                    {
                        var s = AccountStore.Open(dir);
                        if (s.FindByName("p") is null) s.Register("p", new string('a', 32), "", [0, 0, 0], out _);
                        var uid = s.FindByName("p")!.Uid;
                        s.ApplyScore(uid, CoinKind.Coins, (v == "first" ? 1000 : 2000) - s.Balance(uid, CoinKind.Coins));
                    }, () =>
                    {
                        var s = AccountStore.Open(dir);
                        return s.Balance(s.FindByName("p")!.Uid, CoinKind.Coins) switch { 1000 => "first", 2000 => "second", var n => n.ToString(System.Globalization.CultureInfo.InvariantCulture) };
                    });
            }
        }
    }
}
