namespace Mahjong.LocalServer.Store;

/// <summary>The profile edits a player makes in the hall, and the removal request.</summary>
public sealed partial class AccountStore
{
    /// <summary>Bit of the account type that marks a removal the player asked for and may still withdraw.</summary>
    public const int RemovalPendingBit = 8;

    public void SetHead(int uid, int head) => Change(uid, a =>
    {
        bool changed = a.Head != head;
        a.Head = head;
        return (true, changed);
    });

    public void SetSex(int uid, int sex) => Change(uid, a =>
    {
        bool changed = a.Sex != sex;
        a.Sex = sex;
        return (true, changed);
    });

    public void SetSignature(int uid, string signature) => Change(uid, a =>
    {
        bool changed = a.Signature != signature;
        a.Signature = signature;
        return (true, changed);
    });

    /// <summary>Stores a new password digest under a fresh salt.</summary>
    public void SetPassword(int uid, string passwordDigest) => Change(uid, a =>
    {
        (a.Salt, a.PasswordHash) = PasswordHasher.Hash(passwordDigest);
        return (true, true);
    });

    /// <summary>Gives the account a new login name; false when another account has it.</summary>
    public bool TryRename(int uid, string name)
    {
        string key = NormaliseName(name);
        if (key.Length is 0 or > 32 || key.Any(char.IsControl))
        {
            return false;
        }

        lock (gate)
        {
            if (!byUid.TryGetValue(uid, out AccountRecord? account))
            {
                throw new KeyNotFoundException($"no account {uid}");
            }

            if (byName.TryGetValue(key, out AccountRecord? holder))
            {
                return holder == account;
            }

            byName.Remove(account.Name);
            account.Name = key;
            byName[key] = account;
            Save();
            return true;
        }
    }

    /// <summary>Copies of every account, for the leaderboards.</summary>
    public IReadOnlyList<AccountRecord> Snapshot()
    {
        lock (gate)
        {
            return data.Accounts.Select(a => a.Clone()).ToList();
        }
    }

    /// <summary>Sets or clears the pending-removal bit and returns the new account type.</summary>
    public int SetRemovalPending(int uid, bool pending) => Change(uid, a =>
    {
        int before = a.PlayerType;
        a.PlayerType = pending ? before | RemovalPendingBit : before & ~RemovalPendingBit;
        return (a.PlayerType, a.PlayerType != before);
    });
}
