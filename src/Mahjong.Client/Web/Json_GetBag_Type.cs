using System.Text;

namespace Mahjong.Client.Web;

/// <summary>The bag answer: the common head and the player's items ("arr8").</summary>
public class Json_GetBag_Type : BaseJsonObj
{
    public List<JsonIteminfo>? arr8;

    /// <summary>The result as a 32-bit integer; a non-numeric one throws.</summary>
    public int RetInt => WebJson.Int(result);

    public override string ToString()
    {
        var items = new StringBuilder();
        foreach (var item in arr8 ?? [])
            items.Append(" id=").Append(item.Itemid).Append(" num=").Append(item.numInt).Append("  type=").Append(item.typeInt);
        return $"Json_GetBag_Type  arr0={arr0} arr1={arr1} result={result} msg={msg} arr8={items}";
    }
}

/// <summary>One bag entry: item id, count and kind (1 owned, 2 received).</summary>
public class JsonIteminfo
{
    public string? toolid = "0";
    public string? num = "0";
    public string? type = "0";

    public int Itemid => WebJson.Int(toolid);
    public int numInt => WebJson.Int(num);
    public int typeInt => WebJson.Int(type);
}
