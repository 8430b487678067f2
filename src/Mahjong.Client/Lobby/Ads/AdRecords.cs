namespace Mahjong.Client.Lobby.Ads;

/// <summary>Answer of every ad call.</summary>
public sealed class AdGetConfRet { public AdGetConfData? data { get; set; } }

/// <summary>The ad configuration: uses by ad type, what a bonus granted, and the interstitial's terms.</summary>
public sealed class AdGetConfData
{
    /// <summary>The entry of list that a show-time answer is about.</summary>
    public int type { get; set; }
    public Dictionary<string, AdGetConfInfo>? list { get; set; }
    public Dictionary<string, int>? bonus { get; set; }
    public AdGetConfInsert? insert { get; set; }
}

/// <summary>One ad use: allowed and used today, what it pays, and the price shown on the gift bag.</summary>
public sealed class AdGetConfInfo
{
    public int count { get; set; }
    public int ucount { get; set; }
    public Dictionary<string, int>? bonus { get; set; }
    public int display { get; set; }
    public int rmb { get; set; }
}

/// <summary>Interstitials: chance in ten-thousandths and seconds between two ("cd": cool-down).</summary>
public sealed class AdGetConfInsert
{
    public int rate { get; set; }
    public int cd { get; set; }
}
