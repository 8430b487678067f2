/*
 * Shows the risk title and text on every opening, using contentText when it is set and the
 * inherited scorText otherwise, then scrolls to the top.
 */
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>The risk notice.</summary>
public class UIFrmRiskTips : PolicyViewer
{
    public Label? contentText;

    public override void Show()
    {
        base.Show();
        if (titleText is not null)
        {
            titleText.Text = Texts.RiskTipsTitle;
        }

        PutText(contentText ?? scorText, Texts.RiskTips);
        BackColliderResize(backCollider);
        ScrollToTop();
    }
}
