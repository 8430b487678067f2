using System.Globalization;
using System.Xml;
using Mahjong.Client.Config;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>Reads the recharge text: options, the label record and the per-price counts.</summary>
public static class PayXml
{
    private static XmlElement? FirstList(string xml) => SafeXml.Load(xml).SelectSingleNode("//root//list") as XmlElement;

    /// <summary>
    /// Clears the options and reads them anew. A malformed text or a bad number stops the reading where it happens;
    /// the options read before stay, and the exception goes to the caller.
    /// </summary>
    public static void Read(string xml)
    {
        money.myPaylist.Clear();
        var list = FirstList(xml);
        if (list is null)
        {
            return;
        }

        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var el in list.ChildNodes.OfType<XmlElement>())
        {
            switch (el.Name)
            {
                case "money":
                    var coin = ConstString.CoinName is { Length: > 1 } names ? names[1] : "";
                    // Numbers first: a bad one must not leave a half-read option in the list.
                    int rmb = Int(el, "rmb"), pic = Int(el, "pic");
                    _ = new money
                    {
                        rmb = rmb,
                        lddes = el.GetAttribute("ld") + coin,
                        pic = pic - 1,
                        vip = el.GetAttribute("vip"),
                        giftbag = el.GetAttribute("giftbag"),
                        desc = el.GetAttribute("st"),
                    };
                    break;
                case "label":
                    ReadLabel(el);
                    break;
                case "imp_p":
                    foreach (var val in el.ChildNodes.OfType<XmlElement>().Where(v => v.Name == "val"))
                    {
                        counts[val.GetAttribute("money")] = Int(val, "num");
                    }

                    break;
            }
        }

        foreach (var option in money.myPaylist)
        {
            option.souccs = counts.GetValueOrDefault(option.rmb.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Reads only the label records of the first list; the last one wins.</summary>
    public static void ReadLabels(string xml)
    {
        var list = FirstList(xml);
        foreach (var el in list?.ChildNodes.OfType<XmlElement>().Where(e => e.Name == "label") ?? [])
        {
            ReadLabel(el);
        }
    }

    private static void ReadLabel(XmlElement el) => ChongZhiTemp.chongzhitemp = new ChongZhiTemp
    {
        Tip = el.GetAttribute("val"),
        Tip2 = el.GetAttribute("val2"),
        Toval = long.Parse(el.GetAttribute("bl"), NumberStyles.Integer, CultureInfo.InvariantCulture),
    };

    private static int Int(XmlElement el, string name) =>
        int.Parse(el.GetAttribute(name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// The short amount text: from a hundred million and from ten thousand on, one decimal of single precision and
    /// the scale word; below that the plain number.
    /// </summary>
    public static string ShortAmount(long v)
    {
        var scale = ConstString.coinScale ?? [];
        string Word(int i) => i < scale.Length ? scale[i] : "";
        if (v >= 100_000_000)
        {
            return Round((float)v / 100000000) + Word(8);
        }

        return v >= 10_000 ? Round((float)v / 10000) + Word(4) : v.ToString(CultureInfo.InvariantCulture);
    }

    private static string Round(float value) =>
        ((float)Math.Round(value, 1, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
