using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web;

// The configuration check: control reply, version list and mirror.
internal sealed partial class WebRoutes
{
    private const string ListFile = "gameconfigver_w";
    private const int ControlFields = 12;

    /// <summary>The configuration files the mirror serves: every text of the folder but the list and the table texts.</summary>
    internal IReadOnlyList<(string Name, int Version, int Fid)> ConfigFiles()
    {
        var files = Directory.Exists(options.ConfigDirectory)
            ? Directory.GetFiles(options.ConfigDirectory, "*.xml").Select(Path.GetFileNameWithoutExtension).OfType<string>()
                .Where(n => n != ListFile && n != "gameString").Order(StringComparer.Ordinal).ToList()
            : [];
        return files.Select((n, i) => ("game/" + n, VersionOf(File.ReadAllText(Path.Combine(options.ConfigDirectory, n + ".xml"))), i + 1)).ToList();
    }

    /// <summary>The version of a configuration text: the ver of its trailing root element, else 0.</summary>
    internal static int VersionOf(string text)
    {
        var at = text.LastIndexOf("<root", StringComparison.Ordinal);
        if (at <= 0) return 0;
        var match = Regex.Match(text[at..], "ver=\"([0-9]+)\"");
        return match.Success && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>The version of the list the mirror serves: that of the shipped list in the folder, else 1.</summary>
    internal int ListVersion()
    {
        var path = Path.Combine(options.ConfigDirectory, ListFile + ".xml");
        if (!File.Exists(path)) return 1;
        try
        {
            var ver = XDocument.Parse(File.ReadAllText(path)).Root?.Attribute("ver")?.Value;
            return int.TryParse(ver, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 1;
        }
        catch (System.Xml.XmlException)
        {
            return 1;
        }
    }

    /// <summary>
    /// "list|login|tickets|limit|pay channels|rank|more games|daily gift|free coins|||interstitials", without a
    /// trailing newline. The list address is given only to a client whose list version differs.
    /// </summary>
    private IResult ControlReply(HttpRequest request)
    {
        Note(request);
        var fields = new string[ControlFields];
        Array.Fill(fields, "");
        var ver = request.Query["ver"].ToString();
        if (ver != ListVersion().ToString(CultureInfo.InvariantCulture)) fields[0] = baseUrl() + "/config/list";
        fields[1] = fields[2] = fields[7] = fields[8] = "1";
        if (options.InterstitialAds) fields[11] = "1";
        return Text(string.Join('|', fields));
    }

    private IResult VersionList(HttpRequest request)
    {
        Note(request);
        var root = new XElement("root",
            new XAttribute("ver", ListVersion()),
            new XAttribute("check", baseUrl() + "/config/check"),
            new XElement("url", new XElement("u", new XAttribute("url", baseUrl() + "/config/file"))),
            new XElement("list", ConfigFiles().Select(f => new XElement("f",
                new XAttribute("fn", f.Name), new XAttribute("ver", f.Version), new XAttribute("fid", f.Fid)))));
        return Text(root.ToString(), "text/xml; charset=utf-8");
    }

    private IResult ConfigFile(HttpRequest request)
    {
        Note(request);
        var fid = request.Query["fid"].ToString();
        var file = ConfigFiles().FirstOrDefault(f => f.Fid.ToString(CultureInfo.InvariantCulture) == fid);
        if (file.Name is null) return Results.NotFound();
        var path = Path.Combine(options.ConfigDirectory, file.Name["game/".Length..] + ".xml");
        return Text(File.ReadAllText(path, Encoding.UTF8), "text/xml; charset=utf-8");
    }
}
