/*
 * Shows one of two policies in a shared scroll area, chosen by the number given to Show(int),
 * which fills the labels and then calls the plain Show. The privacy policy appears either as text
 * in scorText or, when a third-list address is configured, through the link label instead.
 */
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>The policy viewer: 1 the privacy policy, any other type the user policy.</summary>
public class UIFrmLoginRegPrivacyPolicy : PolicyViewer
{
    /// <summary>The label of links to the channel's list of privacy terms ("third list").</summary>
    public Label? thirdListText;

    public void Show(int type)
    {
        // Both labels are hidden first, so the one used by the previous showing cannot remain
        // beside the new one.
        thirdListText?.Node.SetActive(false);
        scorText?.Node.SetActive(false);
        string content;
        if (type == 1)
        {
            Set(titleText, Texts.PrivacyPolicyTitle);
            string links = GameConfig.PrivacyPolicyThirdList;
            if (links.Length == 0)
            {
                content = Texts.PrivacyPolicy;
            }
            else
            {
                // Empty content skips PutText below, which would reactivate scorText over the link
                // label.
                content = "";
                if (thirdListText is not null)
                {
                    // Every link under the label gets the same configured address.
                    foreach (var link in thirdListText.Node.GetComponentsInChildren<OpenURLOnClick>())
                    {
                        link.url = links;
                    }

                    thirdListText.Node.SetActive(true);
                    thirdListText.Node.LocalPosition = new Vector3(ScorTextX, ScorTextY, 0);
                }
            }
        }
        else
        {
            Set(titleText, Texts.UserPolicyTitle);
            content = Texts.UserPolicy;
        }

        if (content.Length > 0)
        {
            PutText(scorText, content);
        }

        ScrollToTop();
        Show();
    }

    public override void Show()
    {
        base.Show();
        BackColliderResize(backCollider);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
