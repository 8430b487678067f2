/*
 * Setters for the fields a player can edit. Most check the value, then pass a small edit to
 * Change, which takes the lock, throws for an unknown uid and saves only if the edit reports a
 * change. Rename takes the lock itself because it must also keep the byName index in step.
 */
namespace Mahjong.LocalServer.Store;

// Profile edits the registration service makes: head, sex, signature, password and user name.
public sealed partial class AccountStore
{
    public const int HeadCount = 36;

    /// <summary>
    /// A head outside 1 to 36 returns false before the account is looked up. Setting the current
    /// head returns true without a save.
    /// </summary>
    public bool SetHead(int uid, int head) => head is >= 1 and <= HeadCount && Change(uid, a =>
    {
        bool changed = a.Head != head;
        a.Head = head;
        return (true, changed);
    });

    public bool SetSex(int uid, int sex) => sex is 1 or 2 && Change(uid, a =>
    {
        bool changed = a.Sex != sex;
        a.Sex = sex;
        return (true, changed);
    });

    public void SetSignature(int uid, string text) => Change(uid, a =>
    {
        bool changed = a.Signature != text;
        a.Signature = text;
        return (true, changed);
    });

    /// <summary>Keeps a salted hash of the new password digest.</summary>
    public bool SetPassword(int uid, string passwordDigest) => passwordDigest.Length is > 0 and <= 32 && Change(uid, a =>
    {
        (a.Salt, a.PasswordHash) = PasswordHasher.Hash(passwordDigest);
        // Always reported as changed: a fresh salt alters the stored pair even for the same
        // password.
        return (true, true);
    });

    /// <summary>Gives the account a new user name when that name is free and valid.</summary>
    public RegisterResult Rename(int uid, string newName)
    {
        newName = NormaliseName(newName);
        if (newName.Length is 0 or > 32 || newName.Any(char.IsControl) || newName.Any(char.IsWhiteSpace))
        {
            return RegisterResult.BadName;
        }

        lock (gate)
        {
            if (!byUid.TryGetValue(uid, out AccountRecord? account))
            {
                throw new KeyNotFoundException($"no account {uid}");
            }

            // Must precede the taken test, since the account's own name is in byName and would be
            // reported as taken.
            if (account.Name == newName)
            {
                return RegisterResult.Created;
            }

            if (byName.ContainsKey(newName))
            {
                return RegisterResult.NameTaken;
            }

            Transaction(() =>
            {
                // The old key goes while account.Name still holds it; after the assignment it
                // would stay in the index and keep the old name in use.
                byName.Remove(account.Name);
                account.Name = newName;
                byName[newName] = account;
                Changed();
            });
            return RegisterResult.Created;
        }
    }

    /// <summary>Whether an account already has this nick.</summary>
    public bool NickTaken(string nick)
    {
        // Held for the whole scan, because an account added meanwhile would break the enumeration.
        lock (gate)
        {
            return byUid.Values.Any(a => string.Equals(a.Nick, nick, StringComparison.Ordinal));
        }
    }
}
