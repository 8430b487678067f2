namespace Mahjong.Client.Session;

/// <summary>
/// The current desk: its four players (slot 0 the local user), its settings and the mapping between the server's
/// seat numbers and the client's seat indexes.
/// </summary>
public static class Desk
{
    /// <summary>Seats at a desk.</summary>
    public const int DeskPlayerNum = 4;

    /// <summary>Players needed to play.</summary>
    public const int DeskMinPlayerNum = 4;

    /// <summary>Players are made ready automatically.</summary>
    public const bool IsAutoReady = true;

    /// <summary>Index returned for a seat that is not found.</summary>
    public const byte NoIndex = 255;

    /// <summary>Desk events: 2 the table became full, 3 at least one player left.</summary>
    public const int EventFull = 2, EventLeft = 3;

    /// <summary>A seat was taken (20) or left (21), or a player's field changed.</summary>
    public static event Event_Player_Change? event_DeskPlayerChangeInfo;

    /// <summary>The table became full (2) or someone left (3).</summary>
    public static event Event_Desk? event_Desk;

    /// <summary>Current desk id; 0 when not seated.</summary>
    public static int Deskid;

    /// <summary>Base stake of the desk.</summary>
    public static int BaseRate;

    /// <summary>Coin rate of the desk.</summary>
    public static int CoinRate;

    /// <summary>Owner of a private desk.</summary>
    public static int Owner;

    /// <summary>True when the local player's own request made the private desk it sits at (not joined by number).</summary>
    public static bool CreatedHere;

    /// <summary>1 for a private desk.</summary>
    public static int DeskType;

    /// <summary>Number of a private desk ("password"), 0 otherwise.</summary>
    public static int DeskPwd;

    /// <summary>Extension record.</summary>
    public static UserDefDesk UserDesk = new();

    /// <summary>The four players by seat index.</summary>
    public static Player[] Players = new Player[DeskPlayerNum];

    /// <summary>Always 0 ("dizhu": landlord seat, unused in this game).</summary>
    public static byte DiZhuSiteID;

    /// <summary>Creates the four players and relays their changes.</summary>
    public static void InitDeskPlayer()
    {
        for (int i = 0; i < DeskPlayerNum; i++)
        {
            Players[i] = new Player { PlayerIndex = (byte)i };
        }

        Player.event_PlayerChange -= Player_event_PlayerChange;
        Player.event_PlayerChange += Player_event_PlayerChange;
    }

    /// <summary>Relays a player's change as a desk change.</summary>
    public static void Player_event_PlayerChange(Player p, int type, long ovalue, long nvalue, string nick) =>
        event_DeskPlayerChangeInfo?.Invoke(p, type);

    /// <summary>Applies which seat indexes are occupied and reports arrivals, departures and a full table.</summary>
    public static void Update_deskPlayer(bool[] siteEnable)
    {
        int before = currDeskPlayerNum;
        bool someoneLeft = false;
        for (int i = 0; i < DeskPlayerNum; i++)
        {
            Player p = Players[i];
            if (siteEnable[i] && !p.Enable)
            {
                p.Enable = true;
                event_DeskPlayerChangeInfo?.Invoke(p, Player.Change.SeatTaken);
            }
            else if (!siteEnable[i] && p.Enable)
            {
                event_DeskPlayerChangeInfo?.Invoke(p, Player.Change.SeatLeft);
                p.Enable = false;
                someoneLeft = true;
            }
        }

        if (before <= 3 && currDeskPlayerNum == DeskPlayerNum)
        {
            event_Desk?.Invoke(EventFull, string.Empty);
        }

        if (someoneLeft)
        {
            event_Desk?.Invoke(EventLeft, string.Empty);
        }
    }

    /// <summary>Number of occupied seats.</summary>
    public static int currDeskPlayerNum => Players.Count(p => p is { Enable: true });

    /// <summary>The seat index of a seat number, or 255 above 3.</summary>
    public static byte GetSiteIndexBySiteId(int siteid) =>
        siteid is < 0 or > 3 ? NoIndex : (byte)((siteid - GetMySiteID()) & 3);

    /// <summary>Index of the occupied entry on that seat number, or 255.</summary>
    public static byte GetPlayerIndexBySiteId(int siteid)
    {
        for (int i = 0; i < DeskPlayerNum; i++)
        {
            if (Players[i] is { Enable: true } p && p.m_Siteid == siteid)
            {
                return (byte)i;
            }
        }

        return NoIndex;
    }

    /// <summary>The same as <see cref="GetPlayerIndexBySiteId"/> ("puke helper": the table's seat helper).</summary>
    public static byte GetPukeHelperIndexBySite(int siteid) => GetPlayerIndexBySiteId(siteid);

    /// <summary>The entry on that seat number: the local one always, the others when occupied.</summary>
    public static Player? GetPlayerBySiteId(int siteid)
    {
        for (int i = 0; i < DeskPlayerNum; i++)
        {
            if (Players[i] is { } p && p.m_Siteid == siteid && (i == 0 || p.Enable))
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>The first entry with that server user id.</summary>
    public static Player? GetPlayerByID(int uid) => Players.FirstOrDefault(p => p is not null && p.m_Uid == uid);

    /// <summary>The local user's seat number.</summary>
    public static byte GetMySiteID() => Players[0]?.m_Siteid ?? 0;

    /// <summary>The next seat round the table.</summary>
    public static int NextSite(int site) => (site + 1) & 3;

    /// <summary>A desk index is the seat helper's index.</summary>
    public static int DeskIndex2PukeHelperIndex(int index) => index;

    /// <summary>True when the local user has a desk id or a seat number other than 0.</summary>
    public static bool IsInDesk() => Players[0] is { } me && (me.Deskid != 0 || me.m_Siteid != 0);

    /// <summary>Empties the desk; its type and number stay until a leave reply resets them.</summary>
    public static void Clear()
    {
        Deskid = BaseRate = CoinRate = Owner = 0;
        DiZhuSiteID = 0;
        UserDesk.Clear();
        foreach (Player p in Players.Where(p => p is not null))
        {
            p.Clear();
        }
    }
}
