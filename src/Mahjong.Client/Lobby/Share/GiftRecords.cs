namespace Mahjong.Client.Lobby.Share;

/// <summary>What the gift managers read of a gift's state: its state number and its prizes.</summary>
public interface IGiftData
{
    int state { get; set; }

    /// <summary>The prizes as (prize id, amount); none when the answer carried no list.</summary>
    IEnumerable<(int Id, int Num)>? Prizes { get; }
}

/// <summary>An answer of a gift's "init" call.</summary>
public interface IGiftInitRet<out TData> where TData : IGiftData
{
    TData? data { get; }
}

/// <summary>An answer of a gift's claim: the text shown when it is not empty.</summary>
public interface IGiftClaimRet
{
    string msg { get; }
}
