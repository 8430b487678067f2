using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Screen;

/// <summary>
/// What the table-screen widgets ask of the hall's frames: notices, the hostess box, the way back to the hall and the
/// shop dialogs. Each is a replaceable hook, so that tests and the shop's own frames can take over.
/// </summary>
public static class ScreenHall
{
    /// <summary>Hostess box with an OK button only.</summary>
    private const int OkOnly = 1;

    /// <summary>A component that lives as long as the app (the UI root's), for routines that outlive a panel.</summary>
    public static Func<Component?> RoutineHost { get; set; } = static () => UIManage.Self;

    /// <summary>The self-hiding notice with a text for a number of seconds.</summary>
    public static Action<string, float> ShowNotice { get; set; } =
        static (text, seconds) => UIManage.Self?.ShowAllSuccesTips(text, (int)seconds);

    /// <summary>The notice box with a text for a number of seconds.</summary>
    public static Action<string, float> ShowTips { get; set; } =
        static (text, seconds) => UIManage.Self?.GetFrm<UIFrmTips>()?.Show(text, seconds);

    /// <summary>Hides the wait box.</summary>
    public static Action HideWaitBox { get; set; } = static () => UIManage.Self?.GetFrm<UIFrmTips>()?.Hide();

    /// <summary>The hostess box with a text and an OK button only.</summary>
    public static Action<string> ShowHostess { get; set; } =
        static text => UIManage.Self?.GetFrm<UIFrmGirlTips>()?.Show(0, text, OkOnly);

    /// <summary>
    /// The hostess box with a text and an OK button only, and an action that runs once when the box goes away (OK, or
    /// another box in its place). Without a box to show, the action runs at once, so that nobody waits for it.
    /// </summary>
    public static Action<string, Action> ShowHostessThen { get; set; } = static (text, onHidden) =>
    {
        if (UIManage.Self?.GetFrm<UIFrmGirlTips>() is not { } girl)
        {
            onHidden();
            return;
        }

        girl.Show(0, text, OkOnly);
        if (girl.Visible) girl.eventFrmHide += () => onHidden();
        else onHidden();
    };

    /// <summary>Back from the table to the hall.</summary>
    public static Action LeaveGame { get; set; } = static () => UIManage.Self?.LeaveGame();

    /// <summary>
    /// The buy dialog for the shop item of an item id in the first shop page of a coin kind; nothing opens when that
    /// page does not sell the item.
    /// </summary>
    public static Action<int, int> ShowBuyItem { get; set; } = static (item, coinKind) =>
    {
        if (ShopConfig.GetShopItemByCointype(GameConfig.ShopList, coinKind, item) is { } offer)
            UIFrmShopBuyItem.ShowBuyItem(offer);
    };

    /// <summary>The quick recharge for the local player with a caller code and a room.</summary>
    public static Action<int, RoomType?> ShowPayOne { get; set; } = static (caller, room) =>
    {
        if (Desk.Players[0] is { } me && room is not null) LobbyLink.ShowPayOne(me, caller, room);
    };
}
