namespace Mahjong.Client.Lobby.Share;

/// <summary>Answer of the share gift's state.</summary>
public sealed class ShareInitRet : IGiftInitRet<ShareInitData> { public ShareInitData? data { get; set; } }

/// <summary>The share gift: state (1 shared and claimable, 2 claimed), prizes and what is shared.</summary>
public sealed class ShareInitData : IGiftData
{
    public int state { get; set; }
    public List<SharePrize>? prize { get; set; }
    public ShareInfo? info { get; set; }

    IEnumerable<(int Id, int Num)>? IGiftData.Prizes => prize?.Select(p => (p.id, p.num));
}

/// <summary>One prize: id and amount.</summary>
public sealed class SharePrize
{
    public int id { get; set; }
    public int num { get; set; }
}

/// <summary>The text, title and link handed to the device's share call.</summary>
public sealed class ShareInfo
{
    public string text { get; set; } = "";
    public string title { get; set; } = "";
    public string url { get; set; } = "";
}

/// <summary>Answer of a claim.</summary>
public sealed class ShareGetPrizeRet : IGiftClaimRet
{
    public string msg { get; set; } = "";
    public ShareGetPrizeData? data { get; set; }
}

/// <summary>The prizes granted by a claim.</summary>
public sealed class ShareGetPrizeData { public List<SharePrize>? prize { get; set; } }
