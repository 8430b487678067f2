using System.Globalization;

namespace Mahjong.Client.Config;

/// <summary>The item purchase answer of the indexed-field form: result code, message and what was bought.</summary>
public class Json_BuyItem_Type
{
    public string arr0 = "";
    public string arr1 = "";
    /// <summary>The result code as a decimal text; 0 success.</summary>
    public string? result;
    public string msg = "";
    /// <summary>What was bought.</summary>
    public BuyIteminfo arr8 = new();

    /// <summary>The result code; a missing or non-numeric one throws.</summary>
    public int RetInt => int.Parse(result ?? throw new FormatException("no result"), NumberStyles.Integer, CultureInfo.InvariantCulture);
}

/// <summary>The bought item of a purchase answer: buyer, shop item, count and coin kind paid, as decimal texts.</summary>
public class BuyIteminfo
{
    public string uid = "0";
    /// <summary>The bought shop item's id.</summary>
    public string tid = "0";
    /// <summary>The count bought.</summary>
    public string tcount = "0";
    public string coin_type = "0";

    public int uidInt => Parse(uid);
    public int tidInt => Parse(tid);
    public int tcountInt => Parse(tcount);
    public int coin_typeInt => Parse(coin_type);

    private static int Parse(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
