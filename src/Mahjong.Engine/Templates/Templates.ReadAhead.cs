using System.Text.RegularExpressions;
using System.Xml.Linq;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

// Reading templates and their art before they are built, on another thread, so that the screens of the start
// appear without waiting for files and for the SVG reader.
public static partial class Templates
{
    /// <summary>
    /// Reads the template, the shared pieces it uses and the art its sprites name, so that building it later finds
    /// them in memory. Safe on any thread. Nothing is built and nothing is reported: a fault in the template is left
    /// for the build to name as usual. With <paramref name="parallel"/> above one the art is read on as many threads,
    /// for a screen that is waited for.
    /// </summary>
    public static void ReadAhead(string path, int parallel = 1)
    {
        var started = StartupTimes.Timestamp();
        try
        {
            if (!Exists(path) || Load(path) is not { } doc) return;
            var art = new HashSet<string>(StringComparer.Ordinal);
            var values = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
            Collect(doc, art, values, []);
            var names = art.SelectMany(a => Expand(a, values)).Where(SafePath.IsPlainName).Distinct().ToList();
            Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, name => SpriteArt.Find(name));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info($"Templates.ReadAhead: {path}: {e.Message}");
        }
        StartupTimes.Took("read ahead " + path, started);
    }

    private static void Collect(TemplateDocument doc, HashSet<string> art, Dictionary<string, HashSet<string>> values, HashSet<string> pieces)
    {
        foreach (var e in doc.Root.DescendantsAndSelf())
        {
            foreach (var a in e.Attributes())
            {
                var key = a.Name.LocalName;
                if (!values.TryGetValue(key, out var seen)) values[key] = seen = new HashSet<string>(StringComparer.Ordinal);
                seen.Add(a.Value);
                if (key == "sprite" || key.EndsWith("Sprite", StringComparison.Ordinal)) art.Add(a.Value);
            }
            var tag = e.Name.LocalName;
            if (tag is "Node" or "Piece" or "Slot" || !pieces.Add(tag)) continue;
            if (FindPiece(tag) is { } piece) Collect(piece, art, values, pieces);
        }
    }

    /// <summary>
    /// The names a sprite attribute may stand for: as written, or with each "{parameter}" replaced by the values
    /// that parameter is given anywhere in the template and its pieces (a piece's default included).
    /// </summary>
    private static IEnumerable<string> Expand(string value, Dictionary<string, HashSet<string>> values)
    {
        var match = Parameter().Match(value);
        if (!match.Success)
        {
            if (!value.Contains('{') && !value.Contains('$')) yield return value;
            yield break;
        }
        if (!values.TryGetValue(match.Groups[1].Value, out var options)) yield break;
        foreach (var option in options.Where(o => !o.Contains('{')))
            foreach (var name in Expand(value[..match.Index] + option + value[(match.Index + match.Length)..], values))
                yield return name;
    }

    [GeneratedRegex(@"\{([A-Za-z][A-Za-z0-9]*)\}")]
    private static partial Regex Parameter();
}
