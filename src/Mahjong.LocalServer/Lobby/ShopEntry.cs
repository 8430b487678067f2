using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby;

/// <summary>
/// Something the game server sells: one unit costs <see cref="UnitPrice"/> of <see cref="PaidIn"/> and gives
/// <see cref="GivenPerUnit"/> of <see cref="GivenItem"/> (an item id, or 10000 plus a coin kind).
/// </summary>
public sealed record ShopEntry(int ItemId, CoinKind PaidIn, long UnitPrice, int GivenItem, long GivenPerUnit);
