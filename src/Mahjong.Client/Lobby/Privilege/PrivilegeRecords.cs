using Mahjong.Client.Lobby.Share;

namespace Mahjong.Client.Lobby.Privilege;

/// <summary>Answer of the privilege gift's state.</summary>
public sealed class PrivilegeInitRet : IGiftInitRet<PrivilegeInitData> { public PrivilegeInitData? data { get; set; } }

/// <summary>The privilege gift: state (2 claimed), prizes and the text for the device's privilege call.</summary>
public sealed class PrivilegeInitData : IGiftData
{
    public int state { get; set; }
    public List<PrivilegePrize>? prize { get; set; }
    public PrivilegeInfo? info { get; set; }

    IEnumerable<(int Id, int Num)>? IGiftData.Prizes => prize?.Select(p => (p.id, p.num));
}

/// <summary>One prize: id and amount.</summary>
public sealed class PrivilegePrize
{
    public int id { get; set; }
    public int num { get; set; }
}

/// <summary>The text handed to the device's privilege call.</summary>
public sealed class PrivilegeInfo { public string p { get; set; } = ""; }

/// <summary>Answer of a claim.</summary>
public sealed class PrivilegeGetPrizeRet : IGiftClaimRet
{
    public string msg { get; set; } = "";
    public PrivilegeGetPrizeData? data { get; set; }
}

/// <summary>The prizes granted by a claim.</summary>
public sealed class PrivilegeGetPrizeData { public List<PrivilegePrize>? prize { get; set; } }
