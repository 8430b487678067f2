/*
 * Shows four ranking lists in one set of rows. A tab button goes through Press, which records the
 * list type, resets the pager and starts LoadXml; RankReader then fills the static RankStore list
 * and myRank, and FirstShow paints the first page. Dragging a row calls BtnDrag, which pages
 * through the stored list without a new request. btncount ties these together: it tells which list
 * to page and whether a late answer still belongs on screen.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Ranking;

/// <summary>The leaderboards ("pai hang"): four lists, fourteen rows, paged seven at a time by dragging.</summary>
public class UIFrmPaiHang : UIFrmBase
{
    public Vector3 ScorPosInit;
    public Vector2 ScorClipOffsetInit;
    public Vector3 ScorPosDown;
    public Vector2 ScorClipOffsetDown;
    public Vector3 ScorPosUp;
    public Vector2 ScorClipOffsetUp;

    /// <summary>Lower (x) and upper (y) height of the scroll node that turn the page.</summary>
    public Vector2 ScorPosYRange = new(-40, 40);

    public Label? myrank;
    public Label? lbval;
    public Node? ScorTrans;
    public Panel? ScorPanel;
    public List<PaiHangItem> myPaiHangItem = [];
    public Toggle? coinrankToggle;

    /// <summary>The list type shown, -1 for none ("button count").</summary>
    public int btncount = -1;

    /// <summary>The player's rank per list, 0 when not ranked.</summary>
    public readonly int[] myRank = new int[4];

    public readonly RankPager pager = new();

    /// <summary>Requests sent so far (for tests and the log).</summary>
    public int RequestCount { get; private set; }

    private static Player Me => Desk.Players[0] ??= new Player();

    protected override void OnCreate()
    {
        // The scroll node is the clipping panel's own node, which the scroll view moves.
        ScorTrans ??= ScorPanel?.Node;
    }

    public override void Show()
    {
        // Must be reset before btnCoinRank: if the coin list was shown last, Press would take it
        // for a repeated click and load nothing.
        btncount = -1;
        Array.Clear(myRank);
        if (myrank is not null)
        {
            myrank.Text = "";
        }

        base.Show();
        btnCoinRank();
    }

    public void btnCoinRank()
    {
        if (Press(RankStore.Coins) && coinrankToggle is not null)
        {
            coinrankToggle.SetQuietly(true);
        }
    }

    public void btnLadouRank() => Press(RankStore.VipValue);

    public void btnLevelRank() => Press(RankStore.Level);

    public void btnCharmRank() => Press(RankStore.Charm);

    public void btnClose() => Hide();

    /// <summary>
    /// Returns false for the tab already shown, which avoids a second request. The type is stored
    /// before btnColor starts the load, because LoadXml compares its answer with btncount.
    /// </summary>
    private bool Press(int type)
    {
        if (btncount == type)
        {
            return false;
        }

        btncount = type;
        btnColor(type);
        pager.Reset();
        return true;
    }

    /// <summary>
    /// Hides the rows of the previous list at once; they stay hidden until an answer is painted,
    /// also when the request fails.
    /// </summary>
    public void btnColor(int val)
    {
        foreach (var row in myPaiHangItem)
        {
            row.Node.SetActive(false);
        }

        Place(ScorPosInit, ScorClipOffsetInit);
        if (lbval is not null)
        {
            lbval.Text = rankUrl.lbVal[val];
        }

        StartRoutine(LoadXml(val));
    }

    public IEnumerator LoadXml(int type)
    {
        RequestCount++;
        // The order matters twice: the form below picks the fields by index, and the digest in
        // "chk" is taken over all eight strings joined in this order without separators.
        string[] signed =
        [
            Dec(type), Dec(GameConfig.ThirdSpLogin), Dec(Me.Uid), Dec(GameConfig.GameId), GameConfig.GameChannel,
            GameConfig.GameChannelVer, Dec(GameConfig.PlatformId), Dec(MessageLogic.Time_Server),
        ];
        var form = new HttpForm()
            .Add("type", signed[0]).Add("sp", signed[1]).Add("uid", signed[2]).Add("gid", signed[3])
            .Add("pid", signed[4]).Add("ver", signed[5]).Add("mach", signed[6]).Add("tnow", signed[7])
            .Add("chk", MessageData.PwdMd5(string.Concat(signed)));
        var www = HttpRequest.Post(GameConfig.URL_Rank2, form);
        yield return www;
        if (!www.IsOk || www.Text.Length == 0)
        {
            Log.Warning("UIFrmPaiHang.LoadXml: no answer for list " + Dec(type));
            yield break;
        }

        if (RankReader.Read(type, www.Text, Dec(Me.Uid), myRank) && type == btncount)
        {
            // An answer for a tab left meanwhile is kept but not painted.
            FirstShow(type);
        }
    }

    public void FirstShow(int val)
    {
        var list = RankStore.FindList(val) ?? [];
        for (int i = 0; i < myPaiHangItem.Count; i++)
        {
            // Rows past the end of the list get null and hide: with 5 entries, rows 0 to 4 are
            // filled.
            myPaiHangItem[i].Show(i < Math.Min(RankPager.Rows, list.Count) ? list[i] : null);
        }

        if (myrank is not null)
        {
            // Rank 0 stands for not found in the answer, so the text built with 100 is shown
            // instead of a number.
            myrank.Text = myRank[val] != 0
                ? Dec(myRank[val])
                : string.Format(CultureInfo.InvariantCulture, UIManage.Texts.strRankMingHou, 100);
        }
    }

    /// <summary>
    /// With the default range, a height of -50 pages back and 50 pages on; from -40 to 40 nothing
    /// happens.
    /// </summary>
    public void BtnDrag()
    {
        float y = ScorTrans?.LocalPosition.Y ?? 0;
        if (y < ScorPosYRange.X)
        {
            changeShow(true);
        }
        else if (y > ScorPosYRange.Y)
        {
            changeShow(false);
        }
    }

    public void changeShow(bool down)
    {
        var list = btncount >= 0 ? RankStore.FindList(btncount) ?? [] : [];
        // Here down means back towards the first entries. When the pager refuses, the rows and the
        // scroll position stay as they are.
        if (down ? !pager.Prev() : !pager.Next(list.Count))
        {
            return;
        }

        if (down)
        {
            Place(ScorPosDown, ScorClipOffsetDown);
        }
        else
        {
            Place(ScorPosUp, ScorClipOffsetUp);
        }

        for (int i = 0; i < myPaiHangItem.Count; i++)
        {
            // With 20 entries, the second page starts at 7: row 12 shows entry 19, and row 13
            // would need entry 20, so it gets -1 and hides.
            int index = pager.EntryOf(i, list.Count);
            myPaiHangItem[i].Show(index >= 0 ? list[index] : null);
        }
    }

    private void Place(Vector3 pos, Vector2 clip)
    {
        if (ScorTrans is not null)
        {
            ScorTrans.LocalPosition = pos;
        }

        if (ScorPanel is not null)
        {
            ScorPanel.ClipOffset = clip;
        }
    }

    private static string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);
}
