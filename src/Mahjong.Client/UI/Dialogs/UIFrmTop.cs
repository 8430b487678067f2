/*
 * Offers a version update with a set of buttons that depends on the type, and tells subscribers
 * when the player confirms. Closing only hides the box and reports nothing.
 */
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The version-update box: type 1 forced (confirm only), type 2 optional (confirm and cancel).</summary>
public class UIFrmTop : UIFrmBase
{
    public const int Forced = 1, Optional = 2;

    public Label? lbDesc;
    public Node? btnQuery, btnQuery2, btnCancel;

    private UIFrmOperRet? answer;

    /// <summary>Receives 0 when the player confirms; dropped after it.</summary>
    public event UIFrmOperRet OnOperRet { add => answer += value; remove => answer -= value; }

    public void Show(int type, string desc)
    {
        base.Show();
        if (lbDesc is not null)
        {
            lbDesc.Text = desc ?? string.Empty;
        }

        // Any other type leaves the buttons as they were.
        if (type == Forced)
        {
            btnQuery?.SetActive(true);
            btnQuery2?.SetActive(false);
            btnCancel?.SetActive(false);
        }
        else if (type == Optional)
        {
            btnQuery?.SetActive(false);
            btnQuery2?.SetActive(true);
            btnCancel?.SetActive(true);
        }
    }

    public void sm_btnExit_click()
    {
        Hide();
        var handlers = answer;
        // The list is emptied before the handlers run, so that one that subscribes again for a
        // next question is kept instead of being dropped with the old ones.
        answer = null;
        handlers?.Invoke(0);
    }

    public void sm_btnClose_click() => Hide();
}
