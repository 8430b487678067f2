using Mahjong.Client.Platform;
using Mahjong.Client.Table.Camera;
using Mahjong.Client.Table.Dice;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table;

/// <summary>The round controller: turns table messages into a dealt and played hand on the 3D table.</summary>
/// <remarks>One component on the table object, beside the five tile groups. Its timed routines may overlap with
/// later table messages; they share the tile groups without locks, all on the main thread.</remarks>
public partial class GameRun : Component, IRulesHost
{
    private const int Seats = 4;
    private const float DiscardSeconds = 8;

    private static GameRun? self;

    /// <summary>The wall.</summary>
    public DeskPai? playerDeskPai;

    /// <summary>The four hands.</summary>
    public HandsPai? playerHandsPai;

    /// <summary>The discard rows.</summary>
    public DachuPai? playerDachupai;

    /// <summary>The meld rows.</summary>
    public CpgPai? playerCpgPai;

    /// <summary>The flower rows.</summary>
    public BuhuaPai? playerBuhuaPai;

    /// <summary>State of the current hand.</summary>
    public readonly DeskData currDeskData = new();

    /// <summary>The rules engine of the local hand.</summary>
    public readonly MJHelper mjHelper;

    /// <summary>The dice ("saizi": dice).</summary>
    public CtrSaizi? ctrSaizi;

    /// <summary>The seat compass with dealer, turn and wall count.</summary>
    public CtrDeskSeat? deskSeat;

    /// <summary>The table camera.</summary>
    public CameraAni? ctrCamera;

    /// <summary>Ready-hint mode ("cha ting": look up the waits): hovering a tile shows what it would wait for.</summary>
    public bool chaTingClick;

    /// <summary>Advert surface of the table.</summary>
    public MeshRenderer? ad_Material;

    /// <summary>Ready-discard mode ("ting pai chu pai"): the next discard is sent as a ready declaration.</summary>
    public bool tingPaiChupai;

    /// <summary>The local player chose a chow with ready.</summary>
    public bool isChiTingPai;

    /// <summary>The local player chose a pung with ready.</summary>
    public bool isPengTingPai;

    /// <summary>Ready flag per local seat, set once the server has confirmed the declaration.</summary>
    public bool[] playerIsTing = new bool[4];

    /// <summary>The local player's winning tiles once ready; empty before.</summary>
    public List<byte> currHuList = [];

    /// <summary>Result of the room-entry check made before a seat is asked for (2: too many coins).</summary>
    public int EnterRoomRet;

    /// <summary>Coin threshold of the current room ("menkan": doorstep).</summary>
    public long menkan;

    private Routine? dealRoutine;
    private bool wildsSinceReset;
    private int discardSerial;
    private bool localSortPending;

    // Counts resets: a routine that waits compares it before it acts, so that it never acts on the next hand.
    private int handSerial;

    // Counts the changes made to the own hand's input (a lock to the ready keys, a pass, a discard, a draw); a
    // routine that turns the input on after a wait does so only when nobody changed it meanwhile.
    private int inputSerial;

    // Codes of the local discards laid on the click, whose echo from the server has not come yet.
    private readonly List<byte> localDiscardsAhead = [];

    // Set while the table shows a hand as it stood before the connection was lost: an operation taken from it would
    // reach the server, which played on meanwhile, and the snapshot that follows the return would not show it.
    private bool restorePending;

    // Set once the wall's last tile is drawn, live or in a restored hand: the hand then ends with a win or a pass,
    // so no discard may leave this table, whatever tile input or countdown is still about.
    private bool wallEmptied;

    public GameRun() => mjHelper = new MJHelper(this);

    /// <summary>The controller of the table scene: the first one to reach its first frame, unless one was set.</summary>
    public static GameRun? Self
    {
        get => self;
        set => self = value;
    }

    /// <summary>The session and shell this table talks to; set by whoever brings the table up.</summary>
    public IRoundHost? Host { get; private set; }

    /// <summary>The table protocol bound to this controller.</summary>
    public GameMsg? Msg { get; private set; }

    IReadOnlyList<PlayerOper> IRulesHost.ExposedMelds => getCurrPlayerOper();

    bool IRulesHost.LocalPlayerIsReady => playerIsTing[0];

    IReadOnlyList<byte> IRulesHost.WinningList => currHuList;

    void IRulesHost.AskServerHu() => (Msg ?? GameMsg.Self)?.SendMsg_4_22();

