using System.Collections;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The decision panel (game oper: game operation): claim buttons, the chooser and the winning-tile hint.</summary>
public partial class uiGameOper : Component
{
    /// <summary>Button slots by their child names under the button row.</summary>
    public static readonly string[] SlotNames = ["btnChi", "btnPeng", "btnGang", "btnHu", "btnCTing", "btnGuo"];

    public const int SlotChi = 0, SlotPeng = 1, SlotGang = 2, SlotHu = 3, SlotTing = 4, SlotGuo = 5;

    public Node? objBtnArr;
    public Node?[] operBtnArr = new Node?[6];
    public Node?[] gameBtnArr = new Node?[6];
    public Node? objSelectShow;
    public Node? objTingShow;
    public Node? objDqueShow;
    public Label? errTipsTxt;
    public Majiang[] operPaiArr = [];
    public Majiang[] tingPaiArr = [];
    public Label?[] paiNumArr = new Label?[9];
    public Majiang[] dquePaiArr = [];
    public Sprite?[] operBack = new Sprite?[2];
    public Sprite?[] tingBack = new Sprite?[2];
    public Vector3 Offset = new(-94, 0, 0);
    public bool flgNeedSendGuo;
    public bool isPengTing;
    public bool isChiTing;
    public bool isInTing;

    /// <summary>The first panel made.</summary>
    public static uiGameOper? Self { get; private set; }

    /// <summary>The offers now on the table.</summary>
    private static List<PlayerOper> Offers => GameRun.Self?.mjHelper.CurrOper ?? [];

    protected override void OnCreate() => Self ??= this;

    protected override void OnDestroy()
    {
        if (Self == this) Self = null;
    }

    protected override void OnFirstFrame()
    {
        operPaiArr = ScreenTiles.Under(objSelectShow?.Find("tiles"));
        tingPaiArr = ScreenTiles.Under(objTingShow?.Find("tiles"));
        dquePaiArr = ScreenTiles.Under(objDqueShow?.Find("tiles"));
        for (int i = 0; i < paiNumArr.Length; i++)
            paiNumArr[i] = objTingShow?.FindInSubtree("num" + i)?.GetComponent<Label>();
        for (int i = 0; i < SlotNames.Length; i++)
        {
            gameBtnArr[i] = objBtnArr?.FindInSubtree(SlotNames[i]);
            operBtnArr[i] = gameBtnArr[i];
        }

        for (int i = 0; i < 2; i++)
        {
            operBack[i] = objSelectShow?.FindInSubtree("back" + (i + 1))?.GetComponent<Sprite>();
            tingBack[i] = objTingShow?.FindInSubtree("back" + (i + 1))?.GetComponent<Sprite>();
        }

        foreach (var tile in operPaiArr)
            tile.eventPai += OperPai_Click;
        Init();
    }

    public void Init()
    {
        isPengTing = isChiTing = false;
        if (errTipsTxt is not null) errTipsTxt.Enabled = false;
        objBtnArr?.SetActive(false);
        objDqueShow?.SetActive(false);
        objSelectShow?.SetActive(false);
        objTingShow?.SetActive(false);
    }

    public void Hide()
    {
        // Whatever hides the offers (a discard, a button pressed, the settlement, a reset) also ends a check still
        // waiting for a win answer: its offers belong to a moment the table has left.
        checkSerial++;
        if (errTipsTxt is not null) errTipsTxt.Enabled = false;
        objDqueShow?.SetActive(false);
        objSelectShow?.SetActive(false);
        objTingShow?.SetActive(false);
        foreach (var b in gameBtnArr) b?.SetActive(false);
    }

    public void HideOper()
    {
        foreach (var b in gameBtnArr) b?.SetActive(false);
    }

    public void HideOperSelect() => objSelectShow?.SetActive(false);

    public void HideShowTing() => objTingShow?.SetActive(false);

    public void ShowTingBtn(bool on) => gameBtnArr[SlotTing]?.SetActive(on);

    public void DaojishiOver() => sm_guo_click();

    /// <summary>Starts the offer check; the tile is not used.</summary>
    public void CheckOper(bool afterDiscard, byte pai) => StartRoutine(CheckOperRoutine(afterDiscard, ++checkSerial));

    // Counts the offer checks: one still waiting for the server's answer to a win query acts only when no later
    // check has begun, since the offers it would show or pass are by then those of another tile.
    private int checkSerial;

