using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby.TableExtras;

/// <summary>The charm a table gift moves: a flower gives the receiver some, an egg takes some away, a mute sign none.</summary>
public static class GiftCharm
{
    public const int Mute = 4, Flower = 5, Egg = 6;

    /// <summary>As the item catalogue describes them: a flower adds one charm, an egg takes one away.</summary>
    public const long FlowerCharm = 1, EggCharm = -1;

    /// <summary>The receiver's charm change for one use of the item.</summary>
    public static long For(int itemId) => itemId switch
    {
        Flower => FlowerCharm,
        Egg => EggCharm,
        _ => 0,
    };

    /// <summary>Moves the receiver's charm for a use of the item; a loss stops at nothing. Returns the change made.</summary>
    /// <remarks>A computer player has no account and keeps no charm: a gift to one flies but moves nothing.</remarks>
    public static long Apply(AccountStore store, int receiver, int itemId, int count)
    {
        if (store.Get(receiver) is null)
        {
            return 0;
        }

        long change = For(itemId) * count;
        if (change > 0)
        {
            store.Credit(receiver, CoinKind.Charm, change);
        }
        else if (change < 0)
        {
            change = -Math.Min(-change, store.Balance(receiver, CoinKind.Charm));
            if (change != 0 && !store.TrySpend(receiver, CoinKind.Charm, -change)) change = 0;
        }

        return change;
    }
}
