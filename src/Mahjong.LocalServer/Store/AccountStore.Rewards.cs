namespace Mahjong.LocalServer.Store;

/// <summary>The reward services' memory, saved with the accounts so that it outlives a restart.</summary>
public sealed partial class AccountStore
{
    /// <summary>A copy of the account's reward state (an empty one for an unknown account).</summary>
    public RewardRecord Rewards(int uid) => Get(uid)?.Rewards ?? new RewardRecord();

    /// <summary>Runs a change of the account's reward state under the lock; saves when it reports a change.</summary>
    public T ChangeRewards<T>(int uid, Func<RewardRecord, (T Result, bool Changed)> change) => Change(uid, a => change(a.Rewards));

    /// <summary>How many of an exchange prize all accounts together have taken.</summary>
    public int StockTaken(int prizeId)
    {
        lock (gate)
        {
            return data.StockTaken.GetValueOrDefault(prizeId);
        }
    }

    /// <summary>
    /// Exchanges tickets for a prize as one step: refuses when the stock or the account's limit is spent or the
    /// tickets are short, else takes the tickets and counts the prize against both.
    /// </summary>
    /// The limit counts the exchanges of the period named by <paramref name="period"/>; a new period starts at 0.
    public ExchangeResult TryExchangePrize(int uid, int prizeId, int stock, int limit, int period, int ticketItem, int price) => Change(uid, a =>
    {
        if (data.StockTaken.GetValueOrDefault(prizeId) >= stock) return (ExchangeResult.NoStock, false);
        int taken = a.Rewards.ExchangedInPeriod.GetValueOrDefault(prizeId)?.In(period) ?? 0;
        if (taken >= limit) return (ExchangeResult.LimitReached, false);
        int held = a.Bag.GetValueOrDefault(ticketItem);
        if (held < price) return (ExchangeResult.TooFewTickets, false);
        if (held == price) a.Bag.Remove(ticketItem);
        else a.Bag[ticketItem] = held - price;
        data.StockTaken[prizeId] = data.StockTaken.GetValueOrDefault(prizeId) + 1;
        a.Rewards.Exchanged[prizeId] = a.Rewards.Exchanged.GetValueOrDefault(prizeId) + 1;
        a.Rewards.ExchangedInPeriod[prizeId] = new PeriodCount(period, taken + 1);
        return (ExchangeResult.Exchanged, true);
    });

    /// <summary>Counts a finished hand for the room it was played in.</summary>
    public void CountRoomHand(int uid, int room, bool won) => Change(uid, a =>
    {
        var held = a.Rewards.Rooms.GetValueOrDefault(room) ?? new RoomHands(0, 0);
        a.Rewards.Rooms[room] = new RoomHands(held.Played + 1, held.Won + (won ? 1 : 0));
        return (true, true);
    });
}
