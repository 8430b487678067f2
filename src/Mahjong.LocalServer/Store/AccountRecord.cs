namespace Mahjong.LocalServer.Store;

/// <summary>One account as the store keeps it. The store hands out copies; only its own methods change the original.</summary>
public sealed class AccountRecord
{
    public const int CoinKinds = 8;

    public int Uid { get; set; }

    /// <summary>Account name, lower-cased.</summary>
    public string Name { get; set; } = "";

    public string Nick { get; set; } = "";

    public string Salt { get; set; } = "";

    /// <summary>Salted hash of the password digest; the digest itself is never kept.</summary>
    public string PasswordHash { get; set; } = "";

    /// <summary>1 male, 2 female.</summary>
    public int Sex { get; set; } = 1;

    public int Head { get; set; } = 1;

    public int HeadVersion { get; set; }

    public string Signature { get; set; } = "";

    public int Level { get; set; } = 1;

    public int Title { get; set; }

    /// <summary>Account type bits sent at login; bit value 8 marks a pending removal.</summary>
    public int PlayerType { get; set; }

    public long Vip { get; set; }

    public long[] Coins { get; set; } = new long[CoinKinds];

    public long ScoreWon { get; set; }

    public long ScoreLost { get; set; }

    public int HandsWon { get; set; }

    public int HandsLost { get; set; }

    /// <summary>Owned items by item id.</summary>
    public SortedDictionary<int, int> Bag { get; set; } = [];

    /// <summary>Items received as gifts by item id.</summary>
    public SortedDictionary<int, int> Received { get; set; } = [];

    /// <summary>Task states by task id.</summary>
    public SortedDictionary<int, int> Tasks { get; set; } = [];

    /// <summary>Achievement counters, ids 3 to 10 at positions 0 to 7.</summary>
    public long[] Achievements { get; set; } = new long[8];

    /// <summary>Item id of the vehicle shown with the account's seat; 0 for none.</summary>
    public int VehicleInUse { get; set; }

    /// <summary>Hands won in a row up to the last one; a hand not won ends the run.</summary>
    public int WinRun { get; set; }

    /// <summary>Keys of every prize this account has claimed.</summary>
    public SortedSet<string> PrizesClaimed { get; set; } = [];

    /// <summary>Consecutive days with a login, counted by <see cref="LastLoginDay"/>.</summary>
    public int LoginDays { get; set; }

    /// <summary>Day number (days since 1970) of the last login.</summary>
    public int LastLoginDay { get; set; }

    public int LastLoginTime { get; set; }

    public int ReliefDay { get; set; }

    public int ReliefTaken { get; set; }

    /// <summary>What the reward services remember of this account.</summary>
    public RewardRecord Rewards { get; set; } = new();

    public AccountRecord Clone()
    {
        var copy = (AccountRecord)MemberwiseClone();
        copy.Coins = (long[])Coins.Clone();
        copy.Achievements = (long[])Achievements.Clone();
        copy.Bag = new(Bag);
        copy.Received = new(Received);
        copy.Tasks = new(Tasks);
        copy.PrizesClaimed = new(PrizesClaimed);
        copy.Rewards = Rewards.Clone();
        return copy;
    }

    public long Coin(CoinKind kind) => Coins[(int)kind];
}
