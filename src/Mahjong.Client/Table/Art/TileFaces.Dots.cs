/*
 * Draws the dots suit into one atlas cell; DrawFace passes code - 31, so codes 32 to 40 give 1 to
 * 9. One is a large roundel of fixed pixel size, while the other numbers place ringed dots from a
 * table of cell fractions, with a radius chosen per number. InkOf turns the tables' colour letters
 * into inks for the bamboo sticks as well.
 */
using SkiaSharp;

namespace Mahjong.Client.Table.Art;

public static partial class TileFaces
{
    /// <summary>Where the dots of each number sit (fractions of the cell) and their colours.</summary>
    private static readonly (float X, float Y, char C)[][] DotLayouts =
    [
        [],
        [(0.5f, 0.5f, 'r')],
        [(0.5f, 0.27f, 'g'), (0.5f, 0.73f, 'b')],
        [(0.25f, 0.22f, 'b'), (0.5f, 0.5f, 'r'), (0.75f, 0.78f, 'g')],
        [(0.28f, 0.28f, 'b'), (0.72f, 0.28f, 'g'), (0.28f, 0.72f, 'g'), (0.72f, 0.72f, 'b')],
        [(0.26f, 0.22f, 'b'), (0.74f, 0.22f, 'g'), (0.5f, 0.5f, 'r'), (0.26f, 0.78f, 'g'), (0.74f, 0.78f, 'b')],
        [(0.3f, 0.2f, 'g'), (0.7f, 0.2f, 'g'), (0.3f, 0.5f, 'r'), (0.7f, 0.5f, 'r'), (0.3f, 0.8f, 'r'), (0.7f, 0.8f, 'r')],
        [(0.22f, 0.14f, 'g'), (0.5f, 0.25f, 'g'), (0.78f, 0.36f, 'g'),
         (0.3f, 0.6f, 'r'), (0.7f, 0.6f, 'r'), (0.3f, 0.84f, 'r'), (0.7f, 0.84f, 'r')],
        [(0.3f, 0.14f, 'b'), (0.7f, 0.14f, 'b'), (0.3f, 0.38f, 'b'), (0.7f, 0.38f, 'b'),
         (0.3f, 0.62f, 'b'), (0.7f, 0.62f, 'b'), (0.3f, 0.86f, 'b'), (0.7f, 0.86f, 'b')],
        [(0.2f, 0.2f, 'b'), (0.5f, 0.2f, 'b'), (0.8f, 0.2f, 'b'), (0.2f, 0.5f, 'r'), (0.5f, 0.5f, 'r'),
         (0.8f, 0.5f, 'r'), (0.2f, 0.8f, 'g'), (0.5f, 0.8f, 'g'), (0.8f, 0.8f, 'g')],
    ];

    /// <summary>
    /// Blue is the fallback, so 'b' needs no case of its own and an unknown letter also gives blue.
    /// </summary>
    private static SKColor InkOf(char c) => c switch { 'r' => Red, 'g' => Green, _ => Blue };

    private static void Dots(SKCanvas canvas, int number)
    {
        if (number == 1)
        {
            BigDot(canvas);
            return;
        }
        // The radius shrinks as dots crowd: nine has columns 48 pixels apart, so radius 20 leaves
        // a gap of about 9, while 25 would make neighbours touch.
        var radius = number switch { 2 => 36f, 3 => 28f, 4 or 5 => 27f, 6 => 25f, 7 => 20f, 8 => 21f, _ => 20f };
        foreach (var (x, y, c) in DotLayouts[number])
            RingedDot(canvas, x * CellWidth, y * CellHeight, radius, InkOf(c));
    }

    /// <summary>One dot: a coloured ring, a fine inner ring, and a solid heart with a light centre.</summary>
    private static void RingedDot(SKCanvas canvas, float x, float y, float r, SKColor ink)
    {
        // All sizes are shares of r. The stroke straddles its circle, so this ring covers 0.78r to
        // 0.98r and the dot stays within r.
        using var paint = new SKPaint { IsAntialias = true, Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.2f };
        canvas.DrawCircle(x, y, r * 0.88f, paint);
        paint.StrokeWidth = r * 0.07f;
        canvas.DrawCircle(x, y, r * 0.62f, paint);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(x, y, r * 0.42f, paint);
        paint.Color = Ivory;
        canvas.DrawCircle(x, y, r * 0.14f, paint);
        // Eight small notches around the heart, as on carved dots.
        paint.Color = ink;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Centred at 0.75r, the notches just bite into the outer ring's inner edge and stay
            // clear of the fine ring at 0.62r.
            canvas.DrawCircle(x + MathF.Cos(a) * r * 0.75f, y + MathF.Sin(a) * r * 0.75f, r * 0.06f, paint);
        }
    }

    /// <summary>The one of dots: a large flower-like roundel in all three inks.</summary>
    private static void BigDot(SKCanvas canvas)
    {
        float x = CellWidth / 2f, y = CellHeight / 2f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Green };
        canvas.DrawCircle(x, y, 62, paint);
        paint.Color = Blue;
        paint.StrokeWidth = 3;
        canvas.DrawCircle(x, y, 52, paint);
        paint.Style = SKPaintStyle.Fill;
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Twelve beads, 30 degrees apart, cover radii 35 to 49, between the red heart (30) and
            // the blue ring (from 50.5).
            canvas.DrawCircle(x + MathF.Cos(a) * 42, y + MathF.Sin(a) * 42, 7, paint);
        }
        paint.Color = Red;
        // The discs go from largest to smallest, since each covers the middle of the one before
        // and leaves a band.
        canvas.DrawCircle(x, y, 30, paint);
        paint.Color = Ivory;
        canvas.DrawCircle(x, y, 17, paint);
        paint.Color = Green;
        canvas.DrawCircle(x, y, 9, paint);
    }
}
