namespace Mahjong.Client.Session;

/// <summary>One lobby room with its stake and entry bounds.</summary>
public sealed class RoomType
{
    /// <summary>The room's identifier, carried by every request that names it.</summary>
    public int RoomIndex;

    /// <summary>Sent as the room id of the enter request; never set.</summary>
    public int RoomId;

    /// <summary>Room kind; stored only.</summary>
    public byte roomtype;

    /// <summary>Coin kind the stake is counted in.</summary>
    public int CoinType;

    /// <summary>Room name as sent; stored only.</summary>
    public string RoomName = string.Empty;

    /// <summary>Base stake ("dijin": base money).</summary>
    public long DiJin;

    /// <summary>Stored only.</summary>
    public int CurrNum;

    /// <summary>Stored only.</summary>
    public int RoomPower;

    /// <summary>Private desks may be created here.</summary>
    public bool IsCreate;

    /// <summary>Stored only ("fengding": capped).</summary>
    public byte IsFengDing;

    /// <summary>Stored only.</summary>
    public byte RoomState;

    /// <summary>Lowest player level allowed in; 0 or less means none.</summary>
    public int Limit_Level;

    /// <summary>Highest stake multiplier of a private desk ("dijing", misspelt stake).</summary>
    public int max_Dijing = 1;

    /// <summary>Room description shown when the player may enter.</summary>
    public string roomDesc1 = string.Empty;

    /// <summary>Room description shown when he may not.</summary>
    public string roomDesc2 = string.Empty;

    /// <summary>Third room description.</summary>
    public string roomDesc3 = string.Empty;

    /// <summary>Not used.</summary>
    public int boxid;

    /// <summary>Players in the room ("people number"); stored only.</summary>
    public int Peoplenum;

    /// <summary>Entry bounds, entry k for coin kind k.</summary>
    public List<Limit_RoomCoin> LimitCoin = [];
}

/// <summary>One entry bound of a room for one coin kind; 0 or less means no bound.</summary>
public sealed class Limit_RoomCoin
{
    /// <summary>The coin kind.</summary>
    public byte type;

    /// <summary>Lower bound.</summary>
    public int limitMin;

    /// <summary>Upper bound.</summary>
    public int limitMax;

    /// <summary>True when at least one bound is set.</summary>
    public bool HasBound => limitMin != 0 || limitMax != 0;
}

/// <summary>Where the user is: his room and match position; room index -1 outside every room.</summary>
public sealed class CurrRoomInfo
{
    /// <summary>The room's identifier, -1 outside every room.</summary>
    public int roomIndex = -1;

    /// <summary>Match type.</summary>
    public byte matchType;

    /// <summary>The match's series index.</summary>
    public int bsIndex;

    /// <summary>Match id.</summary>
    public int matchId;

    /// <summary>Coin kind of the stake.</summary>
    public byte coinType;

    /// <summary>Base stake.</summary>
    public int diJin;

    /// <summary>1 inside a match.</summary>
    public byte IsInMatch;
}
