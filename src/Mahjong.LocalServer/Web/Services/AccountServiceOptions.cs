using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Web.Services;

/// <summary>What the account web services need: the store, the shipped catalogues, the head folder and the game server.</summary>
public sealed record AccountServiceOptions
{
    public required AccountStore Store { get; init; }

    public WireSettings Wire { get; init; } = WireSettings.LocalDefault;

    /// <summary>Folder of the configuration files ("task.xml", "shop.xml", "gameloginprize.xml", "vipinfo.xml", "srcitem.xml").</summary>
    public required string ConfigDirectory { get; init; }

    /// <summary>Folder where uploaded heads are kept as "uid_version.png"; the head route serves the same folder.</summary>
    public required string HeadDirectory { get; init; }

    /// <summary>True while the account holds a seat in a hand: its login prize waits.</summary>
    public Func<int, bool> IsInHand { get; init; } = static _ => false;

    /// <summary>A grant or purchase changed the account (uid, whether items moved): the game server pushes it.</summary>
    public Action<int, bool> AccountChanged { get; init; } = static (_, _) => { };

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The gift-pack offers of the login-prize answer.</summary>
    public GiftPackOffers Offers { get; init; } = GiftPackOffers.Default;

    /// <summary>Largest head picture taken, in bytes.</summary>
    public int MaxHeadBytes { get; init; } = 2 * 1024 * 1024;

    /// <summary>Receives one line per request (never a password or digest).</summary>
    public Action<string>? Log { get; init; }
}
