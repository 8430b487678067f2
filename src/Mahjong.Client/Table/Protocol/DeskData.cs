using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Protocol;

/// <summary>State of the hand at the table: stakes, turn, current tile, wall, doubling and mute per seat.</summary>
/// <remarks>Seat arrays are indexed by local seat index, 0 the local player.</remarks>
public sealed class DeskData
{
    /// <summary>No seat, no tile kind: the reset value of the seat and dealer fields.</summary>
    public const byte NoSeat = 255;

    /// <summary>Wild indicator tile of the wild-flip variant.</summary>
    public byte LaiziPi;
    /// <summary>Dice of the hand.</summary>
    public byte[]? SaiziArr;
    /// <summary>Wild tiles of the wild-flip variant.</summary>
    public List<byte> LaiziArr = [];
    /// <summary>Kong-only tiles of the wild-flip variant.</summary>
    public List<byte> GangArr = [];
    /// <summary>Wealth multiplier of the hand.</summary>
    public int CaifuPower = 1;
    /// <summary>Last command received after a settlement; it survives the reset on purpose.</summary>
    public byte rec4_100Cmd;
    /// <summary>Stake of the hand: multiplier times the table's base stake.</summary>
    public int DeskDijin = 1;
    /// <summary>Local index of the seat whose draw was announced last.</summary>
    public byte CurrPlayerIndex = NoSeat;
    /// <summary>Server seat of the current player; nothing assigns it after the reset.</summary>
    public byte CurrPlayerSeat = NoSeat;
    /// <summary>Current operation; nothing assigns it after the reset.</summary>
    public PaiOper CurrOper = PaiOper.OPER_NULL;
    /// <summary>The current tile: 0 at a draw, the discard once animated, the tile of an added kong.</summary>
    public byte CurrPaiVal;
    /// <summary>Local index of the dealer; nothing assigns it after the reset.</summary>
    public byte CurrZhuangIndex = NoSeat;
    /// <summary>Missing-suit choice per seat; unused in this rule set.</summary>
    public byte[] DingQueArr = new byte[4];
    /// <summary>When set, a confirmed win's fan is compared with the highest seen; never set in this rule set.</summary>
    public bool FlgNeedGuoZhuang;
    /// <summary>Highest fan seen while <see cref="FlgNeedGuoZhuang"/> is set.</summary>
    public int LastHuFanShu;
    /// <summary>Added-kong tiles that score nothing, sent with another type byte.</summary>
    public List<byte> BugangPaiNoFen = [];
    /// <summary>Doubling per seat; 1 is not doubled.</summary>
    public int[] JiaBeiVal = [1, 1, 1, 1];
    /// <summary>Mute flag per seat; 1 is muted.</summary>
    public int[] JinYan = new int[4];
    /// <summary>Tiles left in the wall.</summary>
    public int DeskLeftPai;
    /// <summary>Game state, one of <see cref="GameState"/>.</summary>
    public int CurrGameState = GameState.Idle;
    /// <summary>The seat has won in this hand.</summary>
    public bool[] HaveHupai = new bool[4];

    /// <summary>Resets for a new hand. The seat arrays are replaced, not cleared, and the last 4/100 command is kept.</summary>
    public void Init()
    {
        LaiziPi = 0;
        SaiziArr = null;
        LaiziArr.Clear();
        GangArr.Clear();
        CaifuPower = 1;
        DeskDijin = 1;
        CurrPlayerIndex = NoSeat;
        CurrPlayerSeat = NoSeat;
        CurrOper = PaiOper.OPER_NULL;
        CurrPaiVal = 0;
        CurrZhuangIndex = NoSeat;
        DingQueArr = new byte[4];
        FlgNeedGuoZhuang = false;
        LastHuFanShu = 0;
        BugangPaiNoFen.Clear();
        JiaBeiVal = [1, 1, 1, 1];
        JinYan = new int[4];
        DeskLeftPai = 0;
        CurrGameState = GameState.New;
        HaveHupai = new bool[4];
    }
}
