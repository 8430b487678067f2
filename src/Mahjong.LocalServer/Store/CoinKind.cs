namespace Mahjong.LocalServer.Store;

/// <summary>The eight balances an account holds.</summary>
public enum CoinKind
{
    Coins = 0,
    Diamonds = 1,
    SafeBox = 2,
    Charm = 3,
    Kind4 = 4,
    Kind5 = 5,
    LevelPoints = 6,
    Kind7 = 7,
}
