using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using SkiaSharp;

namespace Mahjong.Engine.UI;

/// <summary>
/// The art of a sprite name: an SVG drawing (kept as vectors, sharp at any size) or a PNG, from
/// "UI/sprites/&lt;name&gt;" under the assets folder. Art coordinates: one SVG unit or one PNG pixel each.
/// </summary>
public sealed class SpriteArt
{
    private static readonly Dictionary<string, SpriteArt?> Cache = [];

    private SpriteArt(string name, SKPicture? vector, SKImage? raster, SKRect bounds)
    {
        Name = name;
        Vector = vector;
        Raster = raster;
        Bounds = bounds;
    }

    public string Name { get; }

    public SKPicture? Vector { get; }

    /// <summary>Whatever must live as long as the drawing does.</summary>
    internal object? Owner { get; private init; }

    public SKImage? Raster { get; }

    /// <summary>The art's rectangle in art coordinates.</summary>
    public SKRect Bounds { get; }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    private readonly Dictionary<SKRectI, SKImage?> patches = [];

    /// <summary>
    /// The raster art cut to a rectangle, so that smooth sampling at a slice's edge cannot pick up the pixels of
    /// the neighbouring slice.
    /// </summary>
    public SKImage? RasterPart(SKRect src, out SKRect partRect)
    {
        partRect = new SKRect(0, 0, src.Width, src.Height);
        if (Raster is not { } image) return null;
        var r = SKRectI.Round(src);
        if (r.Left <= 0 && r.Top <= 0 && r.Right >= image.Width && r.Bottom >= image.Height)
        {
            partRect = src;
            return image;
        }
        lock (patches)
        {
            if (!patches.TryGetValue(r, out var part))
            {
                part = r.Width > 0 && r.Height > 0 ? image.Subset(r) : null;
                patches[r] = part;
            }
            partRect = new SKRect(src.Left - r.Left, src.Top - r.Top, src.Right - r.Left, src.Bottom - r.Top);
            return part;
        }
    }

    public static SpriteArt? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var art)) return art;
            var started = StartupTimes.Timestamp();
            art = LoadArt(name);
            StartupTimes.Took("art " + name, started);
            Cache[name] = art;
            return art;
        }
    }

    private static readonly HashSet<string> MissingNames = [];

    /// <summary>Names that a sprite asked for and no art answered, in the order they were first met.</summary>
    public static IReadOnlyList<string> Missing
    {
        get { lock (MissingNames) return [.. MissingNames]; }
    }

    /// <summary>Notes a sprite name without art; the first time it is also logged, so a gap in the art shows.</summary>
    public static void ReportMissing(string name)
    {
        bool first;
        lock (MissingNames) first = MissingNames.Add(name);
        if (first) Log.Warning("SpriteArt: no art named \"" + name + "\"");
    }

    /// <summary>Forgets the missing names, for a fresh count.</summary>
    public static void ClearMissing()
    {
        lock (MissingNames) MissingNames.Clear();
    }

    /// <summary>True when art of that name ships; templates use it to refuse unknown names.</summary>
    public static bool Exists(string name) => Find(name) is not null;

    /// <summary>Art made in code, found by name from then on.</summary>
    public static SpriteArt Register(string name, SKImage image)
    {
        var art = new SpriteArt(name, null, image, new SKRect(0, 0, image.Width, image.Height));
        lock (Cache) Cache[name] = art;
        return art;
    }

    /// <summary>SVG art given as text, found by name from then on; null when it draws nothing.</summary>
    public static SpriteArt? RegisterSvg(string name, string svgText)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        var art = LoadSvg(name, stream);
        lock (Cache) Cache[name] = art;
        return art;
    }

    private static SpriteArt? LoadSvg(string name, Stream stream)
    {
        var svg = new Svg.Skia.SKSvg();
        // Our art needs no scripts, and text in it must find the Chinese faces.
        svg.Settings.EnableJavaScript = false;
        svg.Settings.EnableExternalJavaScript = false;
        svg.Settings.TypefaceProviders?.Insert(0, new SvgFonts());
        var picture = svg.Load(stream);
        // The loader owns the picture, so the art keeps the loader.
        return picture is null ? null : new SpriteArt(name, picture, null, picture.CullRect) { Owner = svg };
    }

    public static void ClearCache()
    {
        lock (Cache) Cache.Clear();
    }

    private static SpriteArt? LoadArt(string name)
    {
        string? file;
        try { file = Resources.FindFile("UI/sprites/" + name, ".svg", ".png"); }
        catch (InvalidOperationException) { return null; }
        if (file is null) return null;
        try
        {
            if (file.EndsWith(".svg", StringComparison.Ordinal))
            {
                using var stream = File.OpenRead(file);
                return LoadSvg(name, stream);
            }
            var pic = Picture.Decode(File.ReadAllBytes(file));
            return pic is null ? null : new SpriteArt(name, null, pic.Image, new SKRect(0, 0, pic.Width, pic.Height));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException
                                      or System.Xml.XmlException or InvalidOperationException)
        {
            Log.Error($"Sprite art {name}: {e.Message}");
            return null;
        }
    }
}
