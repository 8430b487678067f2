using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Lobby.Privilege;
using Mahjong.Client.Lobby.Share;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;

namespace Mahjong.Client.Lobby.Activity;

/// <summary>
/// Connects the reward features (chests, ads, banner, share and privilege gifts) to the hall, the session and the
/// device's answers. Run after the client's own hooks; safe to run more than once.
/// </summary>
public static class RewardHookup
{
    private static bool subscribed;

    public static void Install()
    {
        // The signed calls carry the local player's id and the server clock (the same wiring as the other lobby parts).
        ApiWWW.LocalUserId = static () => Desk.Players[0]?.Uid ?? 0;
        ApiWWW.ServerTime = static () => MessageLogic.Time_Server;
        LobbyLink.StartChests = static () => BaoXiangManager.Self.Init();
        LobbyLink.ShowFreeCoin = static () => AdManager.Self.ShowFreeCoin();
        LobbyLink.ShowDailyGiftBag = static () => AdManager.Self.ShowDailyGiftBag();
        LobbyLink.IsShowDailyGiftBag = static () => AdManager.Self.isShowDailyGiftBag;
        LobbyLink.DuijiangFlag = static () => LoginBanner.DuijiangFlag;
        WebLink.ShowLoginAds = LoginBanner.ShowLoginAds;
        SessionHooks.ShowDibaoCoin = static () => AdManager.Self.ShowDibaoCoin();
        Plugins.Hooks.GetAdConf = static () => AdManager.Self.GetConf();
        Plugins.Hooks.GetAdBonus = static key => AdManager.Self.GetBonus(key);
        Plugins.Hooks.PrivilegeInit = static () => PrivilegeManager.Self.Init();
        Plugins.Hooks.PrivilegeDone = static () => PrivilegeManager.Self.Cb();
        Table.SessionRoundHost.Shell.RefreshChests = static () => BaoXiangManager.Self.getUserJd(3);
        Table.SessionRoundHost.Shell.ShowInsertAd = static () => AdManager.Self.ShowInsert();

        // The share result is the one device answer the bridge code leaves to the features.
        var native = SessionHooks.NativeCallback;
        SessionHooks.NativeCallback = (method, arg) =>
        {
            if (method == nameof(MessageLogic.ShareCallback)) ShareManager.Self.ShareCallback(arg);
            else native(method, arg);
        };

        if (subscribed) return;
        subscribed = true;
        AdManager.Self.GetConfEvent += LobbyLink.RaiseGetConf;
    }
}
