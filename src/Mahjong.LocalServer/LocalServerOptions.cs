using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer;

/// <summary>How to start the local server.</summary>
public sealed record LocalServerOptions
{
    public const int DefaultLoginPort = 4002;

    /// <summary>Folder of the account store file.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Port of the login server; 0 picks a free one.</summary>
    public int LoginPort { get; init; } = DefaultLoginPort;

    /// <summary>Port of the game server; 0 picks a free one (the login reply names it).</summary>
    public int GamePort { get; init; }

    /// <summary>Seeds the deals and the computer players, so the same seed gives the same hands.</summary>
    public int Seed { get; init; }

    /// <summary>
    /// Name of a scripted first hand (see <see cref="Hand.ScriptedDeal"/>) for every desk, dealt by its first human;
    /// null deals shuffled walls only.
    /// </summary>
    public string? Deal { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public WireSettings Wire { get; init; } = WireSettings.LocalDefault;

    public LobbyRules Rules { get; init; } = LobbyRules.Default;

    /// <summary>Open connections each of the two servers keeps at most.</summary>
    public int MaxConnections { get; init; } = FrameListener.DefaultMaxConnections;

    /// <summary>How long a connection may go without sending a whole frame before it is closed.</summary>
    public TimeSpan IdleTimeout { get; init; } = FrameConnection.DefaultIdleTimeout;

    /// <summary>Receives one line per notable event (never a password or digest).</summary>
    public Action<string>? Log { get; init; }
}
