using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Web.Rewards;

/// <summary>What the reward services need: the store, the shared key, the host's address and a way to tell the game server.</summary>
public sealed record RewardWebOptions
{
    public required AccountStore Store { get; init; }

    public WireSettings Wire { get; init; } = WireSettings.LocalDefault;

    /// <summary>The host's own address ("http://127.0.0.1:18080"), for the banner's picture and page.</summary>
    public Func<string> BaseUrl { get; init; } = static () => "http://127.0.0.1:18080";

    /// <summary>Called after a grant or a spend (uid, items changed): the game server pushes the balances.</summary>
    public Action<int, bool>? AccountChanged { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Seed of the draws (pools, prizes, the lucky draw); none draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>Receives one line per request (never a contact's name, phone or address).</summary>
    public Action<string>? Log { get; init; }
}
