namespace Mahjong.Client.Lobby.Ranking;

/// <summary>The ranking service's answer: its entries in order.</summary>
public sealed class allUserInfo
{
    public List<userInfo> info = [];
}

/// <summary>One entry of the answer, every field as text.</summary>
public sealed class userInfo
{
    public string userId = "";
    public string userNick = "";
    public string userData = "";
    public string userRank = "";
}
