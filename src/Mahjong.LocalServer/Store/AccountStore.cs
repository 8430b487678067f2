using System.Text.Json;

namespace Mahjong.LocalServer.Store;

/// <summary>
/// Accounts, balances, bags, tasks and claimed prizes, shared by the login server, the game server and the web
/// services. Kept in one JSON file that is written whole under a temporary name and renamed over the old one after
/// every change (see the saving part). Every method takes the store's lock, so callers on any thread see one order of
/// changes.
/// </summary>
public sealed partial class AccountStore
{
    public const string FileName = "accounts.json";

    /// <summary>Ids below this one mark trial players on the client.</summary>
    public const int FirstUid = 100001;

    /// <summary>Ids from 2000000001 on are read by the client as desk-relative; ours stay below.</summary>
    public const int LastUid = 2_000_000_000;

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly object gate = new();
    private readonly string path;
    private StoreData data;
    private readonly Dictionary<int, AccountRecord> byUid = [];
    private readonly Dictionary<string, AccountRecord> byName = new(StringComparer.Ordinal);

    private AccountStore(string path, StoreData data)
    {
        this.path = path;
        this.data = data;
        foreach (AccountRecord account in data.Accounts)
        {
            byUid[account.Uid] = account;
            byName[account.Name] = account;
        }
    }

    public string FilePath => path;

    public static string NormaliseName(string name) => name.Trim().ToLowerInvariant();

    public int Count
    {
        get
        {
            lock (gate)
            {
                return data.Accounts.Count;
            }
        }
    }

    public RegisterResult Register(string name, string passwordDigest, string nick, IReadOnlyList<long> startCoins,
        out AccountRecord? created)
    {
        created = null;
        name = NormaliseName(name);
        if (name.Length is 0 or > 32 || name.Any(char.IsControl))
        {
            return RegisterResult.BadName;
        }

        if (passwordDigest.Length is 0 or > 32)
        {
            return RegisterResult.BadPassword;
        }

        // Stretching the digest takes milliseconds: done before the lock, so other callers are not held up.
        (string salt, string hash) = PasswordHasher.Hash(passwordDigest);
        lock (gate)
        {
            if (byName.ContainsKey(name))
            {
                return RegisterResult.NameTaken;
            }

            if (data.NextUid > LastUid)
            {
                throw new InvalidOperationException("The account store has run out of user ids.");
            }

            AccountRecord account = Transaction(() =>
            {
                var made = new AccountRecord
                {
                    Uid = data.NextUid++,
                    Name = name,
                    Nick = string.IsNullOrWhiteSpace(nick) ? NickRule.Fit(name) : nick,
                    Salt = salt,
                    PasswordHash = hash,
                };
                for (int i = 0; i < Math.Min(startCoins.Count, AccountRecord.CoinKinds); i++)
                {
                    made.Coins[i] = Math.Max(0, startCoins[i]);
                }

                data.Accounts.Add(made);
                byUid[made.Uid] = made;
                byName[name] = made;
                Changed();
                return made;
            });
            created = account.Clone();
            return RegisterResult.Created;
        }
    }

    /// <summary>
    /// The account when the name exists and the digest matches, else null. The stretched hash is compared outside the
    /// lock, so a run of wrong passwords does not hold up the tables.
    /// </summary>
    public AccountRecord? Authenticate(string name, string passwordDigest)
    {
        AccountRecord? account = FindByName(name);
        return account is not null && PasswordHasher.Verify(passwordDigest, account.Salt, account.PasswordHash) ? account : null;
    }

    public AccountRecord? FindByName(string name)
    {
        lock (gate)
        {
            return byName.TryGetValue(NormaliseName(name), out AccountRecord? account) ? account.Clone() : null;
        }
    }

    public AccountRecord? Get(int uid)
    {
        lock (gate)
        {
            return byUid.TryGetValue(uid, out AccountRecord? account) ? account.Clone() : null;
        }
    }

    /// <summary>Runs a change under the lock and saves it first when it reports that it changed something.</summary>
    private T Change<T>(int uid, Func<AccountRecord, (T Result, bool Changed)> change)
    {
        lock (gate)
        {
            if (!byUid.TryGetValue(uid, out AccountRecord? account))
            {
                throw new KeyNotFoundException($"no account {uid}");
            }

            return Transaction(() =>
            {
                (T result, bool changed) = change(account);
                if (changed)
                {
                    Changed();
                }

                return result;
            });
        }
    }
}
