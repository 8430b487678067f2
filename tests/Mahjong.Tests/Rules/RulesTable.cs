/*
 * Lets a test describe a hand, melds and wild tiles as short text and read the engine's offers
 * back as text. The constructor creates the engine with this object as its host, then loads the
 * tiles and the melds. From then on the engine asks back through the IRulesHost members, which
 * return whatever the test has put in the public fields.
 */
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

/// <summary>A rules engine with a scripted table around it.</summary>
internal sealed class RulesTable : IRulesHost
{
    public readonly List<PlayerOper> Melds = [];
    public bool Ready;
    public List<byte> Winning = [];
    public int Queries;
    public readonly MJHelper Engine;

    public RulesTable(string hand = "", string melds = "")
    {
        Engine = new MJHelper(this);
        Engine.AddPai(Tiles(hand));
        foreach (var m in melds.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // "PENG 11" becomes OPER_PENG on tile 11; an unknown operation name throws in
            // Enum.Parse.
            var parts = m.Split(' ');
            var meld = new PlayerOper(0, Enum.Parse<PaiOper>("OPER_" + parts[0]), byte.Parse(parts[1]));
            Melds.Add(meld);
            // The engine gets its own PlayerOper, so a change it makes to its meld does not show
            // in Melds.
            Engine.MyOper.Add(new PlayerOper(0, meld.Oper, meld.Pai));
        }
    }

    public IReadOnlyList<PlayerOper> ExposedMelds => Melds;
    public bool LocalPlayerIsReady => Ready;
    public IReadOnlyList<byte> WinningList => Winning;
    /// <summary>
    /// Counts the question and sends no answer, so the engine goes on waiting until a test answers
    /// for the server.
    /// </summary>
    public void AskServerHu() => Queries++;

    /// <summary>Offers as text, e.g. "CHI_R 11, CHITING 11 CHI_R {1: 32 35 38}".</summary>
    public string Offers => string.Join(", ", Engine.CurrOper.Select(Describe));

    /// <summary>
    /// Dropping empty entries lets "" stand for no tiles; byte.Parse would throw on it.
    /// </summary>
    public static byte[] Tiles(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(byte.Parse).ToArray();

    /// <summary>A count array; "W" stands for one wild in slot 43.</summary>
    public static sbyte[] Counts(string text)
    {
        // The tile number is the index, so "14 W" puts one in slot 14 and one in the wild slot.
        var counts = new sbyte[MJHelper.CNT_STRING_MAX_MAJIANG];
        foreach (var t in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            counts[t == "W" ? MJHelper.ANYTHING_MAJIANG : int.Parse(t)]++;
        return counts;
    }

    public static string Describe(Dictionary<byte, List<byte>>? table) =>
        table == null ? "none" : string.Join("; ", table.Select(kv => $"{kv.Key}: {string.Join(' ', kv.Value)}"));

    private static string Describe(PlayerOper o)
    {
        // Cuts the five characters of "OPER_", so OPER_CHI_R prints as CHI_R.
        var text = o.Oper.ToString()[5..] + " " + o.Pai;
        if (o.addOper != PaiOper.OPER_NULL)
            text += " " + o.addOper.ToString()[5..];
        if (o.tingPaiDic != null)
            text += " {" + Describe(o.tingPaiDic) + "}";
        return text;
    }
}
