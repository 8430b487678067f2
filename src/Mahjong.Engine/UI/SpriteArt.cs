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

    public SKImage? Raster { get; }

    /// <summary>The art's rectangle in art coordinates.</summary>
    public SKRect Bounds { get; }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    public static SpriteArt? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var art)) return art;
            art = LoadArt(name);
            Cache[name] = art;
            return art;
        }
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
                var svg = new Svg.Skia.SKSvg();
                var picture = svg.Load(file);
                return picture is null ? null : new SpriteArt(name, picture, null, picture.CullRect);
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
