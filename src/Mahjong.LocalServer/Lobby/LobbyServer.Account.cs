/*
 * Answers a player's requests about their own account and builds the balance, card and bag
 * messages. DispatchAccount picks the answer by sub command; the senders read the account from
 * Store, write its fields into a PayloadWriter and send it through the session. Nothing in the
 * payload names a field, so the order and width of the writes are the message layout.
 * AccountChanged is the way in for changes made outside the game server; it takes the server lock
 * through Locked and reuses the same senders.
 */
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>The player's own numbers: balances, card, bag, tasks, achievements and relief.</summary>
public sealed partial class LobbyServer
{
    /// <summary>Reason of a balance refresh that reports a recharge.</summary>
    public const int RefreshRecharge = 3;

    private void DispatchAccount(GameSession session, ushort sub, PayloadReader r)
    {
        // A sub command without a case here is dropped without an answer.
        switch (sub)
        {
            case LobbySub.Relief:
                HandleRelief(session);
                break;
            case LobbySub.Phone:
                session.Send(MainCmd.Lobby, LobbySub.Phone, new PayloadWriter().Int64(0).Byte(0));
                break;
            case LobbySub.ReliefAmount:
                session.Send(MainCmd.Lobby, LobbySub.ReliefAmount,
                    new PayloadWriter().Byte(1).Byte(1).Int64(Rules.ReliefAmount).Int64(0));
                break;
            case LobbySub.Achievements:
                SendAchievements(session);
                break;
            case LobbySub.Bag:
                SendBag(session);
                break;
            case LobbySub.Mount:
                int vehicle = Shop.Vehicles.For(Store).InUse(session.Uid, Clock);
                // The flag byte repeats whether a vehicle id follows: an id above 0 gives 1,
                // otherwise 0.
                session.Send(MainCmd.Lobby, LobbySub.Mount, new PayloadWriter().Byte(1).Byte(vehicle > 0 ? 1 : 0)
                    .Int16((short)vehicle).Int32(Shop.Vehicles.For(Store).InUseUntil(session.Uid, Clock)));
                break;
            case LobbySub.UseItem:
                HandleUseItem(session, r);
                break;
            case LobbySub.Buy:
                // Arguments are evaluated left to right, so these reads consume the payload in
                // wire order; moving them into another order would misread the request.
                HandleBuy(session, r.Int32(), r.Int32(), (CoinKind)r.Byte());
                break;
            case LobbySub.Exchange:
                HandleExchange(session, (CoinKind)r.Byte(), r.Int32());
                break;
            case LobbySub.Tasks:
                SendTasks(session);
                break;
        }
    }

    /// <summary>The player's balances and totals; reason 3 tells the client a recharge arrived.</summary>
    internal void SendRefresh(GameSession session, int reason, CoinKind kind = CoinKind.Coins, long amount = 0)
    {
        // The session's user must have an account in the store; a missing one fails at the first
        // field read.
        AccountRecord a = Store.Get(session.Uid)!;
        // The amount travels as a sign byte and a magnitude: -500 is written as 2 and 500, while
        // 500 is written as 1 and 500. Zero counts as positive.
        var w = new PayloadWriter().Int32(reason).Byte((byte)kind).Byte(amount < 0 ? 2 : 1).Int64(Math.Abs(amount))
            .Byte(session.Desk is null ? 0 : session.Seat).Zeros(8).Int32(a.Uid).Int32(a.Level).Int32(0).Int64(0).Zeros(5)
            .Int32(a.HandsWon).Int32(a.HandsLost).Int64(a.ScoreWon).Int64(a.ScoreLost);
        // Writes kinds 0 to 6 only; another bound would shift the title and everything after it.
        for (int k = 0; k < 7; k++)
        {
            w.Int64(a.Coins[k]);
        }

        session.Send(MainCmd.Desk, DeskSub.Refresh, w.Int32(a.Title).Zeros(9));
    }

    /// <summary>A player's card: the numbers, the look and the whole bag.</summary>
    internal void SendCard(GameSession session, int uid)
    {
        // Computer players have no account in the store, so they are looked up among the occupants
        // of the viewer's own desk.
        SeatOccupant? computer = session.Desk?.Seated().Select(s => s.Occupant).FirstOrDefault(o => o.Uid == uid && o.IsComputer);
        AccountRecord? a = computer is null ? Store.Get(uid) : null;
        // Past this check exactly one of the two is set, which is what the fallbacks to computer
        // below rely on.
        if (a is null && computer is null)
        {
            session.Send(MainCmd.Desk, DeskSub.Card, new PayloadWriter().Byte(0));
            return;
        }

        // Seat 0 is also what a viewer without a desk gets, so it does not prove that the player
        // is seated.
        int seat = session.Desk?.Seated().FirstOrDefault(s => s.Occupant.Uid == uid).Seat ?? 0;
        var w = new PayloadWriter().Byte(1).Byte(0).Byte(seat).Zeros(8).Int32(uid).Int32(a?.Level ?? 1).Int32(0).Int64(0)
            .Zeros(5).Int32(a?.HandsWon ?? 0).Int32(a?.HandsLost ?? 0).Int64(a?.ScoreWon ?? 0).Int64(a?.ScoreLost ?? 0);
        for (int k = 0; k < 7; k++)
        {
            // A computer player holds only kind 0: with a base stake of 100 and the default 400
            // stakes that is 40,000 coins, and the other kinds are 0.
            w.Int64(a?.Coins[k] ?? (k == 0 ? computer!.ComputerCoins : 0));
        }

        w.Int32(a?.Title ?? 0).Zeros(9).Int32(a?.Head ?? computer!.Head).Byte(a?.Sex ?? computer!.Sex)
            .Int16(a?.HeadVersion ?? 0).Int32((int)(a?.Vip ?? 0)).Int32(0).Text(a?.Signature ?? "", 120);
        // A computer player has no bag, so both lists go out with a count of 0.
        WriteItems(w, a?.Bag, MaxOwnedListed);
        WriteItems(w, a?.Received, MaxReceivedListed);
        session.Send(MainCmd.Desk, DeskSub.Card, w);
    }

