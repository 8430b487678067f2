using System.Globalization;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.Soak;

/// <summary>
/// One kind of file the game saves, holding a number: the saved accounts, the settings or the local server's store.
/// Load gives null when the file holds no number (missing, or loaded as defaults).
/// </summary>
internal sealed record SavedFile(string Path, Action<int> Save, Func<int?> Load)
{
    public const int Settings = 0, Accounts = 1, ServerStore = 2;

    public static readonly string[] Names = ["settings", "saved accounts", "server store"];

    private const string Player = "p";

    public static SavedFile Of(int kind, string dir)
    {
        Directory.CreateDirectory(dir);
        switch (kind)
        {
            case Settings:
                Files.DataDir = dir;
                return new SavedFile(System.IO.Path.Combine(dir, Prefs.FileName), n => Prefs.SetInt("marker", n), () =>
                {
                    Prefs.Reload();
                    return Prefs.HasKey("marker") ? Prefs.GetInt("marker") : null;
                });
            case Accounts:
                var list = System.IO.Path.Combine(dir, "accounts.json");
                return new SavedFile(list,
                    n => Account.SaveAccountList(list, new AccountListInfo
                    {
                        AccountList = [new AccountInfo { userid = n.ToString(CultureInfo.InvariantCulture), uid = 7 }],
                    }, null),
                    () => int.TryParse(Account.ReadeAccountList(list)?.AccountList.FirstOrDefault()?.userid, NumberStyles.Integer,
                        CultureInfo.InvariantCulture, out var n) ? n : null);
            default:
                // The number is one account's coin balance; the store stays open between saves, as the server's does.
                AccountStore? open = null;
                return new SavedFile(System.IO.Path.Combine(dir, AccountStore.FileName), n =>
                {
                    open ??= AccountStore.Open(dir);
                    if (open.FindByName(Player) is null) open.Register(Player, new string('a', 32), "", [0, 0, 0], out _);
                    var uid = open.FindByName(Player)!.Uid;
                    open.ApplyScore(uid, CoinKind.Coins, n - open.Balance(uid, CoinKind.Coins));
                }, () =>
                {
                    var store = AccountStore.Open(dir);
                    return store.FindByName(Player) is { } p ? (int)store.Balance(p.Uid, CoinKind.Coins) : null;
                });
        }
    }
}
