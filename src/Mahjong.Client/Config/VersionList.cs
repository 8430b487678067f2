using System.Globalization;
using System.Xml;

namespace Mahjong.Client.Config;

/// <summary>One file of the version list: its relative name, the server's version and its id.</summary>
public sealed record VersionListFile(string Fn, int Ver, string Fid);

/// <summary>
/// The version list: root attributes "ver" and "check", mirror bases under the first "url", files under the first
/// "list". Other child elements are skipped.
/// </summary>
public sealed class VersionList
{
    public int Ver { get; private init; }
    public string Check { get; private init; } = "";
    public List<string> Mirrors { get; } = [];
    public List<VersionListFile> Files { get; } = [];

    /// <summary>The list in the text, or null when it is not a readable version list.</summary>
    public static VersionList? TryParse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            var root = SafeXml.Load(text).DocumentElement;
            if (root == null || root.Name != "root")
                return null;
            var list = new VersionList
            {
                Ver = int.Parse(root.GetAttribute("ver"), NumberStyles.Integer, CultureInfo.InvariantCulture),
                Check = root.GetAttribute("check"),
            };
            foreach (XmlNode node in root.SelectSingleNode("url")?.ChildNodes ?? EmptyNodes())
            {
                if (node is XmlElement { Name: "u" } u)
                    list.Mirrors.Add(u.GetAttribute("url"));
            }
            foreach (XmlNode node in root.SelectSingleNode("list")?.ChildNodes ?? EmptyNodes())
            {
                if (node is XmlElement { Name: "f" } f)
                {
                    var ver = int.Parse(f.GetAttribute("ver"), NumberStyles.Integer, CultureInfo.InvariantCulture);
                    list.Files.Add(new VersionListFile(f.GetAttribute("fn"), ver, f.GetAttribute("fid")));
                }
            }
            return list;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or System.Xml.XPath.XPathException)
        {
            return null;
        }
    }

    /// <summary>
    /// The version a configuration text declares in its trailing root element: the text from the last "&lt;root"
    /// must be a document whose root carries "ver". 0 for no text, no such element after the first character,
    /// or an unreadable one.
    /// </summary>
    public static int FileVersion(string? text)
    {
        if (text == null)
            return 0;
        var at = text.LastIndexOf("<root", StringComparison.Ordinal);
        if (at <= 0)
            return 0;
        try
        {
            return int.Parse(SafeXml.Load(text[at..]).DocumentElement!.GetAttribute("ver"), NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or NullReferenceException)
        {
            return 0;
        }
    }

    private static XmlNodeList EmptyNodes() => new XmlDocument().ChildNodes;
}
