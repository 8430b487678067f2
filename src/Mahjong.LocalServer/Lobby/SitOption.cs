namespace Mahjong.LocalServer.Lobby;

/// <summary>Option byte of the sit request and its reply.</summary>
public enum SitOption : byte
{
    Anywhere = 1,
    Leave = 2,
    ByNumber = 3,
    AtStake = 4,
}
