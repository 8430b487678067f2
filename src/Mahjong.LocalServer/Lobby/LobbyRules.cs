using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby;

/// <summary>
/// The economy and pacing of the local server: rooms, starting balances, relief coins, the shop, exchange rates and
/// how soon computer players come. Kept in one record so that a settings file can replace it.
/// </summary>
public sealed record LobbyRules
{
    public static LobbyRules Default { get; } = new();

    public int GameId { get; init; } = 1;

    /// <summary>Coins and diamonds of a new account: enough for the first two rooms and a few items.</summary>
    public IReadOnlyList<long> StartCoins { get; init; } = [20_000, 20, 0, 0, 0, 0, 0, 0];

    public IReadOnlyList<RoomDefinition> Rooms { get; init; } =
    [
        new(1, "新手场", 100, 1_000, 0, 0, true, 5, "底注100，1000金币以上可入场", "金币不足1000，不能进入新手场", "哈尔滨麻将，打宝玩法"),
        new(2, "初级场", 500, 10_000, 0, 0, true, 5, "底注500，1万金币以上可入场", "金币不足1万，不能进入初级场", "哈尔滨麻将，打宝玩法"),
        new(3, "中级场", 2_000, 50_000, 0, 0, true, 5, "底注2000，5万金币以上可入场", "金币不足5万，不能进入中级场", "哈尔滨麻将，打宝玩法"),
        new(4, "高级场", 10_000, 200_000, 0, 0, true, 5, "底注1万，20万金币以上可入场", "金币不足20万，不能进入高级场", "哈尔滨麻将，打宝玩法"),
    ];

    /// <summary>Below this many coins an account may claim relief.</summary>
    public long ReliefBelow { get; init; } = 1_000;

    public long ReliefAmount { get; init; } = 2_000;

    public int ReliefPerDay { get; init; } = 3;

    public IReadOnlyList<ShopEntry> Shop { get; init; } =
    [
        new(1, CoinKind.Diamonds, 2, 1, 1),
        new(3, CoinKind.Coins, 1_000, 3, 1),
        new(3, CoinKind.Diamonds, 1, 3, 1),
        new(10, CoinKind.Diamonds, 10, 10_000, 10_000),
    ];

    /// <summary>Item ids owned until a time (their bag value) rather than by count.</summary>
    public IReadOnlySet<int> Vehicles { get; init; } = new HashSet<int> { 21, 22 };

    /// <summary>Coins given for one diamond in an exchange.</summary>
    public long CoinsPerDiamond { get; init; } = 1_000;

    /// <summary>Delay before each computer player takes a seat at an ordinary desk.</summary>
    public TimeSpan ComputerFillDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Delay before computer players start to fill a private desk.</summary>
    public TimeSpan PrivateFillDelay { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Seconds a taken-over client waits before it logs in again.</summary>
    public byte TakeOverDelaySeconds { get; init; } = 1;

    /// <summary>
    /// Achievement levels, each paid once when its counter reaches the mark. The game loads the shipped
    /// catalogue; without it only marks of hands played pay.
    /// </summary>
    public IReadOnlyList<AchievementLevel> AchievementLevels { get; init; } =
        [new(Achievements.Played, 10, CoinKind.Coins, 2_000), new(Achievements.Played, 50, CoinKind.Coins, 10_000), new(Achievements.Played, 100, CoinKind.Coins, 30_000)];

    /// <summary>Coins a computer player brings to a desk, in base stakes.</summary>
    public int ComputerStakes { get; init; } = 400;
}
