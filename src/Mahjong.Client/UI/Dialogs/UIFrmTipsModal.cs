/*
 * Puts a message over the screen and passes the player's choice to one of two optional callbacks.
 * OnCreate looks up the parts that are not yet assigned, Init stretches the collider over the
 * screen, and each Show replaces the text and both callbacks.
 */
using System.Numerics;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>A modal message box with OK and close, each hiding it before its callback.</summary>
public class UIFrmTipsModal : UIFrmBase
{
    public Label? txtMsg;
    public BoxCollider? box;
    protected TipsModalYes? delYes;
    protected TipsModalNo? delNo;

    protected override void OnCreate()
    {
        txtMsg ??= Node.FindInSubtree("txtMsg")?.GetComponent<Label>();
        box ??= Node.FindInSubtree("box")?.GetComponent<BoxCollider>();
    }

    protected override void Init()
    {
        base.Init();
        SizeBox(box);
    }

    protected static void SizeBox(BoxCollider? box)
    {
        if (box is null)
        {
            return;
        }

        box.Size = new Vector3(normalScreenWidth + 10, normalScreenHeight + 10, 0);
        // A widget on the collider's node gets the same size, so that the picture and the click
        // area match.
        if (box.Node.GetComponent<Widget>() is { } sprite)
        {
            sprite.Size = new Vector2(normalScreenWidth + 10, normalScreenHeight + 10);
        }
    }

    public void Show(string txt) => Show(txt, null, null);

    public void Show(string txt, TipsModalYes? yes, TipsModalNo? no)
    {
        if (txtMsg is not null)
        {
            txtMsg.Text = txt ?? string.Empty;
        }

        delYes = yes;
        delNo = no;
        base.Show();
    }

    public void btnOk()
    {
        // Hiding comes first so that a callback that shows this box again is not undone by it.
        Hide();
        delYes?.Invoke();
    }

    public void btnClose()
    {
        Hide();
        delNo?.Invoke();
    }
}