    private IEnumerator CheckOperRoutine(bool afterDiscard, int serial)
    {
        isInTing = isPengTing = isChiTing = false;
        flgNeedSendGuo = afterDiscard;
        while (GameRun.Self?.mjHelper.IsAskingHu == true && serial == checkSerial)
            yield return Wait.Frame;
        if (serial != checkSerial)
            yield break;
        // The settlement may have come while the check waited (the server's answer, the discard's short delay): the
        // hand is over, so nothing is offered or passed, and no buttons are left under the settlement panel.
        if (GameRun.Self?.currDeskData.CurrGameState == GameState.Settlement)
            yield break;

        var offers = Offers;
        if (offers.Count > 0)
        {
            var hu = offers.Find(o => o.Oper == PaiOper.OPER_HU);
            if (hu is not null && (GameRun.Self?.currDeskData.DeskLeftPai ?? 99) <= 4)
            {
                Send(hu.Oper, hu.Pai, TypeByte(hu, hu.Pai));
                yield break;
            }

            isInTing = false;
            ShowOper(offers);
            if (GameRun.Self?.CanChupai != true)
                uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.Claim, 8);
        }
        else if (afterDiscard)
        {
            Send(PaiOper.OPER_GUO, 0, 0);
        }
    }

    /// <summary>Lays out the buttons for the offers.</summary>
    public void ShowOper(List<PlayerOper> offers)
    {
        if (offers.Count == 0) return;
        Log.Info("uiGameOper.ShowOper: " + string.Join(",", offers.Select(o => o.Oper)));
        bool[] marked = MarkSlots(offers);
        SoundHelper.Self?.PlaySound(offers.Exists(o => o.Oper == PaiOper.OPER_HU) ? "btnHu" : "btnChi");
        int n = 0;
        for (int slot = SlotGuo; slot >= 0; slot--)
        {
            var b = operBtnArr[slot];
            if (b is null) continue;
            if (marked[slot])
            {
                b.LocalPosition = Offset * n++;
                b.SetActive(true);
            }
            else
            {
                b.SetActive(false);
            }
        }

        objBtnArr?.SetActive(true);
    }

    /// <summary>Which slots the offers show; updates the ready-claim flags as it goes.</summary>
    public bool[] MarkSlots(List<PlayerOper> offers)
    {
        var marked = new bool[6];
        foreach (var o in offers)
        {
            switch (o.Oper)
            {
                case PaiOper.OPER_CHI_L or PaiOper.OPER_CHI_M or PaiOper.OPER_CHI_R:
                    marked[SlotChi] = marked[SlotGuo] = true;
                    break;
                case PaiOper.OPER_PENG:
                    marked[SlotPeng] = marked[SlotGuo] = true;
                    break;
                case PaiOper.OPER_MGANG or PaiOper.OPER_BGANG or PaiOper.OPER_AGANG or PaiOper.OPER_PIZI or PaiOper.OPER_LAIZIG:
                    marked[SlotGang] = marked[SlotGuo] = true;
                    break;
                case PaiOper.OPER_HU:
                    marked[SlotHu] = marked[SlotGuo] = true;
                    break;
                case PaiOper.OPER_TING:
                    marked[SlotTing] = true;
                    isPengTing = isChiTing = false;
                    break;
                case PaiOper.OPER_GUO:
                    marked[SlotGuo] = true;
                    break;
                case PaiOper.OPER_CHITING:
                    MarkReadyClaim(marked, ref isChiTing);
                    break;
                case PaiOper.OPER_PENGTING:
                    MarkReadyClaim(marked, ref isPengTing);
                    break;
            }
        }

        return marked;
    }

    private void MarkReadyClaim(bool[] marked, ref bool flag)
    {
        if (!flag)
        {
            flag = true;
            marked[SlotTing] = marked[SlotGuo] = true;
        }
        else if (isInTing)
        {
            marked[SlotTing] = false;
        }
    }

    /// <summary>The type byte of a claim sent as 4/21.</summary>
    public static byte TypeByte(PlayerOper o, byte tile) =>
        TypeByte(o, tile, GameRun.Self?.currDeskData, GameRun.Self?.CanChupai == true);

    /// <param name="ownDraw">The local hand holds the tile to discard, so a win is on its own draw.</param>
    public static byte TypeByte(PlayerOper o, byte tile, DeskData? desk, bool ownDraw) => o.Oper switch
    {
        PaiOper.OPER_MGANG => desk?.CurrPlayerSeat switch { 1 => 18, 2 => 34, 3 => 50, _ => 2 },
        PaiOper.OPER_BGANG => desk?.BugangPaiNoFen.Contains(tile) == true ? (byte)64 : (byte)65,
        PaiOper.OPER_AGANG => 66,
        PaiOper.OPER_CHITING => (byte)o.addOper,
        // A win on another seat's tile names that seat; on the own draw, and only then, the type is 4.
        PaiOper.OPER_HU => ownDraw || desk is null || desk.CurrPlayerIndex == 0 ? (byte)4 : (byte)(desk.CurrPlayerSeat & 3),
        _ => 0,
    };

    private static void Send(PaiOper oper, byte pai, byte type) => GameMsg.Self?.SendMsg_4_21(oper, pai, type);
}
