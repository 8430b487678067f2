using System.Collections;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>A notice that hides itself after whole seconds ("all success tips").</summary>
public class AllSuccesTips : UIFrmBase
{
    public Label? lbtip;

    private Routine? timer;

    protected override void OnCreate()
    {
        if (lbtip is not null)
        {
            lbtip.Text = string.Empty;
        }
    }

    /// <summary>Shows <paramref name="val"/> for <paramref name="stoptime"/> seconds; an empty text keeps the old one, untimed.</summary>
    public void Show(string val, int stoptime)
    {
        base.Show();
        if (string.IsNullOrEmpty(val))
        {
            return;
        }

        if (lbtip is not null)
        {
            lbtip.Text = val;
        }

        // A later notice restarts the time, so that an earlier timer cannot cut it short.
        StopRoutine(timer);
        timer = StartRoutine(HideLater(Math.Max(1, stoptime)));
    }

    private IEnumerator HideLater(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            yield return Wait.Seconds(1);
        }

        timer = null;
        Hide();
    }

    public void btnClose() => Hide();
}
