using Mahjong.Client.UI;
using Mahjong.Engine.Templates;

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

    protected override void Init()
    {
        if (haveInit) return;
        foreach (var name in WidgetTemplates)
            if (Node.Find(name) is null) Templates.Instantiate("UIPrefabs/" + name, Node);
        base.Init();
        Lobby.Chests.BaoXiangManager.Self.SetParent(Node);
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
