using System.Numerics;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>
/// The table screen's frame (game main): holds every widget of the table screen in its draw order. It has no
/// blocker of its own; the waiting view's shade lies under the menu, the between-hands panel and the doubling offer.
/// </summary>
public class uiGameMain : UIFrmBase
{
    /// <summary>The widgets' templates, bottom first: the frame base numbers their panels in this order.</summary>
    public static readonly string[] WidgetTemplates =
    [
        "uiGameLaba", "uiLaizi", "uiUserinfo", "uiGameBegin", "uiMainOper", "uiBtnFunction", "uiDaojishi",
        "uiGameOper", "uiEffObj", "UIFrmGameChat", "uiUserfrm", "uiSuanfen",
    ];

    /// <summary>Points the hall's table hooks at this frame; the round controller calls it when it starts.</summary>
    public static void Link()
    {
        TableLink.ShowFrame = static () => UIManage.Self?.GetFrm<uiGameMain>()?.Show();
        TableLink.HideFrame = static () => UIManage.Self?.GetFrm<uiGameMain>()?.Hide();
        TableLink.ShowReady = static () =>
        {
            if (uiGameBegin.Self is { } begin) begin.ShowReady();
            else UIManage.Self?.GetFrm<UIFrmTips>()?.Hide();
        };
    }

    /// <summary>
    /// The chest icon's place at the table: in the pocket between the left seat's row and the far row's left end,
    /// a little smaller, where no meld, discard or wall reaches and no seat card lies (units from the top left at
    /// 16:9 and at 4:3).
    /// </summary>
    public static readonly Vector2 ChestWide = new(279, -87), ChestNarrow = new(234, -123);

    public const float ChestScale = 0.72f;

    /// <summary>Sizes the chest icon for the table and keeps it in its pocket.</summary>
    public static void PlaceChest(Node icon)
    {
        icon.LocalScale = new Vector3(ChestScale, ChestScale, 1);
        var anchor = icon.GetComponent<TableAnchor>() ?? icon.AddComponent<TableAnchor>();
        anchor.Side = Pivot.TopLeft;
        anchor.Wide = ChestWide;
        anchor.Narrow = ChestNarrow;
        anchor.Apply();
    }

    protected override void Init()
    {
        if (haveInit) return;
        foreach (var name in WidgetTemplates)
            if (Node.Find(name) is null) Templates.Instantiate("UIPrefabs/" + name, Node);
        // The chest icon and frame come under the frame before its panels are numbered, the icon right above the
        // waiting view (whose shade swallows touches) and below the between-hands panel, the menu and the popups.
        var chests = Lobby.Chests.BaoXiangManager.Self;
        chests.SetParent(Node);
        if (chests.Icon is { } icon && Node.Find("uiGameBegin") is { } begin)
        {
            var children = Node.Children;
            int at = 0;
            while (at < children.Count && children[at] != begin) at++;
            icon.Node.SetSiblingIndex(at + 1);
            PlaceChest(icon.Node);
        }

        base.Init();
    }

    public override void Show()
    {
        base.Show();
        Lobby.Chests.BaoXiangManager.Self.Icon?.Hide();
    }

    public override void Hide()
    {
        // Leaving the table hides every widget of it, the waiting view and the popups included.
        uiGameBegin.Self?.Node.SetActive(false);
        uiUserfrm.Self?.Hide();
        UIFrmGameChat.Self?.HiddenChatPanel();
        base.Hide();
    }
}
