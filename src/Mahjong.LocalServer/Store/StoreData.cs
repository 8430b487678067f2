namespace Mahjong.LocalServer.Store;

/// <summary>The whole store file.</summary>
public sealed class StoreData
{
    public int Version { get; set; } = 1;

    public int NextUid { get; set; } = AccountStore.FirstUid;

    public List<AccountRecord> Accounts { get; set; } = [];

    /// <summary>Exchange prizes taken by all accounts together, by prize id.</summary>
    public SortedDictionary<int, int> StockTaken { get; set; } = [];
}
