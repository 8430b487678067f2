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

    /// <summary>Names being read, or registered files not read yet.</summary>
    private static readonly Dictionary<string, Lazy<SpriteArt?>> Reading = [];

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

    /// <summary>
    /// The art of that name, read on first use. Start-up reads some art ahead on another thread, so a name is read
    /// once whoever asks first, and others asking for it meanwhile wait for that reading, not for other names.
    /// </summary>
    public static SpriteArt? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        Lazy<SpriteArt?> load;
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var art)) return art;
            if (!Reading.TryGetValue(name, out var pending))
                Reading[name] = pending = new Lazy<SpriteArt?>(() => LoadArt(name));
            load = pending;
        }
        var read = load.Value;
        lock (Cache)
        {
            // A registration made meanwhile wins over what was read.
            if (!Reading.TryGetValue(name, out var current) || current != load)
                return Cache.TryGetValue(name, out var registered) ? registered : read;
            Reading.Remove(name);
            Cache[name] = read;
        }
        return read;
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
        Store(name, art);
        return art;
    }

    /// <summary>SVG art given as text, found by name from then on; null when it draws nothing.</summary>
    public static SpriteArt? RegisterSvg(string name, string svgText)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        var art = LoadSvg(name, stream);
        Store(name, art);
        return art;
    }

    /// <summary>
    /// An SVG file made known under a name of its own; it is read when the name is first asked for, so making a
    /// folder of art known costs nothing until a screen shows it.
    /// </summary>
    public static void RegisterFile(string name, string file)
    {
        lock (Cache)
        {
            Cache.Remove(name);
            Reading[name] = new Lazy<SpriteArt?>(() => ReadFile(name, file));
        }
    }

    private static void Store(string name, SpriteArt? art)
    {
        lock (Cache)
        {
            Reading.Remove(name);
            Cache[name] = art;
        }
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

    /// <summary>
    /// Reads a small drawing of each common kind (gradient, path, blur, text) and forgets it. The SVG reader's first
    /// use costs far more than any later one, so a program calls this on a spare core as early as it can.
    /// </summary>
    public static void WarmUp()
    {
        const string sample = """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
              <defs>
                <linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFCF4D"/><stop offset="1" stop-color="#F08A1D"/></linearGradient>
                <radialGradient id="r" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF6D8" stop-opacity="0.5"/><stop offset="1" stop-color="#FFF6D8" stop-opacity="0"/></radialGradient>
                <filter id="b"><feGaussianBlur stdDeviation="1"/></filter>
              </defs>
              <g opacity="0.9"><rect width="8" height="8" rx="2" fill="url(#g)"/><circle cx="4" cy="4" r="3" fill="url(#r)" filter="url(#b)"/>
              <ellipse cx="4" cy="4" rx="2" ry="1" fill="#fff"/><path d="M0 8 L4 2 Q6 0 8 8 Z" fill="#8E1F1B" stroke="#F3D27A"/>
              <text x="1" y="7" font-family="serif" font-size="6" font-weight="bold" fill="#000">中</text></g>
            </svg>
            """;
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(sample));
        var started = StartupTimes.Timestamp();
        if (LoadSvg("", stream)?.Owner is IDisposable reader) reader.Dispose();
        StartupTimes.Took("SVG reader warmed", started);
    }

    public static void ClearCache()
    {
        lock (Cache)
        {
            Cache.Clear();
            Reading.Clear();
        }
    }

    private static SpriteArt? LoadArt(string name)
    {
        string? file;
        try { file = Resources.FindFile("UI/sprites/" + name, ".svg", ".png"); }
        catch (InvalidOperationException) { return null; }
        return file is null ? null : ReadFile(name, file);
    }

    private static SpriteArt? ReadFile(string name, string file)
    {
        var started = StartupTimes.Timestamp();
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
        finally
        {
            StartupTimes.Took("art " + name, started);
        }
    }
}
