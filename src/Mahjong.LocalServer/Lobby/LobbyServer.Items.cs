/*
 * Answers a player's requests to buy from the shop, exchange diamonds for coins and use an item
 * from the bag. Each handler checks the request, makes the change through Store and sends a reply
 * that says yes or no; a completed purchase, exchange or spent item is then followed by
 * SendRefresh. Purchase picks the store call that fits what a shop entry gives, and HandleUseItem
 * goes on to Broadcast or ItemEffect only after the item is spent. A StoreWriteException is caught
 * in the handler and becomes a refusal with a text for the player.
 */
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>Purchases, exchanges and item use; each answer is followed by the new balances, never preceded.</summary>
public sealed partial class LobbyServer
{
    private const string TextNoSuchItem = "没有这个商品";
    private const string TextTooPoor = "余额不足，购买失败";
    private const string TextNoItem = "道具不足或现在不能使用";
    private const string TextExchangeRefused = "兑换失败，余额不足";
    private const string TextVehicleExpired = "座驾已过期，请重新购买";
    private const int BroadcastHornItem = 1;
    private const byte TooPoorResult = 101;
    private const byte UseAsBroadcast = 3;

    /// <summary>
    /// Keeps the outcome in refusal: null means bought, and otherwise its text picks the result
    /// byte. 1 is success, 101 a purchase that returned false, and 2 an unknown item, a count
    /// outside 1 to 999 or a failed write.
    /// </summary>
    private void HandleBuy(GameSession session, int itemId, int count, CoinKind kind)
    {
        // Item and currency must both match, so an item sold for one coin kind cannot be had for
        // another; the price comes from this entry, not from the client.
        ShopEntry? entry = Rules.Shop.FirstOrDefault(e => e.ItemId == itemId && e.PaidIn == kind);
        string? refusal = entry is null || count <= 0 || count > 999 ? TextNoSuchItem : null;
        try
        {
            if (refusal is null && !Purchase(session.Uid, entry!, count))
            {
                refusal = TextTooPoor;
            }
        }
        catch (StoreWriteException)
        {
            refusal = StoreWriteException.PlayerText;
        }

        // Too little money is answered with the code that makes the client offer a recharge.
        byte result = refusal is null ? (byte)1 : refusal == TextTooPoor ? TooPoorResult : (byte)2;
        var w = new PayloadWriter().Byte(result).Int32(itemId).Int32(count).Byte((byte)kind);
        // This reply ends after the coin kind and carries no text, unlike the other refusals.
        if (result == TooPoorResult)
        {
            session.Send(MainCmd.Lobby, LobbySub.Buy, w);
            return;
        }

        if (refusal is not null)
        {
            session.Send(MainCmd.Lobby, LobbySub.Buy, w.TextToEnd(refusal));
            return;
        }

        session.Send(MainCmd.Lobby, LobbySub.Buy, w.Int32(entry!.GivenItem).Int64(entry.GivenPerUnit * count));
        SendRefresh(session, 0);
        if (Rules.Vehicles.Contains(entry.GivenItem))
        {
            // The bag holds a vehicle's expiry, which the reply's count cannot carry.
            SendBag(session);
        }
    }

    /// <summary>
    /// Totals price and goods for the whole count, then chooses the store call by what the entry
    /// gives. A GivenItem of 10_000 or more stands for money: 10_002 credits coin kind 2, while
    /// smaller ids go into the bag.
    /// </summary>
    private bool Purchase(int uid, ShopEntry entry, int count)
    {
        long price = entry.UnitPrice * count;
        long given = entry.GivenPerUnit * count;
        if (entry.GivenItem >= 10_000)
        {
            return Store.TryExchange(uid, entry.PaidIn, price, (CoinKind)(entry.GivenItem - 10_000), given);
        }

        if (Rules.Vehicles.Contains(entry.GivenItem))
        {
            // Vehicles need the current Clock, because their bag entry is an expiry and not a
            // count.
            return Shop.Vehicles.For(Store).TryBuy(uid, entry.PaidIn, price, entry.GivenItem, (int)given, Clock);
        }

        return Store.TryBuy(uid, entry.PaidIn, price, entry.GivenItem, (int)given);
    }

    /// <summary>
    /// Trades diamonds for coins at Rules.CoinsPerDiamond. Another coin kind, or an amount of zero
    /// or less, is refused before the store is asked.
    /// </summary>
    private void HandleExchange(GameSession session, CoinKind paid, int amount)
    {
        string text = TextExchangeRefused;
        bool ok;
        try
        {
            ok = paid == CoinKind.Diamonds && amount > 0
                && Store.TryExchange(session.Uid, paid, amount, CoinKind.Coins, amount * Rules.CoinsPerDiamond);
        }
        catch (StoreWriteException)
        {
            (ok, text) = (false, StoreWriteException.PlayerText);
        }

        long received = ok ? amount * Rules.CoinsPerDiamond : 0;
        text = ok ? "" : text;
        // The length field counts UTF-8 bytes, not characters: the nine characters of
        // TextExchangeRefused go out as 27.
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        session.Send(MainCmd.Lobby, LobbySub.Exchange, new PayloadWriter().Byte(ok ? 1 : 0).Byte((byte)paid).Int32(amount)
            .Byte((byte)CoinKind.Coins).Int64(received).Int32(bytes.Length).Bytes(bytes));
        if (ok)
        {
            SendRefresh(session, 0);
        }
    }

