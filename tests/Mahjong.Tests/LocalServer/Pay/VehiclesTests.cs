/*
 * Checks how vehicle time is bought, stacked, used and ended, and that prices and vehicle ids load
 * from the game's catalogue files. The current time is passed into each call as Unix seconds, so
 * no test waits or reads a clock.
 */
using Mahjong.LocalServer.Lobby.Shop;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer.Pay;

/// <summary>Vehicles are held until a time: bought days add to what is left, and only a running one can be used.</summary>
public sealed class VehiclesTests : IDisposable
{
    private const long Now = 1_800_000_000;
    /// <summary>
    /// One bought unit is 30 days, 2,592,000 seconds.
    /// </summary>
    private const int Month = 30 * 86_400;

    private readonly string dir = Directory.CreateTempSubdirectory("mj-car-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Never held (0) and already expired both count from Now. An expiry one day ahead is kept and
    /// two units go on top: 1,800,086,400 + 5,184,000 = 1,805,270,400.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Now + Month)]
    [InlineData(1_700_000_000, 1, Now + Month)]
    [InlineData(1_800_086_400, 2, 1_800_086_400 + 2 * Month)]
    public void Days_count_from_now_or_from_a_later_expiry(int held, int units, long expected) =>
        Assert.Equal(expected, Vehicles.ExpiryAfter(held, Now, units));

    [Fact]
    public void A_bought_vehicle_can_be_used_until_it_expires_and_is_not_used_up()
    {
        var store = AccountStore.Open(dir);
        store.Register("driver", new string('b', 32), "车主", [0, 500, 0, 0, 0, 0, 0, 0], out var created);
        int uid = created!.Uid;
        var cars = Vehicles.For(store);
        Assert.False(cars.TryUse(uid, 21, Now));
        Assert.True(cars.TryBuy(uid, CoinKind.Diamonds, 200, 21, 1, Now));
        // Only 500 - 200 = 300 diamonds are left, so a price of 400 is refused and must take
        // nothing.
        Assert.False(cars.TryBuy(uid, CoinKind.Diamonds, 400, 22, 1, Now));
        Assert.True(cars.TryUse(uid, 21, Now));
        Assert.Equal((21, 300L), (cars.InUse(uid, Now), store.Balance(uid, CoinKind.Diamonds)));
        // For a vehicle the bag holds the expiry time, not a number of pieces.
        Assert.Equal(Now + Month, store.Get(uid)!.Bag[21]);
        // The vehicle in use is kept with the account, so a restarted server still shows it.
        var reopened = Vehicles.For(AccountStore.Open(dir));
        Assert.Equal((21, (int)(Now + Month)), (reopened.InUse(uid, Now), reopened.InUseUntil(uid, Now)));
        // The expiry second itself no longer counts as running.
        Assert.False(cars.TryUse(uid, 21, Now + Month));
        Assert.Equal((0, 0), (cars.InUse(uid, Now + Month), cars.InUseUntil(uid, Now + Month)));
    }

    [Fact]
    public void The_server_prices_and_vehicles_come_from_the_shipped_catalogues()
    {
        string game = Path.Combine(Mahjong.Engine.Services.Resources.FindAssets(AppContext.BaseDirectory)!, "game");
        var shop = ShopCatalogue.LoadShop(game);
        Assert.Contains(new Mahjong.LocalServer.Lobby.ShopEntry(3, CoinKind.Diamonds, 10, 3, 1), shop);
        Assert.Contains(new Mahjong.LocalServer.Lobby.ShopEntry(5, CoinKind.Coins, 1_000, 5, 1), shop);
        Assert.Equal(new HashSet<int> { 21, 22 }, ShopCatalogue.LoadVehicles(game));
    }
}
