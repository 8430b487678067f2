/*
 * Takes a free text in one field and reports it through the caller's callback: trimmed and with 1
 * on OK, empty and with 0 on close. Show stores the callback and fills the field, and hideDone
 * clears both so that the text does not stay in the field.
 */
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>A text input box with the keypad's callbacks; masked, as it is meant for passwords.</summary>
public class UIFrmInputPwd : UIFrmBase
{
    public Label? lbTitle, lbDes;
    public TextInput? txtVal;

    private CheckVal? checkval;
    private CheckRet? checkRet;
    private InputNumClose? closeCallBack;

    public void Show(string title, string val, string des, CheckVal? checkIn, CheckRet? checkret, InputNumClose? callback)
    {
        base.Show();
        if (lbTitle is not null)
        {
            lbTitle.Text = title ?? string.Empty;
        }

        if (txtVal is not null)
        {
            txtVal.Value = val ?? string.Empty;
        }

        if (lbDes is not null)
        {
            lbDes.Text = des ?? string.Empty;
        }

        checkval = checkIn;
        checkRet = checkret;
        closeCallBack = callback;
    }

    /// <summary>
    /// OK leaves the box open, so the callback has to hide it. A missing field gives an empty text.
    /// </summary>
    public void sm_ok_click() => closeCallBack?.Invoke((txtVal?.Value ?? string.Empty).Trim(), 1);

    public void sm_close_click()
    {
        // Called ahead of Hide, since hideDone drops the callback.
        closeCallBack?.Invoke(string.Empty, 0);
        Hide();
    }

    protected override void hideDone()
    {
        checkval = null;
        closeCallBack = null;
        if (txtVal is not null)
        {
            txtVal.Value = string.Empty;
        }

        base.hideDone();
    }
}