    private void HandleUseItem(GameSession session, PayloadReader r)
    {
        int itemId = r.Int32();
        int count = r.Int32();
        byte useType = r.Byte();
        int target = r.Int32();
        // Read only to step past it, so that the next read lands on the text's length.
        r.Int32();
        int length = r.Int32();
        // A length below 1 or beyond the rest of the payload gives an empty text instead of a read
        // past the end.
        string text = length > 0 && length <= r.Remaining ? r.Text(length) : "";

        if (Rules.Vehicles.Contains(itemId))
        {
            // A vehicle is not used up: it becomes the one shown, unless its time has run out.
            string refusal = TextVehicleExpired;
            bool driven;
            try
            {
                driven = Shop.Vehicles.For(Store).TryUse(session.Uid, itemId, Clock);
            }
            catch (StoreWriteException)
            {
                (driven, refusal) = (false, StoreWriteException.PlayerText);
            }

            var reply = new PayloadWriter().Byte(driven ? 1 : 2).Int32(itemId).Int32(count).Byte(useType).Int32(target);
            session.Send(MainCmd.Lobby, LobbySub.UseItem, driven ? reply : reply.TextToEnd(refusal));
            return;
        }

        // Checked before the hand is asked to double, because the hand counts the doubling before
        // the item is taken. An item missing from the bag counts as 0.
        bool ok = count > 0 && Store.Get(session.Uid)!.Bag.GetValueOrDefault(itemId) >= count;
        bool doubling = itemId == DoublingItem && session.Desk?.Game is not null;
        if (ok && doubling)
        {
            // The hand decides whether a doubling still counts; it announces the effect itself.
            ok = session.Desk!.Game!.Double(session.Seat, count);
        }

        bool broadcast = itemId == BroadcastHornItem && useType == UseAsBroadcast;
        // Null means there is no table effect: a broadcast goes out by its own path, the hand
        // announces a doubling itself, and a player may not be at a desk.
        ServerDesk? effectDesk = broadcast || doubling ? null : session.Desk;
        long charm = 0;
        string refused = TextNoItem;
        try
        {
            if (ok && doubling)
            {
                // The hand already counts the doubling, so its item is kept as used even before the disk takes it.
                Store.Keep(() => ok = Store.TryUseItem(session.Uid, itemId, count));
            }
            else if (ok)
            {
                // The item and the charm it moves are saved together, or neither is.
                ok = Store.Transaction(() =>
                {
                    if (!Store.TryUseItem(session.Uid, itemId, count))
                    {
                        return false;
                    }

                    charm = effectDesk is null ? 0 : TableExtras.GiftCharm.Apply(Store, target, itemId, count);
                    return true;
                });
            }
        }
        catch (StoreWriteException)
        {
            (ok, refused) = (false, StoreWriteException.PlayerText);
        }

        var w = new PayloadWriter().Byte(ok ? 1 : 2).Int32(itemId).Int32(count).Byte(useType).Int32(target);
        session.Send(MainCmd.Lobby, LobbySub.UseItem, ok ? w : w.TextToEnd(refused));
        if (!ok)
        {
            return;
        }

        if (broadcast)
        {
            Broadcast(session, text);
        }
        else if (effectDesk is not null)
        {
            ItemEffect(effectDesk, session.Uid, itemId, count, target, charm);
        }

        SendRefresh(session, 0);
    }

    /// <summary>
    /// Tells the online players at the desk what was used on whom. The user must be seated there,
    /// since First throws when no seat matches.
    /// </summary>
    private void ItemEffect(ServerDesk desk, int user, int itemId, int count, int target, long charm)
    {
        if (desk.Occupants[desk.Seated().First(s => s.Occupant.Uid == user).Seat] is { } occupant && itemId == DoublingItem)
        {
            // Capped to fit the byte: 2 becomes 4, but 128 becomes 255 instead of wrapping to 0.
            occupant.Doubling = (byte)Math.Min(byte.MaxValue, occupant.Doubling * 2);
        }

        var w = new PayloadWriter().Int32(itemId).Int32(count).Int32(itemId).Int32(user).Int32(target)
            .Byte((byte)(charm != 0 ? CoinKind.Charm : CoinKind.Coins)).Int32((int)charm).Int32(0);
        foreach (GameSession human in desk.OnlineHumans())
        {
            human.Send(MainCmd.Lobby, LobbySub.ItemEffect, w);
        }
    }

    /// <summary>Item 3 doubles the player's stake in the coming hand.</summary>
    private const int DoublingItem = 3;
}
