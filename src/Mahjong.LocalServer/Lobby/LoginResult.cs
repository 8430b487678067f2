namespace Mahjong.LocalServer.Lobby;

/// <summary>Result byte of the login reply.</summary>
public enum LoginResult : byte
{
    Refused = 0,
    Accepted = 1,
    OnlineElsewhere = 3,
    TryLater = 4,
    WrongCredentials = 5,
}
