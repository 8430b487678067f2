/*
 * Builds a number text from key presses, where each digit, deletion or paste forms a whole new
 * text that the caller's filter may change before it is stored and shown. Show must come first, as
 * it sets the filter, the test and the callback that the click handlers use. OK reports a text
 * that passes the test, close reports an empty one, and hideDone clears the input for the next
 * use.
 */
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The number keypad with an input filter, an acceptance test and a result callback.</summary>
public class UIFrmInputNum : UIFrmBase
{
    public Label? lbTitle, lbVal, lbDes;
    public Node? btnPaste;

    private string inputStr = string.Empty;
    private static string pasteStr = string.Empty;
    private CheckVal? checkval;
    private CheckRet? checkRet;
    private InputNumClose? closeCallBack;

    /// <summary>The digits typed so far.</summary>
    public string Typed => inputStr;

    public static void SetPasteStr(string str) => pasteStr = str ?? string.Empty;

    public void Show(string title, string val, string des, CheckVal? checkIn, CheckRet checkret, InputNumClose? callback)
    {
        base.Show();
        SetLabel(lbTitle, title);
        // The given value is only displayed: with 100 passed in, pressing 5 gives 5 and not 1005.
        SetLabel(lbVal, val);
        SetLabel(lbDes, des);
        checkval = checkIn;
        checkRet = checkret;
        closeCallBack = callback;
        inputStr = string.Empty;
        btnPaste?.SetActive(pasteStr.Length > 0);
    }

    private static void SetLabel(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    private void Put(string text)
    {
        // The filter gets the complete new text, not just the added digit, and a null from it
        // empties the input.
        inputStr = checkval is null ? text : checkval(text) ?? string.Empty;
        SetLabel(lbVal, inputStr);
    }

    /// <summary>
    /// The cast keeps the digit a character: for 7, '0' + 7 is the number 55, and without the cast
    /// those two digits would be appended.
    /// </summary>
    private void Digit(int d) => Put(inputStr + (char)('0' + d));

    public void sm_0_click() => Digit(0);
    public void sm_1_click() => Digit(1);
    public void sm_2_click() => Digit(2);
    public void sm_3_click() => Digit(3);
    public void sm_4_click() => Digit(4);
    public void sm_5_click() => Digit(5);
    public void sm_6_click() => Digit(6);
    public void sm_7_click() => Digit(7);
    public void sm_8_click() => Digit(8);
    public void sm_9_click() => Digit(9);

    public void sm_del_click()
    {
        if (inputStr.Length > 0)
        {
            Put(inputStr[..^1]);
        }
    }

    public void sm_paste_click()
    {
        Put(inputStr + pasteStr);
        btnPaste?.SetActive(false);
    }

    public void sm_ok_click()
    {
        // A missing test counts as a refusal. An accepted text leaves the keypad open, so hiding
        // it is up to the callback.
        if (checkRet?.Invoke(inputStr) == true)
        {
            closeCallBack?.Invoke(inputStr, 1);
        }
    }

    public void sm_close_click()
    {
        // The callback runs before Hide because hideDone clears it.
        closeCallBack?.Invoke(string.Empty, 0);
        Hide();
    }

    protected override void hideDone()
    {
        checkval = null;
        closeCallBack = null;
        inputStr = string.Empty;
        pasteStr = string.Empty;
        SetLabel(lbVal, string.Empty);
        base.hideDone();
    }
}
