/*
 * Shows a message with either a lone OK or a pair of buttons, reusing the same nodes for both
 * layouts. Because a call may follow one of the other kind, each Show sets the callbacks, the
 * button positions and the captions it uses before the box appears. The click handlers then hide
 * the box and run the stored callback, if there is one.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>A modal box with one OK, or OK and cancel with the caller's captions.</summary>
public class UIFrmTipsModal2 : UIFrmBase
{
    public const string DefaultOk = "确定", DefaultCancel = "取消";

    public Label? txtMsg;
    public BoxCollider? box;
    public Node? btnOk, btnCancel;
    public Label? txtOk, txtCancel;
    private TipsModalYes? delYes;
    private TipsModalNo? delNo;

    protected override void OnCreate()
    {
        txtMsg ??= Node.FindInSubtree("txtMsg")?.GetComponent<Label>();
        box ??= Node.FindInSubtree("box")?.GetComponent<BoxCollider>();
        btnOk ??= Node.FindInSubtree("btnOk");
        btnCancel ??= Node.FindInSubtree("btnCancel");
        // The captions are searched under the buttons, so the buttons must be found first.
        txtOk ??= btnOk?.Find(Button.CaptionPath)?.GetComponent<Label>();
        txtCancel ??= btnCancel?.Find(Button.CaptionPath)?.GetComponent<Label>();
    }

    protected override void Init()
    {
        base.Init();
        if (box is not null)
        {
            box.Size = new Vector3(normalScreenWidth + 10, normalScreenHeight + 10, 0);
            if (box.Node.GetComponent<Widget>() is { } sprite)
            {
                sprite.Size = new Vector2(normalScreenWidth + 10, normalScreenHeight + 10);
            }
        }
    }

    public void Show(string txt)
    {
        // With no callbacks, OK does nothing but hide the box, and those of an earlier question
        // cannot run.
        delYes = null;
        delNo = null;
        SetText(txt);
        btnCancel?.SetActive(false);
        if (btnOk is not null)
        {
            btnOk.SetActive(true);
            // Only X changes, which centres the button and keeps the template's height.
            btnOk.LocalPosition = btnOk.LocalPosition with { X = 0 };
        }

        Caption(txtOk, DefaultOk);
        base.Show();
    }

    public void Show(string txt, TipsModalYes? yes, TipsModalNo? no, string? strOk, string? strCancel)
    {
        delYes = yes;
        delNo = no;
        SetText(txt);
        // The pair is laid out only when both buttons exist; otherwise neither is moved or
        // switched on.
        if (btnOk is not null && btnCancel is not null)
        {
            btnOk.SetActive(true);
            btnCancel.SetActive(true);
            var at = btnOk.LocalPosition;
            btnOk.LocalPosition = at with { X = 100 };
            // Cancel takes Y and Z from the OK button, so the two stand in one row, 200 units
            // apart, with OK on the right.
            btnCancel.LocalPosition = at with { X = -100 };
        }

        Caption(txtOk, string.IsNullOrEmpty(strOk) ? DefaultOk : strOk);
        Caption(txtCancel, string.IsNullOrEmpty(strCancel) ? DefaultCancel : strCancel);
        base.Show();
    }

    private void SetText(string txt)
    {
        if (txtMsg is not null)
        {
            txtMsg.Text = txt ?? string.Empty;
        }
    }

    private static void Caption(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    public void btnOkOnClick()
    {
        Hide();
        delYes?.Invoke();
    }

    public void btnCloseOnClick()
    {
        // Hidden before the callback, which may therefore open this box again with a new question.
        Hide();
        delNo?.Invoke();
    }
}
