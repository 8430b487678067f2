using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Mahjong.LocalServer.Web.Services;

/// <summary>
/// The parts of the shipped configuration the account services judge by: task prizes, shop items, login prizes by
/// day, VIP levels and item names. Read once from the configuration folder; a missing file gives an empty part.
/// </summary>
internal sealed class ServiceCatalogue
{
    public const int CoinPrizeBase = 10_000;

    private ServiceCatalogue()
    {
    }

    /// <summary>Prize of each task by id: coin kind and amount.</summary>
    public Dictionary<int, (int Kind, long Amount)> Tasks { get; } = [];

    public List<ShopOffer> Shop { get; } = [];

    /// <summary>Prizes of each login day; entry 0 is never given.</summary>
    public List<List<(int Type, long Amount)>> LoginDays { get; } = [];

    public List<VipLevel> Vips { get; } = [];

    public Dictionary<int, string> ItemNames { get; } = [];

    /// <summary>Items held until a time rather than by count.</summary>
    public HashSet<int> Vehicles { get; } = [];

    public static ServiceCatalogue Load(string folder)
    {
        var c = new ServiceCatalogue();
        foreach (var t in Elements(folder, "task.xml", "Task"))
            c.Tasks[Int(t, "TaskID")] = (Int(t, "CoinType"), Long(t, "CoinVal"));
        foreach (var shop in Elements(folder, "shop.xml", "ShopType"))
        {
            var kind = Int(shop, "Cointype");
            foreach (var item in shop.Descendants("ShopItem"))
                c.Shop.Add(new ShopOffer(Int(item, "Itemid"), kind, Int(item, "CoinType"), Long(item, "CoinVal"), Int(item, "Srcid"), Int(item, "SrcNum")));
        }
        foreach (var day in Elements(folder, "gameloginprize.xml", "ArrayOfPrizeItem"))
            c.LoginDays.Add(Prizes(day));
        foreach (var vip in Elements(folder, "vipinfo.xml", "Vip"))
            c.Vips.Add(new VipLevel(Int(vip, "VipLevel"), Long(vip, "MinVal"), Long(vip, "MaxVal"), Prizes(vip)));
        foreach (var item in Elements(folder, "srcitem.xml", "ItemSrc"))
        {
            c.ItemNames[Int(item, "Srcid")] = (string?)item.Element("SrcName") ?? "";
            if (Int(item, "SrcType") == Mahjong.LocalServer.Lobby.Shop.ShopCatalogue.VehicleType)
                c.Vehicles.Add(Int(item, "Srcid"));
        }
        return c;
    }

    /// <summary>The prizes of a login day: none below 1, the last day's beyond the table.</summary>
    public IReadOnlyList<(int Type, long Amount)> LoginPrize(int day) =>
        day < 1 || LoginDays.Count == 0 ? [] : LoginDays[Math.Min(day, LoginDays.Count - 1)];

    /// <summary>The level of a VIP value: the one whose range holds it, the last one above every range.</summary>
    public VipLevel? Vip(long value) =>
        Vips.FirstOrDefault(v => v.Min <= value && value < v.Max) ?? (Vips.Count > 0 && value >= Vips[^1].Max ? Vips[^1] : null);

    private static List<(int Type, long Amount)> Prizes(XElement parent) =>
        parent.Descendants("PrizeItem").Select(p => (Int(p, "PrizeType"), Long(p, "PrizeVal"))).ToList();

    private static IEnumerable<XElement> Elements(string folder, string file, string name)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
            return [];
        // The shipped files carry a version element after the root, so the text is read as a fragment.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, ConformanceLevel = ConformanceLevel.Fragment };
        using var fragment = XmlReader.Create(path, settings);
        fragment.MoveToContent();
        return XElement.Load(fragment.ReadSubtree()).Descendants(name).ToList();
    }

    private static int Int(XElement e, string name) =>
        int.Parse((string?)e.Element(name) ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static long Long(XElement e, string name) =>
        long.Parse((string?)e.Element(name) ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);
}

/// <summary>A shop item: id, the shop's coin kind, price kind and unit price, and what one unit gives.</summary>
internal sealed record ShopOffer(int ItemId, int ShopKind, int PriceKind, long Price, int Gives, int GivesCount);

/// <summary>A VIP level: number, value range and daily prizes.</summary>
internal sealed record VipLevel(int Level, long Min, long Max, IReadOnlyList<(int Type, long Amount)> Prizes);
