using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Web;

/// <summary>How to start the local web services.</summary>
public sealed record WebOptions
{
    public const int DefaultPort = 18080;

    /// <summary>Port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The account store shared with the login and game server.</summary>
    public required AccountStore Store { get; init; }

    public WireSettings Wire { get; init; } = WireSettings.LocalDefault;

    /// <summary>Folder of the configuration files the mirror serves ("shop.xml" for "game/shop").</summary>
    public required string ConfigDirectory { get; init; }

    /// <summary>Folder of the head pictures ("3.png" for head 3).</summary>
    public string? HeadDirectory { get; init; }

    /// <summary>Folder of the item icons.</summary>
    public string? ItemIconDirectory { get; init; }

    /// <summary>Folder of the resource bundles, one sub-folder each ("headframe" answers "headframe.bundle").</summary>
    public string? BundleDirectory { get; init; }

    /// <summary>Coins of a new account made by a chat-app or channel login.</summary>
    public IReadOnlyList<long> StartCoins { get; init; } = [20_000, 20, 0, 0, 0, 0, 0, 0];

    /// <summary>What "GameVer"/"check" answers: 0 no update, 1 forced, 2 optional.</summary>
    public int UpdateKind { get; init; }

    public string UpdateUrl { get; init; } = "";

    public string UpdateText { get; init; } = "";

    /// <summary>Switches on interstitial ads in the control reply; off unless a test asks.</summary>
    public bool InterstitialAds { get; init; }

    /// <summary>True while the account holds a seat in a hand (the login server's answer): its login prize waits.</summary>
    public Func<int, bool> IsInHand { get; init; } = static _ => false;

    /// <summary>
    /// True while the account is logged into the game server. The checksum of a signed task does not cover the
    /// user id, so what changes an account is taken only for one that is logged in. Without a game server every
    /// account counts as logged in.
    /// </summary>
    public Func<int, bool> IsOnline { get; init; } = static _ => true;

    /// <summary>The clock the signed tasks' time field is held against.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>A web grant or purchase changed the account (uid, whether items moved): the game server pushes it.</summary>
    public Action<int, bool> AccountChanged { get; init; } = static (_, _) => { };

    /// <summary>Receives one line per request (never a password, digest or login code).</summary>
    public Action<string>? Log { get; init; }
}
