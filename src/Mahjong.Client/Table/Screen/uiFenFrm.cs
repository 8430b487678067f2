using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The settlement panel (fen frm: score frame): stake, the win's name, the winner's tiles and a row per seat.</summary>
public class uiFenFrm : Component
{
    private const float StepTime = 0.2f, SlideTime = 0.3f, CloseAfter = 7;
    private const byte FaceDown = 100;

    public Node? objSelf;
    /// <summary>Where the panel slides in from.</summary>
    public Node? twAni;
    public Label? txtDijin;
    public Label? txtHuName;
    public uiSfItem?[] itemArr = new uiSfItem?[4];
    public Node? btnClose;
    public Node? btnShared;
    public Node? transChipg;
    public Node? transBuhua;
    public Node? transHands;
    public List<Majiang> handspai = [];
    public List<Majiang> chipgpai = [];
    public List<Majiang> buhpai = [];

    private Vector3 home;

    protected override void OnCreate()
    {
        objSelf ??= Node;
        home = objSelf.LocalPosition;
        // The rows are found by name: a row's own grid of labels shares the panel's field name.
        for (int i = 0; i < itemArr.Length; i++)
            itemArr[i] ??= Node.FindInSubtree("row" + i.ToString(CultureInfo.InvariantCulture))?.GetComponent<uiSfItem>();
        objSelf.SetActive(false);
    }

