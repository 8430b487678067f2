using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby;

/// <summary>A 1/1 after its password check: the account when it matched, or the wait imposed instead of a check.</summary>
internal sealed record LoginAttempt(string Name, AccountRecord? Account, TimeSpan Wait);
