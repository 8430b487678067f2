using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

/// <summary>The client's rules engine: it mirrors the local hand, offers claims and finds ready hands.</summary>
/// <remarks>The server decides every outcome; this only keeps the buttons and hints honest. Main thread only:
/// the search keeps its counters in the object, so one search must end before the next begins.</remarks>
public sealed partial class MJHelper
{
    /// <summary>Slots of a count array.</summary>
    public const int CNT_STRING_MAX_MAJIANG = TileSet.Slots;
    /// <summary>The wild slot of a count array.</summary>
    public const int ANYTHING_MAJIANG = TileSet.Wild;
    /// <summary>Tiles of a pair.</summary>
    public const int AA_MAJIANG = 2;
    /// <summary>Tiles of a triplet.</summary>
    public const int AAA_MAJIANG = 3;
    /// <summary>Step between the tiles of a run.</summary>
    public const int ABC_MAJIANG = 1;
    /// <summary>Most tiles in a hand.</summary>
    public const int MAX_HAND_CARD_MAJIANG = 14;

    private readonly IRulesHost host;

    /// <summary>The local player's concealed tiles, a tile just drawn included.</summary>
    public readonly sbyte[] MyHandsPai = new sbyte[CNT_STRING_MAX_MAJIANG];

    /// <summary>Tiles the local player can see on the table.</summary>
    public readonly sbyte[] DeskShow = new sbyte[CNT_STRING_MAX_MAJIANG];

    /// <summary>The local player's melds as this engine booked them.</summary>
    public readonly List<PlayerOper> MyOper = [];

    /// <summary>The wild tiles of the hand.</summary>
    public List<byte>? CurrLaizi;

    /// <summary>The special-kong tiles; this rule set never fills them.</summary>
    public List<byte>? CurrGangpai;

    /// <summary>The operations offered to the local player now.</summary>
    public readonly List<PlayerOper> CurrOper = [];

    /// <summary>A win query is out and unanswered.</summary>
    public bool flgAskingServerHu;

    /// <summary>Suit class the local player must not hold; 0 in this rule set.</summary>
    public byte queHuase;

    /// <summary>Hover hint of the decision panel; never filled in this rule set.</summary>
    public List<byte>? CurrCanhuPai;

    /// <summary>Runs counted towards the win conditions: the melds' and those of the last decomposition found.</summary>
    public int shunZi;

    /// <summary>Triplets counted towards the win conditions, as <see cref="shunZi"/>.</summary>
    public int keZi;

    public MJHelper(IRulesHost host) => this.host = host;

    /// <summary>A win query is out and unanswered.</summary>
    public bool IsAskingHu => flgAskingServerHu;

    /// <summary>Empties the engine for a new hand.</summary>
    public void Init()
    {
        Array.Clear(MyHandsPai);
        Array.Clear(DeskShow);
        MyOper.Clear();
        CurrOper.Clear();
        flgAskingServerHu = false;
        queHuase = 0;
        CurrCanhuPai = null;
        CurrLaizi = null;
        CurrGangpai = null;
    }

    /// <summary>Counts the dealt tiles into the hand.</summary>
    public void AddPai(IEnumerable<byte> tiles)
    {
        foreach (var t in tiles)
            AddPai(PaiOper.OPER_FAPAI, t);
    }

    /// <summary>Counts one drawn tile into the hand.</summary>
    public void AddPai(PaiOper oper, byte tile)
    {
        if (TileSet.Fits(tile))
            MyHandsPai[tile]++;
    }

    /// <summary>Keeps the wild and special-kong lists of the hand.</summary>
    public void SetLaizi(List<byte>? laizi, List<byte>? gangpai)
    {
        CurrLaizi = laizi;
        CurrGangpai = gangpai;
    }

    /// <summary>Copies of a tile that the local player has neither seen nor holds.</summary>
    public byte GetDeskNoShow(byte tile) =>
        TileSet.Fits(tile) ? (byte)Math.Max(0, 4 - DeskShow[tile] - MyHandsPai[tile]) : (byte)0;

    /// <summary>Tiles per suit class of the local hand.</summary>
    public byte[] GetHuaseNum() => GetHuaseNum(MyHandsPai);

    /// <summary>Tiles per suit class: index 1 honours, 2 bamboos, 3 characters, 4 dots; index 0 stays 0.</summary>
    public static byte[] GetHuaseNum(sbyte[] counts)
    {
        var sums = new byte[5];
        AddPositive(sums, 1, counts, 1, 9);
        AddPositive(sums, 2, counts, 10, 20);
        AddPositive(sums, 3, counts, 21, 31);
        AddPositive(sums, 4, counts, 32, 40);
        return sums;
    }

    private static void AddPositive(byte[] sums, int index, sbyte[] counts, int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            if (counts[i] > 0)
                sums[index] += (byte)counts[i];
        }
    }
}
