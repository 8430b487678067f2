using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;

namespace Mahjong.Client.Session;

// Properties whose setters report changes, and the operations on one player.
public sealed partial class Player
{
    /// <summary>Change codes carried by the player's change event.</summary>
    public static class Change
    {
        public const int Coin0 = 0;
        public const int State = 8;
        public const int Siteid = 9;
        public const int Nick = 10;
        public const int GameWinNum = 11;
        public const int GameLoseNum = 12;
        public const int Usex = 13;
        public const int Title = 14;
        public const int SeatTaken = 20;
        public const int SeatLeft = 21;
        public const int VipLevel = 23;
    }

    /// <summary>The user id as used and shown; guests' ids are shifted by the desk.</summary>
    public int Uid => m_Uid < GuestUidBase ? m_Uid : unchecked(m_Uid + Desk.Deskid - 1988890000);

    /// <summary>The nick in its display form; setting a different text stores it cut at its first NUL.</summary>
    public string Nick
    {
        get => Plugins.FormatNick(m_Nick);
        set
        {
            value ??= string.Empty;
            if (value == m_Nick)
            {
                return;
            }

            int nul = value.IndexOf('\0', StringComparison.Ordinal);
            m_Nick = nul < 0 ? value : value[..nul];
            shortNick = GameSDK.GetShortNick(m_Nick, 5);
            Raise(Change.Nick, 0, m_Nick);
        }
    }

    /// <summary>Coins, kind 0.</summary>
    public long m_Coin0 { get => m_Coin[0]; set => SetCoin(0, value); }

    /// <summary>Diamonds, kind 1.</summary>
    public long m_Coin1 { get => m_Coin[1]; set => SetCoin(1, value); }

    /// <summary>Safe-box balance, kind 2.</summary>
    public long m_Coin2 { get => m_Coin[2]; set => SetCoin(2, value); }

    /// <summary>Charm points, kind 3.</summary>
    public long m_Coin3 { get => m_Coin[3]; set => SetCoin(3, value); }

    /// <summary>Coin kind 4.</summary>
    public long m_Coin4 { get => m_Coin[4]; set => SetCoin(4, value); }

    /// <summary>Coin kind 5.</summary>
    public long m_Coin5 { get => m_Coin[5]; set => SetCoin(5, value); }

    /// <summary>Level points, kind 6.</summary>
    public long m_Coin6 { get => m_Coin[6]; set => SetCoin(6, value); }

    /// <summary>Coin kind 7.</summary>
    public long m_Coin7 { get => m_Coin[7]; set => SetCoin(7, value); }

    /// <summary>Table state.</summary>
    public int State { get => m_State; set => SetIfChanged(ref m_State, value, Change.State); }

    /// <summary>The table state; a ready player has 20.</summary>
    public int IsReady => m_State;

    /// <summary>Seat number 0 to 3.</summary>
    public byte Siteid
    {
        get => m_Siteid;
        set
        {
            if (m_Siteid != value)
            {
                m_Siteid = value;
                Raise(Change.Siteid, value);
            }
        }
    }

    /// <summary>Games won.</summary>
    public long GameWinNum { get => m_GameWinNum; set => SetIfChanged(ref m_GameWinNum, value, Change.GameWinNum); }

    /// <summary>Games lost.</summary>
    public long GameLoseNum { get => m_GameLoseNum; set => SetIfChanged(ref m_GameLoseNum, value, Change.GameLoseNum); }

    /// <summary>Sex; every set is reported, changed or not.</summary>
    public byte Usex
    {
        get => m_sex;
        set
        {
            m_sex = value;
            Raise(Change.Usex, value);
        }
    }

    /// <summary>Title number.</summary>
    public int Title { get => m_Title; set => SetIfChanged(ref m_Title, value, Change.Title); }

    /// <summary>VIP value; a change also looks up its level record.</summary>
    public long VipLevel
    {
        get => VipValue;
        set
        {
            if (VipValue == value)
            {
                return;
            }

            VipValue = value;
            VipInfo = VipConfig.GetVip(value);
            Raise(Change.VipLevel, value);
        }
    }

