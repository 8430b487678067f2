using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The wait and notice box: a text with running dots and a spinner, optionally hiding itself ("tips").</summary>
public class UIFrmTips : UIFrmBase
{
    public Node? transIco;
    public Label? txtMsg;
    public BoxCollider? box;
    public Node? rootPos;

    private byte dotVal = 1;
    private int rotateVal = 360;
    private string txtVal = string.Empty;
    private bool bShow;
    private const float dtime = 0.1f;
    private float psTime;

    /// <summary>Whether the countdown suffix is on ("count down").</summary>
    private bool isdaojishi;

    /// <summary>The text that the countdown suffix follows.</summary>
    private string strDaojishi = string.Empty;

    private Routine? laterHide;

    /// <summary>A timed notice tells something that has happened: it shows neither spinner nor running dots.</summary>
    private bool isNotice;

    /// <summary>The text's place beside the spinner, from the template.</summary>
    private Vector3 textAtSpinner;

    /// <summary>The text as shown now, dots included.</summary>
    public string ShownText => txtMsg?.Text ?? string.Empty;

    protected override void Init()
    {
        base.Init();
        textAtSpinner = txtMsg?.Node.LocalPosition ?? Vector3.Zero;
        if (box is not null)
        {
            box.Size = new Vector3(normalScreenWidth + 10, normalScreenHeight + 10, 0);
        }
    }

    /// <summary>A wait box without self-hide.</summary>
    public void Show(string txt) => Show(txt, -1, false);

    /// <summary>A notice that hides itself after <paramref name="time"/> seconds when that is above 0.</summary>
    public void Show(string txt, float time) => Show(txt, time, false);

    public void Show(string txt, float time, bool isdown)
    {
        if (rootPos is not null)
        {
            rootPos.LocalPosition = isdown ? new Vector3(0, -50, 0) : Vector3.Zero;
        }

        // The running dots replace any that the text brings.
        txtVal = (txt ?? string.Empty).TrimEnd('…', '.', '。');
        if (txtMsg is not null)
        {
            txtMsg.Text = txtVal;
        }

        dotVal = 1;
        rotateVal = 360;
        psTime = 0;
        isNotice = time > 0;
        transIco?.SetActive(!isNotice);
        if (txtMsg is not null)
        {
            txtMsg.Node.LocalPosition = isNotice ? textAtSpinner with { X = 0 } : textAtSpinner;
            txtMsg.Alignment = isNotice ? TextAlignment.Center : TextAlignment.Left;
        }

        base.Show();
        bShow = true;
        StopRoutine(laterHide);
        laterHide = null;
        if (time > 0)
        {
            laterHide = StartRoutine(LaterHide(time));
        }
    }

    /// <summary>As <see cref="Show(string, float, bool)"/>, with the remaining seconds after the text.</summary>
    public void Show(string txt, float time, bool isdown, bool isDaojishi)
    {
        Show(txt, time, isdown);
        isdaojishi = isDaojishi;
        strDaojishi = txt ?? string.Empty;
    }

    public override void Hide()
    {
        base.Hide();
        StopRoutine(laterHide);
        laterHide = null;
        bShow = false;
        isdaojishi = false;
        strDaojishi = string.Empty;
    }

    private IEnumerator LaterHide(float t)
    {
        while (t > 0)
        {
            if (isdaojishi)
            {
                txtVal = strDaojishi + "  [ffff00]" + t.ToString(CultureInfo.InvariantCulture) + "[-]";
            }

            yield return Wait.Seconds(1);
            t -= 1;
        }

        laterHide = null;
        Hide();
    }

    protected override void OnFrame()
    {
        if (!bShow)
        {
            return;
        }

        psTime += Clock.DeltaTime;
        if (psTime <= dtime)
        {
            return;
        }

        psTime = 0;
        if (transIco is not null)
        {
            transIco.LocalEuler = new Vector3(0, 0, rotateVal);
        }

        if (txtMsg is not null)
        {
            txtMsg.Text = isNotice ? txtVal : txtVal + new string('.', dotVal);
        }

        dotVal++;
        if (dotVal >= 7)
        {
            dotVal = 1;
        }

        rotateVal -= 30;
        if (rotateVal <= 0)
        {
            rotateVal = 360;
        }
    }
}
