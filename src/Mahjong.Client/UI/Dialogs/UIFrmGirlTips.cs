using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>
/// The hostess box: the hostess beside a message with no button, OK, or OK and No ("girl tips"). An answer reaches
/// only the subscribers of the question on screen: one added while the box is hidden waits for the next question.
/// </summary>
public class UIFrmGirlTips : UIFrmBase
{
    public Node? girlobj;
    public Widget[] bgArr = [];
    public Node? btnOK, btnNo;
    public Label? lbMsg;

    private readonly List<(UIFrmOperRet Handler, int Question)> answers = [];
    private int question;

    /// <summary>Receives 0 for OK and 1 for No; all subscribers are dropped after an answer.</summary>
    public event UIFrmOperRet OnOperRet
    {
        add => answers.Add((value, Visible ? question : question + 1));
        remove
        {
            int i = answers.FindLastIndex(a => a.Handler == value);
            if (i >= 0)
            {
                answers.RemoveAt(i);
            }
        }
    }

    /// <summary>The message on screen.</summary>
    public string Message => lbMsg?.Text ?? string.Empty;

    protected override void Init()
    {
        foreach (var bg in bgArr)
        {
            bg.Width = normalScreenWidth + 10;
        }

        if (girlobj is not null)
        {
            girlobj.LocalPosition = new Vector3(-213.25f, -122.3f, 0);
        }

        base.Init();
    }

    /// <summary>Shows <paramref name="msg"/> with <paramref name="btn"/> buttons (0, 1, or any other for two).</summary>
    public void Show(int happy, string msg, int btn)
    {
        if (string.IsNullOrWhiteSpace(msg))
        {
            return;
        }

        question++;
        answers.RemoveAll(a => a.Question < question);
        switch (btn)
        {
            case 0:
                btnOK?.SetActive(false);
                btnNo?.SetActive(false);
                break;
            case 1:
                btnOK?.SetActive(true);
                if (btnOK is not null)
                {
                    btnOK.LocalPosition = new Vector3(200, -200, 0);
                }

                btnNo?.SetActive(false);
                break;
            default:
                btnOK?.SetActive(true);
                if (btnOK is not null)
                {
                    btnOK.LocalPosition = new Vector3(90, -200, 0);
                }

                btnNo?.SetActive(true);
                break;
        }

        girlobj?.SetActive(true);
        if (lbMsg is not null)
        {
            lbMsg.Text = msg;
        }

        base.Show();
    }

    public void sm_ok_click() => Answer(0);

    public void sm_no_click() => Answer(1);

    private void Answer(int val)
    {
        int asked = question;
        Hide();
        var handlers = answers.Where(a => a.Question == asked).Select(a => a.Handler).ToArray();
        answers.RemoveAll(a => a.Question <= asked);
        foreach (var h in handlers)
        {
            h(val);
        }
    }
}
