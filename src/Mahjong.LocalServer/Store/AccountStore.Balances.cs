namespace Mahjong.LocalServer.Store;

/// <summary>Balances, bag, tasks, prizes and totals.</summary>
public sealed partial class AccountStore
{
    public long Balance(int uid, CoinKind kind) => Get(uid)?.Coin(kind) ?? 0;

    public void Credit(int uid, CoinKind kind, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Change(uid, a =>
        {
            a.Coins[(int)kind] = checked(a.Coins[(int)kind] + amount);
            return (true, amount != 0);
        });
    }

    /// <summary>Takes the amount when the balance covers it; refuses (false, nothing changed) otherwise.</summary>
    public bool TrySpend(int uid, CoinKind kind, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        return Change(uid, a =>
        {
            if (a.Coins[(int)kind] < amount)
            {
                return (false, false);
            }

            a.Coins[(int)kind] -= amount;
            return (true, amount != 0);
        });
    }

    /// <summary>Pays for items out of one balance and adds them to the bag, or refuses as a whole.</summary>
    public bool TryBuy(int uid, CoinKind kind, long price, int itemId, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return Change(uid, a =>
        {
            if (a.Coins[(int)kind] < price)
            {
                return (false, false);
            }

            a.Coins[(int)kind] -= price;
            a.Bag[itemId] = a.Bag.GetValueOrDefault(itemId) + count;
            return (true, true);
        });
    }

    /// <summary>Moves one balance into another at a rate, or refuses when the paid balance is short.</summary>
    public bool TryExchange(int uid, CoinKind paid, long paidAmount, CoinKind received, long receivedAmount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(paidAmount);
        ArgumentOutOfRangeException.ThrowIfNegative(receivedAmount);
        return Change(uid, a =>
        {
            if (a.Coins[(int)paid] < paidAmount)
            {
                return (false, false);
            }

            a.Coins[(int)paid] -= paidAmount;
            a.Coins[(int)received] = checked(a.Coins[(int)received] + receivedAmount);
            return (true, true);
        });
    }

    /// <summary>
    /// Applies a hand's score to one balance: a loss never takes more than the account holds. Returns the change
    /// actually made, and counts the hand as won or lost.
    /// </summary>
    public long ApplyScore(int uid, CoinKind kind, long delta)
    {
        return Change(uid, a =>
        {
            long applied = delta < 0 ? -Math.Min(-delta, a.Coins[(int)kind]) : delta;
            a.Coins[(int)kind] = checked(a.Coins[(int)kind] + applied);
            if (delta > 0)
            {
                a.HandsWon++;
                a.ScoreWon += applied;
            }
            else if (delta < 0)
            {
                a.HandsLost++;
                a.ScoreLost -= applied;
            }

            return (applied, true);
        });
    }

    public void AddItem(int uid, int itemId, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        Change(uid, a =>
        {
            a.Bag[itemId] = a.Bag.GetValueOrDefault(itemId) + count;
            return (true, true);
        });
    }

    /// <summary>Uses owned items; refuses when fewer are held.</summary>
    public bool TryUseItem(int uid, int itemId, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return Change(uid, a =>
        {
            int held = a.Bag.GetValueOrDefault(itemId);
            if (held < count)
            {
                return (false, false);
            }

            if (held == count)
            {
                a.Bag.Remove(itemId);
            }
            else
            {
                a.Bag[itemId] = held - count;
            }

            return (true, true);
        });
    }

    /// <summary>Records a claim; false (nothing given) when this prize was claimed before.</summary>
    public bool TryClaimPrize(int uid, string prizeKey) => Change(uid, a =>
    {
        bool added = a.PrizesClaimed.Add(prizeKey);
        return (added, added);
    });

    public bool HasClaimed(int uid, string prizeKey) => Get(uid)?.PrizesClaimed.Contains(prizeKey) ?? false;

    public void SetTaskState(int uid, int taskId, int state) => Change(uid, a =>
    {
        bool changed = a.Tasks.GetValueOrDefault(taskId, -1) != state;
        a.Tasks[taskId] = state;
        return (true, changed);
    });

    /// <summary>Adds to an achievement counter (ids 3 to 10) and returns its new value.</summary>
    public long AddAchievement(int uid, int achievementId, long amount) => Change(uid, a =>
    {
        int slot = achievementId - 3;
        if (slot is < 0 or >= 8)
        {
            throw new ArgumentOutOfRangeException(nameof(achievementId));
        }

        a.Achievements[slot] += amount;
        return (a.Achievements[slot], amount != 0);
    });

    /// <summary>Makes an item the account's vehicle in use.</summary>
    public void SetVehicleInUse(int uid, int itemId) => Change(uid, a =>
    {
        bool changed = a.VehicleInUse != itemId;
        a.VehicleInUse = itemId;
        return (true, changed);
    });

    /// <summary>Counts a hand into the run of wins and returns the run after it.</summary>
    public int CountWinRun(int uid, bool won) => Change(uid, a =>
    {
        a.WinRun = won ? a.WinRun + 1 : 0;
        return (a.WinRun, true);
    });

    /// <summary>Counts a login on the given day and returns the run of consecutive days.</summary>
    public int RecordLogin(int uid, DateTimeOffset now) => Change(uid, a =>
    {
        int day = (int)(now.ToUnixTimeSeconds() / 86400);
        a.LoginDays = a.LastLoginDay == day ? Math.Max(1, a.LoginDays) : a.LastLoginDay == day - 1 ? a.LoginDays + 1 : 1;
        a.LastLoginDay = day;
        a.LastLoginTime = (int)now.ToUnixTimeSeconds();
        return (a.LoginDays, true);
    });

    /// <summary>Gives relief coins when the balance is below the line and today's allowance is not used up.</summary>
    public ReliefResult TryTakeRelief(int uid, DateTimeOffset now, long below, long amount, int perDay) => Change(uid, a =>
    {
        int day = (int)(now.ToUnixTimeSeconds() / 86400);
        if (a.ReliefDay != day)
        {
            a.ReliefDay = day;
            a.ReliefTaken = 0;
        }

        if (a.Coins[(int)CoinKind.Coins] >= below)
        {
            return (ReliefResult.NotNeeded, false);
        }

        if (a.ReliefTaken >= perDay)
        {
            return (ReliefResult.UsedUp, false);
        }

        a.ReliefTaken++;
        a.Coins[(int)CoinKind.Coins] += amount;
        return (ReliefResult.Given, true);
    });

    public void SetNick(int uid, string nick) => Change(uid, a =>
    {
        bool changed = a.Nick != nick;
        a.Nick = nick;
        return (true, changed);
    });

    public void SetVip(int uid, long vip) => Change(uid, a =>
    {
        bool changed = a.Vip != vip;
        a.Vip = vip;
        return (true, changed);
    });
}
