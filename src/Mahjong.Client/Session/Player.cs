using Mahjong.Client.Config;

namespace Mahjong.Client.Session;

/// <summary>
/// One user as the client knows him: the local user in slot 0 of the desk, the others in slots 1 to 3. The objects
/// live for the whole run and are overwritten in place by each record for their seat.
/// </summary>
public sealed partial class Player
{
    /// <summary>Number of coin kinds.</summary>
    public const int CoinTypeNum = 8;

    /// <summary>User ids from this value on are per-desk guests whose shown id depends on the desk.</summary>
    public const int GuestUidBase = 2000000001;

    /// <summary>Raised by the setters whose change codes the desk relays.</summary>
    public static event Event_PlayerChange? event_PlayerChange;

    /// <summary>Game id of the account.</summary>
    public int Gameid;

    /// <summary>Desk the player sits at; 0 when not seated.</summary>
    public int Deskid;

    /// <summary>Session token.</summary>
    public int Token;

    /// <summary>Channel number ("sp") of the account.</summary>
    public int sp;

    /// <summary>Set to 2 when the game-server login succeeds.</summary>
    public int LoginState;

    /// <summary>Values of <see cref="m_State"/>.</summary>
    public const int NotSeated = 0, Seated = 10, Ready = 20, Playing = 30;

    /// <summary>Table state: not seated, seated, ready or playing.</summary>
    public int m_State;

    /// <summary>The player's IPv4 address as a number.</summary>
    public int Ip;

    /// <summary>Declared and never filled.</summary>
    public int GameIP;

    /// <summary>Declared and never filled.</summary>
    public int GamePort;

    /// <summary>User id as the server sends it.</summary>
    public int m_Uid;

    /// <summary>The player's level; rooms compare it with their level limit.</summary>
    public int chatLevel;

    /// <summary>Account type number.</summary>
    public int playerType;

    /// <summary>Win total ("win number", misspelt).</summary>
    public long WinNun;

    /// <summary>Loss total.</summary>
    public long LoseNum;

    /// <summary>Relief-coin value ("dibao": basic allowance).</summary>
    public long DiBao;

    /// <summary>Previous login address.</summary>
    public int LastLoginIP;

    /// <summary>Previous login time.</summary>
    public int LastLoginTime;

    /// <summary>Platform byte of the desk record.</summary>
    public int PlatformType;

    /// <summary>The seat is occupied.</summary>
    public bool Enable;

    /// <summary>The local user was still in a room when he logged in.</summary>
    public bool IsReConnect;

    /// <summary>Room index from the game login; -1 when none.</summary>
    public int RoomIndex = -1;

    /// <summary>Set from the game login reply; stored only.</summary>
    public bool IsFull;

    /// <summary>Achievement counters.</summary>
    public List<achieve> achieve = [];

    /// <summary>This entry's index in the desk, 255 before the desk sets it.</summary>
    public byte PlayerIndex = 255;

    /// <summary>VIP value, property <see cref="VipLevel"/>.</summary>
    public long VipValue;

    /// <summary>A safe-box password is set.</summary>
    public bool IsBankPwd;

    /// <summary>VIP level record that holds <see cref="VipValue"/>.</summary>
    public Vip? VipInfo;

    /// <summary>VIP prizes still to be claimed.</summary>
    public int VipPrizeCount;

    /// <summary>Declared and never used ("dial count").</summary>
    public int Dialcount;

    /// <summary>Declared and never used.</summary>
    public int Radarcount;

    /// <summary>Counter of the king-hu prize (a special win).</summary>
    public int Kinghucount;

    /// <summary>Argument of the king-hu prize.</summary>
    public int KingHuKG;

    /// <summary>Name of an uploaded head picture: user id, "_" and version; empty without one.</summary>
    public string Newhead = string.Empty;

    /// <summary>Signature, property <see cref="Autograph"/>.</summary>
    public string autograph = string.Empty;

    /// <summary>Account name of the local user.</summary>
    public string Userid = string.Empty;

    /// <summary>Password digest of the local user, sent by the web services as the credential.</summary>
    public string pwdMd5 = string.Empty;

    /// <summary>Items.</summary>
    public PlayerBag Bag = new();

    /// <summary>Task states.</summary>
    public PlayerTask Task = new();

    /// <summary>Day 1 to 7 of the login week.</summary>
    public int LoginDay;

    /// <summary>Extension record.</summary>
    public UserDefPlayer UserPlayer = new();

    /// <summary>Item id of the mount shown beside the player ("motoring").</summary>
    public int MotoringID;

    /// <summary>Doubling count shown at the table ("jiabei": add a multiple).</summary>
    public byte JiabeiNum = 1;

    /// <summary>1 when the player may not chat ("jinyan": silenced).</summary>
    public byte JinYan;

    /// <summary>Expiry of the mount.</summary>
    public int MotoringTime;

    /// <summary>The nick shortened to 5 characters.</summary>
    public string shortNick = string.Empty;

    /// <summary>Head picture number ("toux": head picture), property <see cref="TouX"/>.</summary>
    public int m_TouX;

    /// <summary>Sex, property <see cref="Usex"/>.</summary>
    public byte m_sex;

    /// <summary>Nick as stored, property <see cref="Nick"/>.</summary>
    public string m_Nick = string.Empty;

    /// <summary>Games won.</summary>
    public long m_GameWinNum;

    /// <summary>Games lost.</summary>
    public long m_GameLoseNum;

    /// <summary>Seat number as the server numbers seats ("site id").</summary>
    public byte m_Siteid;

    /// <summary>Title number.</summary>
    public int m_Title;

    /// <summary>Coin balances by kind.</summary>
    public long[] m_Coin = new long[CoinTypeNum];

    private void Raise(int code, long value, string nick = "") => event_PlayerChange?.Invoke(this, code, value, value, nick);
}