    /// <summary>Binds the table to a session: the protocol reads its messages and sends through it.</summary>
    public GameMsg Connect(IRoundHost host)
    {
        Host = host;
        Msg = new GameMsg(this, host);
        return Msg;
    }

    protected override void OnFirstFrame()
    {
        self ??= this;
        playerDeskPai ??= Node.GetComponent<DeskPai>();
        playerHandsPai ??= Node.GetComponent<HandsPai>();
        playerDachupai ??= Node.GetComponent<DachuPai>();
        playerCpgPai ??= Node.GetComponent<CpgPai>();
        playerBuhuaPai ??= Node.GetComponent<BuhuaPai>();
        if (playerHandsPai is not null)
            playerHandsPai.eventsHandsPai += playerHandsPai_eventsHandsPai;
        // A table brought up by the game itself talks to the session; a test or demo binds its own desk first.
        if (Host is null)
            SessionRoundHost.Attach(this);
    }

    /// <summary>Resets the table for a new hand; with <paramref name="caifu"/> the hand state too.</summary>
    public void G_Init(bool caifu)
    {
        // A deal still being shown would go on laying tiles into the new hand.
        StopRoutine(dealRoutine);
        dealRoutine = null;
        playerDeskPai?.Init();
        playerHandsPai?.Init();
        playerDachupai?.Init();
        playerCpgPai?.Init();
        playerBuhuaPai?.Init();
        mjHelper.Init();
        if (caifu)
            currDeskData.Init();
        deskSeat?.Init();
        chaTingClick = tingPaiChupai = isChiTingPai = isPengTingPai = false;
        playerIsTing = new bool[4];
        currHuList = [];
        wildsSinceReset = false;
        localSortPending = false;
        localDiscardsAhead.Clear();
        restorePending = false;
        wallEmptied = false;
        discardSerial++;
        handSerial++;
        inputSerial++;
        uiGameOper.Self?.Hide();
        uiLaizi.Self?.Init();
        if (Host is { DeskType: 0, MyDeskId: <= 0 })
            uiUserinfo.Self?.Init();
    }

    /// <summary>
    /// The connection dropped: until a snapshot or a new deal replaces what the table shows, neither a hand tile nor
    /// the countdown's own pick discards, and the claim buttons go.
    /// </summary>
    public void ConnectionLost()
    {
        restorePending = true;
        uiGameOper.Self?.Hide();
    }

    /// <summary>Starts the camera's one-time opening move.</summary>
    public void G_CameraAni() => ctrCamera?.Begin();

    /// <summary>Shows the table.</summary>
    public void Show() => Node.SetActive(true);

    /// <summary>Hides the table.</summary>
    public void Hide() => Node.SetActive(false);

    /// <summary>Stores a seat's ready state.</summary>
    public virtual void G_PlayerReady(byte playerindex, byte state) => Host?.SetPlayerState(playerindex, state);

    /// <summary>Stakes of the hand ("caifu": wealth multiplier).</summary>
    public virtual void G_SetCaifu(int caifu, int zhuozidijin)
    {
        currDeskData.CaifuPower = caifu;
        currDeskData.DeskDijin = caifu * zhuozidijin;
    }

    /// <summary>The local seat's shown melds, for the rules engine.</summary>
    public virtual List<PlayerOper> getCurrPlayerOper() => playerCpgPai?.GetPlayerOper(0) ?? [];

    /// <summary>Copies of a tile not yet visible to the local player.</summary>
    public byte GetDeskNoShow(byte val) => mjHelper.GetDeskNoShow(val);

    /// <summary>Whether the local hand must discard now.</summary>
    public bool CanChupai => playerHandsPai?.CanChupai ?? false;

    // A hand tile may be sent as a discard: it is the own turn, on a table that shows the hand as the server has it,
    // before the wall ran out.
    private bool MayDiscard => CanChupai && !restorePending && !wallEmptied;

    private static void PlaySound(string name) => SoundHelper.Self?.PlaySound(name);

    // The server seat id of a local seat, for the type bytes that the decision panel sends.
    private byte SeatOf(byte playerIndex)
    {
        if (Host is null)
            return DeskData.NoSeat;
        for (byte site = 0; site < Seats; site++)
        {
            if (Host.GetPlayerIndexBySiteId(site) == playerIndex)
                return site;
        }
        return DeskData.NoSeat;
    }

    private void SetCurrentPlayer(byte playerIndex)
    {
        currDeskData.CurrPlayerIndex = playerIndex;
        currDeskData.CurrPlayerSeat = SeatOf(playerIndex);
    }
}
