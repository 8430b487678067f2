/*
 * Shows the age-limit title and text on every opening, using contentText when it is set and the
 * inherited scorText otherwise, then scrolls to the top.
 */
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>The age-limit notice.</summary>
public class UIFrmLoginAgeLimitPolicy : PolicyViewer
{
    public Label? contentText;

    public override void Show()
    {
        base.Show();
        if (titleText is not null)
        {
            titleText.Text = Texts.AgeLimitPolicyTitle;
        }

        PutText(contentText ?? scorText, Texts.AgeLimitPolicy);
        BackColliderResize(backCollider);
        ScrollToTop();
    }
}
