namespace Mahjong.LocalServer.Store;

/// <summary>The leaderboards' view of the accounts, and the removal request.</summary>
public sealed partial class AccountStore
{
    /// <summary>Bit of the account type that marks a removal the player asked for and may still withdraw.</summary>
    public const int RemovalPendingBit = 8;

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
