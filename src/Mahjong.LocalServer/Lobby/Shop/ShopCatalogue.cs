using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby.Shop;

/// <summary>
/// The game server's price list, read from the same shop and item catalogues the client is given, so that a
/// purchase costs on the server what the shop shows.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>Item type of a vehicle, which is owned until a time instead of by count.</summary>
    public const int VehicleType = 3;

    /// <summary>The offers of every shop in "shop.xml" of the folder.</summary>
    public static IReadOnlyList<ShopEntry> LoadShop(string configDirectory)
    {
        var doc = Load(Path.Combine(configDirectory, "shop.xml"));
        return doc.Descendants("ShopItem").Select(i => new ShopEntry(
            Int(i, "Itemid"), (CoinKind)Int(i, "CoinType"), Long(i, "CoinVal"), Int(i, "Srcid"), Math.Max(1, Long(i, "SrcNum"))))
            .DistinctBy(e => (e.ItemId, e.PaidIn)).ToList();
    }

    /// <summary>The item ids of the vehicles in "srcitem.xml" of the folder.</summary>
    public static IReadOnlySet<int> LoadVehicles(string configDirectory)
    {
        var doc = Load(Path.Combine(configDirectory, "srcitem.xml"));
        return doc.Descendants("ItemSrc").Where(i => Int(i, "SrcType") == VehicleType).Select(i => Int(i, "Srcid")).ToHashSet();
    }

    // The catalogue files carry a version element after the catalogue itself, so they are read as fragments.
    internal static XElement Load(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, ConformanceLevel = ConformanceLevel.Fragment };
        using var reader = XmlReader.Create(path, settings);
        var all = new XElement("all");
        reader.MoveToContent();
        while (!reader.EOF)
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                all.Add(XNode.ReadFrom(reader));
            }
            else
            {
                reader.Read();
            }
        }

        return all;
    }

    private static int Int(XElement e, string name) =>
        int.Parse(e.Element(name)?.Value ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static long Long(XElement e, string name) =>
        long.Parse(e.Element(name)?.Value ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);
}
