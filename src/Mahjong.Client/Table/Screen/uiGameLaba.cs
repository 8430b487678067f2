/*
 * Scrolls queued messages across the table one at a time. AddMessage queues a text and calls
 * ShowMessage, which starts a scroll only if none is running; when the tween ends, onfinish either
 * starts the next text or returns to Idle and clears the display. The state field links these
 * steps, so a message added during a scroll just waits in allmsg.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The table's broadcast marquee (laba: loudspeaker): queued texts scroll through one after another.</summary>
public class uiGameLaba : Component
{
    /// <summary>Scroll states.</summary>
    public const int Idle = 0, AboutToScroll = 1, Scrolling = 2;

    /// <summary>Units per second of the scroll, and the margin on each side of the window.</summary>
    public const float Margin = 240, SecondsPerUnit = 0.02f;

    public Label? txtmsg;
    public Sprite? backimg;
    public List<string> allmsg = [];
    public int state;

    private static uiGameLaba? self;

    public static uiGameLaba? Self => self;

    protected override void OnFirstFrame()
    {
        self ??= this;
        if (txtmsg is not null) txtmsg.Text = "";
        if (backimg is not null) backimg.Enabled = false;
        state = Idle;
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    public void AddMessage(string msg)
    {
        allmsg.Add(msg);
        ShowMessage();
    }

    /// <summary>The scroll time of a text of that width.</summary>
    public static float ScrollSeconds(float width) => (width + 2 * Margin) * SecondsPerUnit;

    public void ShowMessage()
    {
        if (state == Idle)
        {
            state = AboutToScroll;
            if (backimg is not null) backimg.Enabled = true;
        }

        // During a scroll the state is Scrolling, so the call ends here and the text stays queued
        // for onfinish.
        if (state != AboutToScroll || allmsg.Count == 0 || txtmsg is null) return;
        state = Scrolling;
        txtmsg.Text = allmsg[0];
        allmsg.RemoveAt(0);
        // The width is read only after the new text is set, because it decides both the end point
        // and the duration.
        float width = txtmsg.PrintedSize.X;
        txtmsg.Node.LocalPosition = new Vector3(Margin, 0, 0);
        // The text travels width + 480 units at 0.02 s each, so the speed is the same for any
        // length: a width of 200 goes from 240 to -440 in 13.6 s.
        Tween.Position(txtmsg.Node, new Vector3(-width - Margin, 0, 0), ScrollSeconds(width)).Then(onfinish);
    }

    public void onfinish()
    {
        if (state != Scrolling) return;
        if (allmsg.Count > 0)
        {
            // ShowMessage refuses to start while the state is Scrolling, so without this step the
            // queue would stall.
            state = AboutToScroll;
            ShowMessage();
            return;
        }

        if (backimg is not null) backimg.Enabled = false;
        if (txtmsg is not null) txtmsg.Text = "";
        state = Idle;
    }
}