    /// <summary>Most owned item kinds listed, so that a card with both lists stays within one frame.</summary>
    private const int MaxOwnedListed = 60;

    /// <summary>Most received item kinds listed: with the owned ones, 94 pairs fit after the card's 268 bytes.</summary>
    private const int MaxReceivedListed = 34;

    /// <summary>
    /// Writes a count and then 8 bytes per pair. The card's 268 bytes already include both counts,
    /// so 60 + 34 pairs bring it to 268 + 752 = 1,020 bytes; a field added to the card needs
    /// smaller limits.
    /// </summary>
    private static void WriteItems(PayloadWriter w, SortedDictionary<int, int>? items, int most)
    {
        // Used-up items are filtered out before the cut, so they take no place in the list. The
        // dictionary is sorted by id, so when there are too many, the highest ids are left out.
        var held = items?.Where(i => i.Value > 0).Take(most).ToList() ?? [];
        w.Int16(held.Count);
        foreach ((int id, int count) in held)
        {
            w.Int32(id).Int32(count);
        }
    }

    internal void SendBag(GameSession session)
    {
        AccountRecord a = Store.Get(session.Uid)!;
        var w = new PayloadWriter().Byte(1);
        // Uses the card's two limits, so both messages show the same items.
        WriteItems(w, a.Bag, MaxOwnedListed);
        WriteItems(w, a.Received, MaxReceivedListed);
        session.Send(MainCmd.Lobby, LobbySub.Bag, w);
    }

    private void SendTasks(GameSession session)
    {
        AccountRecord a = Store.Get(session.Uid)!;
        // Lists only tasks with a stored state; one never reported is absent, which TaskBook
        // treats as not done.
        var w = new PayloadWriter().Byte(1).Byte(1).Byte(a.Tasks.Count);
        foreach ((int id, int state) in a.Tasks)
        {
            w.Int16(id).Byte(state);
        }

        session.Send(MainCmd.Lobby, LobbySub.Tasks, w);
    }

    private void SendAchievements(GameSession session)
    {
        AccountRecord a = Store.Get(session.Uid)!;
        var w = new PayloadWriter().Byte(1).Int32(0).Byte(0);
        // Counters go out without ids, so their position is what identifies them.
        foreach (long value in a.Achievements)
        {
            // Caps the counter at the field's largest value: 3,000,000,000 is sent as
            // 2,147,483,647, where a plain cast would give a negative number.
            w.Int32((int)Math.Min(value, int.MaxValue));
        }

        session.Send(MainCmd.Lobby, LobbySub.Achievements, w);
    }

    private void HandleRelief(GameSession session)
    {
        ReliefResult result;
        try
        {
            // The store decides and credits in this one call, using the limits from Rules; nothing
            // is checked beforehand here.
            result = Store.TryTakeRelief(session.Uid, Time.GetUtcNow(), Rules.ReliefBelow, Rules.ReliefAmount, Rules.ReliefPerDay);
        }
        catch (StoreWriteException)
        {
            // Nothing given and nothing counted; the relief answer has no room for a reason.
            result = ReliefResult.NotNeeded;
        }

        // A refusal reports 0 coins, and the result byte says why. The new balance is not part of
        // this answer.
        long amount = result == ReliefResult.Given ? Rules.ReliefAmount : 0;
        session.Send(MainCmd.Lobby, LobbySub.Relief, new PayloadWriter().Byte(1).Byte((byte)result).Int64(amount).Byte(0));
    }

    /// <summary>Pushes what a change made outside the game server means for a player who is online.</summary>
    public void AccountChanged(int uid, bool itemsChanged, (CoinKind Kind, long Amount)? recharge) => Locked(() =>
    {
        // An offline player is sent nothing.
        if (!sessions.TryGetValue(uid, out GameSession? session))
        {
            return;
        }

        if (recharge is { } credited)
        {
            SendRefresh(session, RefreshRecharge, credited.Kind, credited.Amount);
        }
        else
        {
            // Reason 0 with no amount updates the balances without announcing a recharge.
            SendRefresh(session, 0);
        }

        if (itemsChanged)
        {
            SendBag(session);
        }

        // The card carries the VIP value, which the refresh does not, so a recharge sends both.
        if (recharge is not null)
        {
            SendCard(session, uid);
        }
    });
}