    // The tiles stand in slots named "0", "1", ...: hiding a tile resets the tile, never its slot.
    private static void Collect(Node? parent, List<Majiang> into)
    {
        if (parent is null) return;
        for (int i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Find(i.ToString(CultureInfo.InvariantCulture)) is not { } slot) continue;
            if (ScreenTiles.In(slot) is { } t) into.Add(t);
        }
    }

    public bool IsShown => objSelf?.ActiveSelf == true;

    public void Show(SuanfenRet? ret)
    {
        if (objSelf is null) return;
        objSelf.SetActive(true);
        SlideIn();
        btnShared?.SetActive(false);
        if (ret is null)
        {
            btnClose?.SetActive(true);
            return;
        }

        if (txtDijin is not null)
            txtDijin.Text = (GameRun.Self?.currDeskData.DeskDijin ?? 0).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < itemArr.Length; i++) itemArr[i]?.Init(ret, i);
        btnClose?.SetActive(false);
        // The reveal outlives the panel: it runs on the UI root, so the hand ends even when the panel is closed.
        var host = ScreenHall.RoutineHost() ?? this;
        host.StartRoutine(playAni(ret));
    }

    private void SlideIn()
    {
        if (twAni is null || objSelf is null) return;
        objSelf.LocalPosition = twAni.LocalPosition;
        Tween.Position(objSelf, home, SlideTime).Ease = Ease.OutQuad;
    }

    public void Hide()
    {
        if (objSelf is null || !objSelf.ActiveSelf) return;
        if (twAni is null)
        {
            hide();
            return;
        }

        Tween.Position(objSelf, twAni.LocalPosition, SlideTime).Then(hide);
    }

    private void hide()
    {
        objSelf?.SetActive(false);
        if (objSelf is not null) objSelf.LocalPosition = home;
    }

    public void sm_close_click()
    {
        GameRun.Self?.showPay();
        Hide();
    }

    public void sm_share_click() => uiBtnFunction.Self?.Screenshot(true);

    private IEnumerator playAni(SuanfenRet ret)
    {
        if (txtHuName is not null) txtHuName.Text = ret.huname ?? "";
        ShowTiles(ret);
        yield return Wait.Seconds(0.5);

        var cn = GameString.cnString;
        int winner = ret.WinnerIndex;
        for (int l = 0; l < 4; l++)
        {
            var row = itemArr[l];
            if (row is null) continue;
            // A self-drawn win is paid more, and no row names a discarder then: the winner's line says why.
            if (l == winner) row.ShowItem(ret.huname ?? "", ret.PZimo ? cn?.Sf_zimo ?? "" : "", 0, true);
            else if (l == ret.dianPaoSite)
                row.ShowItem((ret.ting[l] >= 1 ? cn?.Sf_Ting : cn?.sf_buting) + " " + cn?.sf_dianpao, "", 0, false);
            else row.ShowItem((ret.kaikou[l] >= 1 ? cn?.Sf_kaikou : cn?.Sf_ZhanLi) ?? "", "", 0, false);
        }

        int[] doubling = GameRun.Self?.currDeskData.JiaBeiVal ?? [1, 1, 1, 1];
        if (winner is >= 0 and < 4 && doubling[winner] > 1) itemArr[winner]?.ShowJiabei(doubling[winner]);

        for (int l = 0; l < 4; l++)
        {
            if (l != ret.baohuIndex) continue;
            itemArr[l]?.ShowBaohu();
            yield return Wait.Seconds(StepTime);
        }

        for (int l = 0; l < 4; l++) itemArr[l]?.ShowDefen(ret.defenlong[l]);

        for (int l = 0; l < 4; l++)
        {
            if (!ret.isdafei[l]) continue;
            itemArr[l]?.ShowDafei();
            yield return Wait.Seconds(StepTime);
        }

        btnClose?.SetActive(true);
        btnShared?.SetActive(false);
        Log.Info("uiFenFrm: the scores are shown");
        yield return Wait.Seconds(CloseAfter);

        GameRun.Self?.G_SuanFenOver();
        uiLaizi.Self?.Init();
        btnClose?.SetActive(true);
        btnShared?.SetActive(false);
        if (IsShown) sm_close_click();
    }

    // The tile objects are made when first needed, outside the template's creation.
    private void MakeTiles()
    {
        if (tilesMade) return;
        tilesMade = true;
        Collect(transBuhua, buhpai);
        Collect(transChipg, chipgpai);
        Collect(transHands, handspai);
    }

    private bool tilesMade;

    private const float TileStep = 31, WinningTileGap = 12;

    /// <summary>
    /// Lays the shown hand tiles side by side: the record leaves empty places where melded tiles were, and those gaps
    /// would split the hand. A winning tile in the first place stands a little apart.
    /// </summary>
    private void CloseUpHand(bool winningTileFirst)
    {
        if (transHands is null) return;
        float x = 0;
        for (int i = 0; i < handspai.Count; i++)
        {
            if (!handspai[i].Visible) continue;
            if (transHands.Find(i.ToString(CultureInfo.InvariantCulture)) is { } slot)
                slot.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
            x += TileStep + (i == 0 && winningTileFirst ? WinningTileGap : 0);
        }
    }

    private void ShowTiles(SuanfenRet ret)
    {
        MakeTiles();
        var hands = new List<byte>(ret.hands);
        if (hands.Count > 0 && hands[0] == 0)
        {
            hands.RemoveAt(0);
            hands.Add(0);
        }

        var wildOnFirst = ret.PMoBao || ret.PBZB;
        for (int i = 0; i < handspai.Count; i++)
        {
            byte code = i < hands.Count ? hands[i] : (byte)0;
            var t = handspai[i];
            t.Visible = code != 0;
            if (code == 0) continue;
            t.PaiVal = code;
            t.TurnRound = false;
            t.SetLaizi(i == 0 && wildOnFirst ? [code] : null, null);
        }

        CloseUpHand(ret.hands.Count > 0 && ret.hands[0] != 0);

        for (int i = 0; i < chipgpai.Count; i++)
        {
            byte code = i < ret.cpg.Count ? ret.cpg[i] : (byte)0;
            var t = chipgpai[i];
            t.Visible = code != 0;
            if (code == 0) continue;
            t.PaiVal = code == FaceDown ? (byte)0 : code;
            t.TurnRound = code == FaceDown;
        }

        foreach (var t in buhpai) t.Visible = false;
    }
}
