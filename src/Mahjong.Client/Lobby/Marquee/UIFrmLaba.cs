/*
 * Shows broadcasts one at a time on the hall's marquee. A chat message that carries a broadcast
 * becomes a queue entry, and AddMsg starts the display only when bAni says nothing is moving.
 * ShowMsg takes the next entry, sets the labels and key positions and starts playAni, whose end
 * leads through onfinish back to ShowMsg until the queue is empty and the idle text stands. Lines
 * are also passed to the table's marquee when there is one, and player broadcasts are recorded in
 * the notice history.
 */
using System.Collections;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Marquee;

/// <summary>The hall's broadcast marquee ("laba", loudspeaker): each line rises in, holds, then scrolls out.</summary>
public class UIFrmLaba : UIFrmBase
{
    /// <summary>The lobby's own art must be known before the template's sprites are.</summary>
    public UIFrmLaba() => Prizes.LobbyArt.Register();

    /// <summary>
    /// HoldSeconds runs from the start of the rise, not its end, so a line rests for 3 - 0.5 = 2.5
    /// seconds before it scrolls.
    /// </summary>
    public const float RiseSeconds = 0.5f, HoldSeconds = 3f, LineX = -140, BelowY = -35;
    /// <summary>
    /// Scroll seconds per unit of the name label's printed width: a name 100 wide gives 10 seconds
    /// for a player and 20 for the system.
    /// </summary>
    public const float PlayerFactor = 0.1f, SystemFactor = 0.2f;

    public Label? lbMsg;
    public Label? lbName;
    public Panel? msgPanel;

    /// <summary>The moving content: the line and the name move together.</summary>
    public Node? content;

    public readonly BroadcastQueue allMsg = new();

    /// <summary>The entry on show.</summary>
    public BroadcastEntry? strArr;

    /// <summary>A broadcast is being shown.</summary>
    public bool bAni;

    /// <summary>The last history record made.</summary>
    public NoticeItem? myNotice;

    /// <summary>
    /// The routine ends once the scroll tween is started, so bAni, not this field, tells whether a
    /// line is still moving.
    /// </summary>
    private Routine? running;
    private Tween? twAni;

    /// <summary>The three key positions: below the line, at its start, scrolled out.</summary>
    public Vector3[] keypos = new Vector3[3];

    /// <summary>Where the scroll started and how long it takes (for tests).</summary>
    public float LastScrollSeconds { get; private set; }

    protected override void Init()
    {
        base.Init();
        MessageLogic.event_MoreChat += MessageLogic_event_MoreChat;
    }

    /// <summary>
    /// The event is static and would go on calling a destroyed frame if the handler stayed
    /// attached.
    /// </summary>
    protected override void OnDestroy() => MessageLogic.event_MoreChat -= MessageLogic_event_MoreChat;

    public override void Show()
    {
        base.Show();
        ShowMsg();
    }

    /// <summary>
    /// The entry on show has already left the queue, so the next Show goes on with the one after
    /// it.
    /// </summary>
    protected override void hideDone()
    {
        StopRoutine(running);
        running = null;
        twAni?.Stop();
        twAni = null;
        bAni = false;
        base.hideDone();
    }

    public void MessageLogic_event_MoreChat(int type, int type2, int siteIndex, int frmId, int uid, int headid, string msg)
    {
        // Only bit 2 of frmId decides: 3 or 6 is a broadcast, while 1 or 4 gives null and is
        // ignored.
        var entry = BroadcastEntry.FromChat(type, type2, frmId, uid, headid, msg ?? "");
        if (entry is null)
        {
            return;
        }

        var table = TableMarquee.Current();
        if (entry.IsPlayer)
        {
            AddMsg(entry, false);
            table?.Invoke("[00ff00]" + entry.Nick + "[-]" + entry.Line);
        }
        else
        {
            // A system entry goes to the head, so the newest leads: P1, S1, S2 arriving during a
            // display wait as S2, S1, P1. The line on show is not interrupted.
            AddMsg(entry, true);
            table?.Invoke(UIManage.Texts.strChatTip1 + entry.Line);
        }
    }

    public void AddMsg(BroadcastEntry entry, bool isHead)
    {
        allMsg.Add(entry, isHead);
        if (!bAni)
        {
            ShowMsg();
        }
    }

    /// <summary>
    /// A system entry yields null here, which keeps the previous record in myNotice.
    /// </summary>
    public void AddNotice(BroadcastEntry entry) => myNotice = NoticeItem.Add(entry, DateTime.Now) ?? myNotice;

    public void ShowMsg()
    {
        StopRoutine(running);
        running = null;
        twAni?.Stop();
        var entry = allMsg.Take();
        strArr = entry;
        if (entry is null)
        {
            bAni = false;
            SetTexts("", GameString.cnString?.strLabaIdle ?? "");
            if (msgPanel is not null)
            {
                msgPanel.ClipOffset = Vector2.Zero;
            }

            if (content is not null)
            {
                content.LocalPosition = new Vector3(LineX, 0, 0);
            }

            return;
        }

        if (entry.IsPlayer)
        {
            AddNotice(entry);
        }

        float factor = entry.IsPlayer ? PlayerFactor : SystemFactor;
        SetTexts(entry.IsPlayer ? "[00ff00]" + entry.Nick + "[-]" : UIManage.Texts.strChatTip1, entry.Line);
        float w = lbMsg?.PrintedSize.X ?? 0;
        keypos[0] = new Vector3(LineX, BelowY, 0);
        keypos[1] = new Vector3(LineX, 0, 0);
        keypos[2] = new Vector3(-w + LineX, 0, 0);
        // On an inactive node the entry is still taken and its texts set, but nothing moves.
        if (Node.ActiveInHierarchy)
        {
            running = StartRoutine(playAni(factor * (lbName?.PrintedSize.X ?? 0)));
        }
    }

    private void SetTexts(string name, string line)
    {
        if (lbName is not null)
        {
            lbName.Text = name;
        }

        if (lbMsg is not null)
        {
            // The name must be set before this, since its new width places the line: a name at 0
            // and 50 wide puts it at 58, the gap of 8 being left out for an empty name.
            lbMsg.Text = line;
            // The line follows the name.
            float x = lbName is null ? 0 : lbName.Node.LocalPosition.X + lbName.PrintedSize.X + (name.Length > 0 ? 8 : 0);
            lbMsg.Node.LocalPosition = new Vector3(x, lbMsg.Node.LocalPosition.Y, 0);
        }
    }

    public IEnumerator playAni(float seconds)
    {
        bAni = true;
        LastScrollSeconds = seconds;
        var mover = content ?? Node;
        mover.LocalPosition = keypos[0];
        twAni = Tween.Position(mover, keypos[1], RiseSeconds);
        yield return Wait.Seconds(HoldSeconds);
        mover.LocalPosition = keypos[1];
        twAni = Tween.Position(mover, keypos[2], seconds);
        // With no name width there is no scroll to wait for, so the next entry follows at once.
        if (seconds <= 0)
        {
            onfinish();
            yield break;
        }

        twAni.Then(onfinish);
    }

    public void onfinish()
    {
        // Cleared first, so that ShowMsg does not stop the routine that may be calling this
        // method.
        running = null;
        bAni = false;
        ShowMsg();
    }

    /// <summary>The marquee's button: asks the shell for the send frame.</summary>
    public void TestBtnClick() => UIManage.Self?.ShowSendLaba();

    public void onSelect()
    {
    }
}
