namespace Mahjong.LocalServer.Store;

/// <summary>
/// What the reward services remember of one account besides its balances: chest progress, the day's ad uses, the
/// last lucky draw, prizes exchanged and the delivery contact.
/// </summary>
public sealed class RewardRecord
{
    /// <summary>Chest progress by chest kind id.</summary>
    public SortedDictionary<int, ChestRecord> Chests { get; set; } = [];

    /// <summary>Ad uses by ad type, counted per day.</summary>
    public SortedDictionary<int, DailyCount> Ads { get; set; } = [];

    /// <summary>Day number of the last lucky draw; -1 before the first.</summary>
    public int DrawDay { get; set; } = -1;

    /// <summary>How many of each exchange prize (by prize id) this account has taken.</summary>
    public SortedDictionary<int, int> Exchanged { get; set; } = [];

    /// <summary>Exchanges of each prize (by prize id) in the prize's current limit period.</summary>
    public SortedDictionary<int, PeriodCount> ExchangedInPeriod { get; set; } = [];

    /// <summary>Hands played and won in each room (by room index), which that room's chest counts.</summary>
    public SortedDictionary<int, RoomHands> Rooms { get; set; } = [];

    /// <summary>Where exchanged prizes go; none until the player saves one.</summary>
    public ContactRecord? Contact { get; set; }

    /// <summary>The store-rating moment: 1 or 2, 0 none left, -1 rated; none until the first report.</summary>
    public int? RatingStep { get; set; }

    public RewardRecord Clone()
    {
        var copy = (RewardRecord)MemberwiseClone();
        copy.Chests = new(Chests);
        copy.Ads = new(Ads);
        copy.Exchanged = new(Exchanged);
        copy.ExchangedInPeriod = new(ExchangedInPeriod);
        copy.Rooms = new(Rooms);
        return copy;
    }
}

/// <summary>
/// One chest kind's progress: the day it belongs to, the stage (0 when the day's chests are used up), the hand count
/// when the stage began and the pool on offer (catalogue ids).
/// </summary>
public sealed record ChestRecord(int Day, int Stage, int Base, int[] Pool);

/// <summary>A count that starts again every day.</summary>
public sealed record DailyCount(int Day, int Used)
{
    public int On(int today) => Day == today ? Used : 0;
}

/// <summary>A count that starts again with each period; the period is named by a number (a day, a month...).</summary>
public sealed record PeriodCount(int Period, int Count)
{
    public int In(int period) => Period == period ? Count : 0;
}

/// <summary>Hands one account played and won in one room.</summary>
public sealed record RoomHands(int Played, int Won);

/// <summary>A delivery contact: phone, and for goods a name and an address.</summary>
public sealed record ContactRecord(string Tel, string Name, string Address);
