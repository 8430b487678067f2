namespace Mahjong.LocalServer.Lobby;

/// <summary>An accepted login waiting for its game login: the user id and the header token it must carry.</summary>
public sealed record LoginTicket(int Uid, int HeaderToken);
