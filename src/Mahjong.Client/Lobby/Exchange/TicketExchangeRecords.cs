namespace Mahjong.Client.Lobby.Exchange;

/// <summary>Answer of a prize list.</summary>
public sealed class TicketExchangeInfoRet { public TicketExchangeInfoData? data { get; set; } }

/// <summary>The prizes of a type, the player's tickets of that type and the saved contact.</summary>
public sealed class TicketExchangeInfoData
{
    public List<TicketExchangeInfo>? list { get; set; }
    public int item_val { get; set; }
    public TicketExchangeContact? contact { get; set; }
}

/// <summary>One prize: price in an item, stock left ("g": global) and this player's exchanges left ("u": user).</summary>
public sealed class TicketExchangeInfo
{
    public int autoid { get; set; }
    public int type { get; set; }
    public int item { get; set; }
    public int val { get; set; }
    public int ex_item { get; set; }
    public int ex_val { get; set; }
    public int my_val { get; set; }
    public int g_left { get; set; }
    public int g_val { get; set; }
    public int u_left { get; set; }
    public int u_val { get; set; }
    public int u_type { get; set; }
    public string u_time { get; set; } = "";
    public int g_type { get; set; }
    public string g_time { get; set; } = "";
    public string name { get; set; } = "";
    public string info { get; set; } = "";
    public string pic { get; set; } = "";
}

/// <summary>The delivery contact.</summary>
public sealed class TicketExchangeContact
{
    public int uid { get; set; }
    public string tel { get; set; } = "";
    public string name { get; set; } = "";
    public string address { get; set; } = "";
}

/// <summary>Answer of an exchange.</summary>
public sealed class TicketExchangeRet { public TicketExchangeData? data { get; set; } }

/// <summary>The result of an exchange: the player's new count and the prize's new stock and limits.</summary>
public sealed class TicketExchangeData
{
    public int req_id { get; set; }
    public int req_type { get; set; }
    public int my_val { get; set; }
    public int ex_item { get; set; }
    public int g_left { get; set; }
    public int g_val { get; set; }
    public int u_left { get; set; }
    public int u_val { get; set; }
    public string msg { get; set; } = "";
}

/// <summary>Answer of a contact save.</summary>
public sealed class TicketExchangeContactRet { public TicketExchangeContactData? data { get; set; } }

/// <summary>The contact as saved.</summary>
public sealed class TicketExchangeContactData { public TicketExchangeContact? contact { get; set; } }
