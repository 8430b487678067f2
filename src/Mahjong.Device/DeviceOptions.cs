namespace Mahjong.Device;

/// <summary>How the device stand-in is wired into the game's process.</summary>
public sealed class DeviceOptions
{
    /// <summary>Name of the session hub's object, which receives the device's calls back.</summary>
    public string HubObject { get; init; } = "MessageLogic";

    /// <summary>Name of the UI root's object in the main scene, which takes a picked head picture.</summary>
    public string UiRootObject { get; init; } = "UI Root";

    /// <summary>The data directory: the channel settings override and the device's own identity live there.</summary>
    public string? DataDir { get; init; }

    /// <summary>The platform number the client reports; on the phone store's platform a recharge buys in the store.</summary>
    public int Platform { get; init; } = 11;

    /// <summary>Whether the local server is there; without it payment and chat-app login answer as cancelled.</summary>
    public Func<bool> LocalServerRunning { get; init; } = static () => false;

    /// <summary>Has the local server credit a confirmed payment. No money moves anywhere else.</summary>
    public Action<DevicePayment>? CreditPayment { get; init; }

    /// <summary>Shows the simulated sheets; the UI one unless a test sets its own.</summary>
    public ISheetPresenter Sheets { get; init; } = new SheetPresenter();
}

/// <summary>
/// A payment the player confirmed on the simulated sheet: a recharge names its order; a gift pack has none and
/// carries the pack's id as its coin kind.
/// </summary>
public sealed record DevicePayment(int Uid, long Amount, int CoinKind, string Order, bool GiftPack = false);
