using System.Text.Json;

namespace Mahjong.LocalServer.Store;

/// <summary>
/// Accounts, balances, bags, tasks and claimed prizes, shared by the login server, the game server and the web
/// services. Kept in one JSON file that is written whole under a temporary name and renamed over the old one after
/// every change. Every method takes the store's lock, so callers on any thread see one order of changes.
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
    private readonly StoreData data;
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

    public static AccountStore Open(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, FileName);
        if (!File.Exists(path))
        {
            return new AccountStore(path, new StoreData());
        }

        try
        {
            StoreData data = JsonSerializer.Deserialize<StoreData>(File.ReadAllText(path), JsonOptions) ?? new StoreData();
            return new AccountStore(path, data);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The account store {path} cannot be read: {e.Message}", e);
        }
    }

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

            (string salt, string hash) = PasswordHasher.Hash(passwordDigest);
            var account = new AccountRecord
            {
                Uid = data.NextUid++,
                Name = name,
                Nick = string.IsNullOrWhiteSpace(nick) ? NickRule.Fit(name) : nick,
                Salt = salt,
                PasswordHash = hash,
            };
            for (int i = 0; i < Math.Min(startCoins.Count, AccountRecord.CoinKinds); i++)
            {
                account.Coins[i] = Math.Max(0, startCoins[i]);
            }

            data.Accounts.Add(account);
            byUid[account.Uid] = account;
            byName[name] = account;
            Save();
            created = account.Clone();
            return RegisterResult.Created;
        }
    }

    /// <summary>The account when the name exists and the digest matches, else null.</summary>
    public AccountRecord? Authenticate(string name, string passwordDigest)
    {
        lock (gate)
        {
            return byName.TryGetValue(NormaliseName(name), out AccountRecord? account)
                && PasswordHasher.Verify(passwordDigest, account.Salt, account.PasswordHash)
                ? account.Clone()
                : null;
        }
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

    /// <summary>Runs a change under the lock and saves when it reports that it changed something.</summary>
    private T Change<T>(int uid, Func<AccountRecord, (T Result, bool Changed)> change)
    {
        lock (gate)
        {
            if (!byUid.TryGetValue(uid, out AccountRecord? account))
            {
                throw new KeyNotFoundException($"no account {uid}");
            }

            (T result, bool changed) = change(account);
            if (changed)
            {
                Save();
            }

            return result;
        }
    }

    private void Save()
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(data, JsonOptions));
        File.Move(temp, path, overwrite: true);
    }
}