    /// <summary>The signature, hidden when the channel disables signatures.</summary>
    public string Autograph
    {
        get => GameConfig.EditSignDisable != 0 ? string.Empty : autograph;
        set => autograph = value ?? string.Empty;
    }

    /// <summary>Head picture number ("tou x").</summary>
    public int TouX { get => m_TouX; set => m_TouX = value; }

    /// <summary>The head picture number as text.</summary>
    public string HeadImgName => m_TouX.ToString(CultureInfo.InvariantCulture);

    /// <summary>Charm level ("meili": charm) from the charm points.</summary>
    public int MeiliLevel => m_Coin[3] switch
    {
        > 99999 => 6,
        > 30000 => 5,
        > 10000 => 4,
        > 2000 => 3,
        > 500 => 2,
        _ => 1,
    };

    /// <summary>Voice set of the player's spoken calls at the table.</summary>
    public int SoundID
    {
        get
        {
            int[,]? table = GameConfig.PlayerSoundIndex;
            int row = m_sex <= 1 ? 0 : 1;
            int column = PlayerIndex == 0 ? ((m_Uid % 4) + 4) % 4 : m_Siteid & 3;
            return table is not null && row < table.GetLength(0) && column < table.GetLength(1) ? table[row, column] : 0;
        }
    }

    /// <summary>Balance of a coin kind; 0 outside the kinds.</summary>
    public long GetCoin(int coinType) => coinType is >= 0 and < CoinTypeNum ? m_Coin[coinType] : 0;

    /// <summary>Adds a signed amount to a coin kind for update types 1 and 2; anything else changes nothing.</summary>
    public void UpdatePlayerCoin(int cointype, long coinval, int updatatype)
    {
        if (cointype is >= 0 and < CoinTypeNum && updatatype is 1 or 2)
        {
            SetCoin(cointype, m_Coin[cointype] + coinval);
        }
    }

    /// <summary>The first achievement counter with that id.</summary>
    public achieve? GetAchieveByID(int id) => achieve.Find(a => a.id == id);

    /// <summary>Hands out prizes: coin kinds from 10000 on, items below.</summary>
    public void GivePrize(List<PrizeItem> list)
    {
        foreach (PrizeItem prize in list)
        {
            if (prize.PrizeType > 9999)
            {
                UpdatePlayerCoin(prize.PrizeType - 10000, prize.PrizeVal, 1);
            }
            else
            {
                Bag.AddItem(prize.PrizeType, unchecked((int)prize.PrizeVal));
            }
        }
    }

    /// <summary>Hands out the prizes of the player's VIP level.</summary>
    public void GiveVipPrize()
    {
        if (VipInfo is not null)
        {
            GivePrize(VipInfo.Prize);
        }
    }

    /// <summary>The king-hu prize is handed out by the server; nothing to do here.</summary>
    public void GiveKingHuPrive(int kg) => _ = kg;

    /// <summary>Empties the seat's identity and balances; bag, tasks, VIP and the local credentials stay.</summary>
    public void Clear()
    {
        Enable = false;
        IsReConnect = false;
        Gameid = Deskid = Token = sp = LoginState = m_State = Ip = GameIP = GamePort = 0;
        m_Uid = chatLevel = playerType = 0;
        WinNun = LoseNum = DiBao = 0;
        RoomIndex = -1;
        UserPlayer.Clear();
        for (int k = 0; k < CoinTypeNum; k++)
        {
            SetCoin(k, 0);
        }

        State = 0;
        Siteid = 0;
        Nick = string.Empty;
        GameWinNum = 0;
        GameLoseNum = 0;
        Usex = 0;
        Title = 0;
    }

    private void SetCoin(int kind, long value)
    {
        bool report = m_Coin[kind] != value || (kind == 0 && value == 0);
        m_Coin[kind] = value;
        if (report)
        {
            Raise(Change.Coin0 + kind, value);
        }
    }

    private void SetIfChanged(ref int field, int value, int code)
    {
        if (field != value)
        {
            field = value;
            Raise(code, value);
        }
    }

    private void SetIfChanged(ref long field, long value, int code)
    {
        if (field != value)
        {
            field = value;
            Raise(code, value);
        }
    }
}
