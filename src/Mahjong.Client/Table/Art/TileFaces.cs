using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Client.Table.Art;

/// <summary>
/// The face pictures of every tile code, drawn once into one atlas in the traditional manner: ringed dots, jointed
/// bamboo with a bird for the one, numerals over a red 萬, the four winds and the three dragons.
/// </summary>
public static partial class TileFaces
{
    public const int CellWidth = 160;
    public const int CellHeight = 220;
    public const int Columns = 8;
    public const int Rows = 5;

    /// <summary>Name by which materials refer to the atlas.</summary>
    public const string AtlasName = "tileFaces";

    private static readonly SKColor Ivory = SKColor.Parse("#FBF7EA");
    private static readonly SKColor Red = SKColor.Parse("#C3271F");
    private static readonly SKColor Green = SKColor.Parse("#14793F");
    private static readonly SKColor Blue = SKColor.Parse("#173A7A");
    private static readonly SKColor Ink = SKColor.Parse("#1B2436");

    private static Texture? atlas;

    /// <summary>The atlas of all faces; drawn on first use.</summary>
    public static Texture Atlas
    {
        get
        {
            // Font lookups are not safe from several threads at once (tests run tables side by side), and the lock
            // must be one that every copy of this assembly shares: the drawing library's own type.
            lock (typeof(SKCanvas))
                return atlas ??= Draw();
        }
    }

    /// <summary>The atlas cell of a code, or -1 for codes without a face (0, the gaps, the wild slot).</summary>
    public static int CellOf(byte code) => code switch
    {
        >= 1 and <= 7 => code - 1,
        >= 10 and <= 18 => 7 + code - 10,
        >= 21 and <= 29 => 16 + code - 21,
        >= 32 and <= 40 => 25 + code - 32,
        _ => -1,
    };

    /// <summary>Every code that has a face: the 34 kinds of tile.</summary>
    public static IEnumerable<byte> FaceCodes() =>
        Enumerable.Range(1, 40).Select(c => (byte)c).Where(c => CellOf(c) >= 0);

    /// <summary>A face picture on its own, for tests and previews.</summary>
    public static SKBitmap DrawOne(byte code)
    {
        lock (typeof(SKCanvas))
            return DrawAlone(code);
    }

    private static SKBitmap DrawAlone(byte code)
    {
        var bitmap = new SKBitmap(new SKImageInfo(CellWidth, CellHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ivory);
        DrawFace(canvas, code);
        return bitmap;
    }

    private static Texture Draw()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(CellWidth * Columns, CellHeight * Rows, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Ivory);
            foreach (var code in FaceCodes())
            {
                var cell = CellOf(code);
                canvas.Save();
                canvas.Translate(cell % Columns * CellWidth, cell / Columns * CellHeight);
                canvas.ClipRect(new SKRect(0, 0, CellWidth, CellHeight));
                DrawFace(canvas, code);
                canvas.Restore();
            }
        }
        return Texture.FromBitmap(bitmap);
    }

    private static void DrawFace(SKCanvas canvas, byte code)
    {
        // A code between the suits can still come from a broken message; it gets a blank face.
        if (CellOf(code) < 0) return;
        switch (code)
        {
            case <= 4: Honour(canvas, "东南西北"[code - 1].ToString(), Ink); break;
            case 5: Honour(canvas, "中", Red); break;
            case 6: Honour(canvas, "发", Green); break;
            case 7: WhiteDragon(canvas); break;
            case <= 18: Bamboo(canvas, code - 9); break;
            case <= 29: Characters(canvas, code - 20); break;
            default: Dots(canvas, code - 31); break;
        }
    }

    private static SKTypeface Serif { get; } =
        SKTypeface.FromFamilyName("Noto Serif CJK SC", SKFontStyle.Bold) is { } t && t.FamilyName.Contains("Serif", StringComparison.Ordinal)
            ? t
            : Fonts.Text(bold: true);

    private static void Glyph(SKCanvas canvas, string text, float centreX, float baseline, float size, SKColor color,
        float widen = 1)
    {
        using var font = new SKFont(Serif, size) { Edging = SKFontEdging.Antialias, ScaleX = widen };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawText(text, centreX, baseline, SKTextAlign.Center, font, paint);
    }

    private static void Honour(SKCanvas canvas, string text, SKColor color) =>
        Glyph(canvas, text, CellWidth / 2f, CellHeight * 0.69f, 128, color);

    private static void Characters(SKCanvas canvas, int number)
    {
        Glyph(canvas, "一二三四五六七八九"[number - 1].ToString(), CellWidth / 2f, 92, 86, Blue, 1.1f);
        Glyph(canvas, "萬", CellWidth / 2f, 196, 92, Red);
    }

    /// <summary>The white dragon: an empty blue double frame.</summary>
    private static void WhiteDragon(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Blue, Style = SKPaintStyle.Stroke, StrokeWidth = 9 };
        canvas.DrawRoundRect(new SKRect(28, 34, CellWidth - 28, CellHeight - 34), 10, 10, paint);
        paint.StrokeWidth = 4;
        canvas.DrawRoundRect(new SKRect(44, 50, CellWidth - 44, CellHeight - 50), 6, 6, paint);
    }
}
