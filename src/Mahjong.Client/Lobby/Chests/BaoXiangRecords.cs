using System.Text.Json;

namespace Mahjong.Client.Lobby.Chests;

// Answers of the chest service, read by field name. Fields the client does not use are carried as they come.

/// <summary>Answer of the chest-kind list ("bao xiang": treasure chest).</summary>
public sealed class BaoXiangBoxInfoRet { public BaoXiangBoxInfoList? data { get; set; } }

/// <summary>The chest kinds of an answer.</summary>
public sealed class BaoXiangBoxInfoList { public List<BaoXiangBoxInfo>? list { get; set; } }

/// <summary>One chest kind: the chest of one room.</summary>
public sealed class BaoXiangBoxInfo
{
    public int id { get; set; }
    public string name { get; set; } = "";
    /// <summary>1 counts hands played, any other value hands won.</summary>
    public int type { get; set; }
    public int count { get; set; }
    public int reset { get; set; }
    public int retime { get; set; }
    public int stime { get; set; }
    public int etime { get; set; }
    public int state { get; set; }
    public int group1 { get; set; }
    public int group2 { get; set; }
    /// <summary>The stage group of this kind.</summary>
    public int group3 { get; set; }
    public string icon { get; set; } = "";
    /// <summary>The room index the kind belongs to.</summary>
    public int roomid { get; set; }
}

/// <summary>Answer of the stage list ("jd": progress, "conf": configuration).</summary>
public sealed class BaoXiangJdConfRet { public BaoXiangJdConfList? data { get; set; } }

/// <summary>The stages of an answer.</summary>
public sealed class BaoXiangJdConfList { public List<BaoXiangJdConf>? list { get; set; } }

/// <summary>One stage: its number, group and the progress it needs (val1).</summary>
public sealed class BaoXiangJdConf
{
    public int id { get; set; }
    public int group { get; set; }
    public int val1 { get; set; }
    public int val2 { get; set; }
}

/// <summary>Answer of the player's progress.</summary>
public sealed class BaoXiangUserJdRet { public BaoXiangUserJdData? data { get; set; } }

/// <summary>The progress record of a progress answer.</summary>
public sealed class BaoXiangUserJdData { public BaoXiangUserJd? jd { get; set; } }

/// <summary>The player's progress: val made in stage num1 (0: used up for today).</summary>
public sealed class BaoXiangUserJd
{
    public int uid { get; set; }
    public int boxid { get; set; }
    public int val { get; set; }
    public int num1 { get; set; }
    public int num2 { get; set; }
    public int time { get; set; }
    public int vtime { get; set; }
    public int id { get; set; }
}

/// <summary>Answer of the prize pool.</summary>
public sealed class BaoXiangBoxPrizeRet { public BaoXiangBoxPrizeData? data { get; set; } }

/// <summary>The prize pool and the price of a refresh.</summary>
public sealed class BaoXiangBoxPrizeData
{
    public List<BaoXiangBoxPrize>? list { get; set; }
    public BaoXiangBoxPrizeCost? cost { get; set; }
}

/// <summary>One prize of a pool: prize id and amount.</summary>
public sealed class BaoXiangBoxPrize
{
    public int id { get; set; }
    public int group { get; set; }
    public int item { get; set; }
    public int val { get; set; }
    public int gtype { get; set; }
    public int boxtype { get; set; }
}

/// <summary>The price of a refresh.</summary>
public sealed class BaoXiangBoxPrizeCost
{
    public int item { get; set; }
    public int val { get; set; }
}

/// <summary>Answer of an opening.</summary>
public sealed class BaoXiangRewardRet { public BaoXiangRewardData? data { get; set; } }

/// <summary>The prize won (one record under the name list) and the progress after the opening.</summary>
public sealed class BaoXiangRewardData
{
    public BaoXiangBoxPrize? list { get; set; }
    public BaoXiangUserJd? jd { get; set; }
}

/// <summary>Answer of a refresh: the new pool.</summary>
public sealed class BaoXiangRefreshRet { public BaoXiangBoxPrizeData? data { get; set; } }

/// <summary>Reads the answers above; an unreadable text throws JsonException.</summary>
public static class RewardJson
{
    public static T Read<T>(string text) where T : class => JsonSerializer.Deserialize<T>(text) ?? throw new JsonException("null answer");
}
