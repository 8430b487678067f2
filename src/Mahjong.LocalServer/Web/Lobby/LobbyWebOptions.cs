using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Web.Lobby;

/// <summary>What the hall's web services need: the store, the shared key, and a way to tell the game server.</summary>
public sealed record LobbyWebOptions
{
    public required AccountStore Store { get; init; }

    public WireSettings Wire { get; init; } = WireSettings.LocalDefault;

    /// <summary>Folder of the configuration files ("task.xml" holds the task prizes).</summary>
    public required string ConfigDirectory { get; init; }

    /// <summary>Where feedback is kept; none keeps it in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Where uploaded heads are kept ("u100001_...png"); none keeps only their names.</summary>
    public string? HeadDirectory { get; init; }

    /// <summary>Called after a task prize was credited (uid, items changed): the game server pushes the balance.</summary>
    public Action<int, bool>? AccountChanged { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>True while the account is logged into the game server.</summary>
    public Func<int, bool> IsOnline { get; init; } = static _ => true;

    /// <summary>Seed of the nick suggestions; none draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>Receives one line per request (never a password, digest or text of a player).</summary>
    public Action<string>? Log { get; init; }
}
