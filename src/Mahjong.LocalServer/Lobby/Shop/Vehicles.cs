using System.Runtime.CompilerServices;
using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby.Shop;

/// <summary>
/// Vehicles in the bag hold their expiry (Unix seconds) instead of a count. Buying one adds its days to what is
/// left of it; using one makes it the account's vehicle in use, as long as it has not expired, and uses nothing up.
/// </summary>
public sealed class Vehicles
{
    /// <summary>Days one unit of a vehicle lasts.</summary>
    public const int DaysPerUnit = 30;

    private static readonly ConditionalWeakTable<AccountStore, Vehicles> Books = new();

    private readonly AccountStore store;

    private Vehicles(AccountStore store) => this.store = store;

    public static Vehicles For(AccountStore store) => Books.GetValue(store, s => new Vehicles(s));

    /// <summary>The expiry after buying units at a time: from now, or from a later expiry still running.</summary>
    public static int ExpiryAfter(int held, long now, int units) =>
        (int)Math.Min(int.MaxValue, Math.Max(held, now) + (long)units * DaysPerUnit * 86_400);

    public bool TryBuy(int uid, CoinKind kind, long price, int itemId, int units, long now)
    {
        int held = store.Get(uid)?.Bag.GetValueOrDefault(itemId) ?? 0;
        int added = ExpiryAfter(held, now, units) - held;
        return store.TryBuy(uid, kind, price, itemId, added);
    }

    /// <summary>True when the account holds the vehicle until after now; it becomes the one in use.</summary>
    public bool TryUse(int uid, int itemId, long now)
    {
        if ((store.Get(uid)?.Bag.GetValueOrDefault(itemId) ?? 0) <= now)
        {
            return false;
        }

        store.SetVehicleInUse(uid, itemId);
        return true;
    }

    /// <summary>The vehicle shown with the account's seat; 0 when none or when it has expired.</summary>
    public int InUse(int uid, long now) =>
        store.Get(uid) is { VehicleInUse: > 0 and var id } a && a.Bag.GetValueOrDefault(id) > now ? id : 0;

    /// <summary>The expiry of the vehicle in use, 0 when none.</summary>
    public int InUseUntil(int uid, long now) =>
        InUse(uid, now) is > 0 and var id ? store.Get(uid)!.Bag.GetValueOrDefault(id) : 0;
}
