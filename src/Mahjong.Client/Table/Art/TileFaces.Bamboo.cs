/*
 * Draws the bamboo suit into one atlas cell for DrawFace, which passes the number as code - 9, so
 * codes 10 to 18 give 1 to 9. One is a bird in fixed pixel positions; the other numbers take their
 * sticks from a table of cell fractions, and Stick draws them one by one. The canvas origin must
 * already be the cell's top left corner. Later shapes cover earlier ones, so the drawing order is
 * part of the picture.
 */
using SkiaSharp;

namespace Mahjong.Client.Table.Art;

public static partial class TileFaces
{
    /// <summary>Stick centres (fractions of the cell), colour and tilt in degrees, per number.</summary>
    private static readonly (float X, float Y, char C, float Tilt)[][] StickLayouts =
    [
        [], [],
        [(0.5f, 0.28f, 'b', 0), (0.5f, 0.72f, 'g', 0)],
        [(0.5f, 0.28f, 'b', 0), (0.3f, 0.72f, 'g', 0), (0.7f, 0.72f, 'g', 0)],
        [(0.3f, 0.28f, 'b', 0), (0.7f, 0.28f, 'g', 0), (0.3f, 0.72f, 'g', 0), (0.7f, 0.72f, 'b', 0)],
        [(0.24f, 0.28f, 'g', 0), (0.76f, 0.28f, 'b', 0), (0.5f, 0.5f, 'r', 0), (0.24f, 0.72f, 'b', 0), (0.76f, 0.72f, 'g', 0)],
        [(0.22f, 0.28f, 'g', 0), (0.5f, 0.28f, 'g', 0), (0.78f, 0.28f, 'g', 0),
         (0.22f, 0.72f, 'b', 0), (0.5f, 0.72f, 'b', 0), (0.78f, 0.72f, 'b', 0)],
        [(0.5f, 0.17f, 'r', 0), (0.22f, 0.5f, 'g', 0), (0.5f, 0.5f, 'b', 0), (0.78f, 0.5f, 'g', 0),
         (0.22f, 0.82f, 'g', 0), (0.5f, 0.82f, 'b', 0), (0.78f, 0.82f, 'g', 0)],
        [(0.16f, 0.28f, 'g', 0), (0.38f, 0.28f, 'g', 26), (0.62f, 0.28f, 'g', -26), (0.84f, 0.28f, 'g', 0),
         (0.16f, 0.72f, 'b', 0), (0.38f, 0.72f, 'b', -26), (0.62f, 0.72f, 'b', 26), (0.84f, 0.72f, 'b', 0)],
        [(0.22f, 0.17f, 'g', 0), (0.5f, 0.17f, 'r', 0), (0.78f, 0.17f, 'b', 0), (0.22f, 0.5f, 'g', 0),
         (0.5f, 0.5f, 'r', 0), (0.78f, 0.5f, 'b', 0), (0.22f, 0.83f, 'g', 0), (0.5f, 0.83f, 'r', 0), (0.78f, 0.83f, 'b', 0)],
    ];

    /// <summary>
    /// The number indexes StickLayouts directly, so it must be 1 to 9; entries 0 and 1 are empty
    /// placeholders that keep index and number equal.
    /// </summary>
    private static void Bamboo(SKCanvas canvas, int number)
    {
        if (number == 1)
        {
            Bird(canvas);
            return;
        }
        // Seven and nine stand in three rows about 72 pixels apart, where 82-pixel sticks would
        // overlap; two-row numbers have about 97 pixels between row centres.
        var length = number is 7 or 9 ? 60f : 82f;
        if (number == 8) length = 80;
        foreach (var (x, y, c, tilt) in StickLayouts[number])
        {
            // Stick draws around the origin, so the move comes before the turn to tilt it about
            // its own centre; Restore keeps the moves from adding up.
            canvas.Save();
            canvas.Translate(x * CellWidth, y * CellHeight);
            canvas.RotateDegrees(tilt);
            Stick(canvas, length, InkOf(c));
            canvas.Restore();
        }
    }

    /// <summary>One bamboo stick centred on the origin: a rounded stem, three joints and a light stripe.</summary>
    private static void Stick(SKCanvas canvas, float length, SKColor ink)
    {
        const float w = 15;
        var half = length / 2;
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        canvas.DrawRoundRect(new SKRect(-w / 2, -half, w / 2, half), w / 2, 4, paint);
        // The joints reach 3 pixels past the stem on both sides; for length 82 they sit at -38, 0
        // and 38.
        foreach (var y in new[] { -half + 3, 0, half - 3 })
            canvas.DrawRoundRect(new SKRect(-w / 2 - 3, y - 3.5f, w / 2 + 3, y + 3.5f), 3, 3, paint);
        using var light = new SKPaint { IsAntialias = true, Color = Ivory.WithAlpha(190), StrokeWidth = 2.4f, StrokeCap = SKStrokeCap.Round };
        // The stripe is split to leave the joints uncovered: for length 82 it runs from -32 to -6
        // and from 6 to 32.
        canvas.DrawLine(-1.5f, -half + 9, -1.5f, -6, light);
        canvas.DrawLine(-1.5f, 6, -1.5f, half - 9, light);
    }

    /// <summary>The one of bamboos: a bird perched on a stem, with a fanned tail.</summary>
    private static void Bird(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The perch.
        canvas.Save();
        canvas.Translate(82, 186);
        canvas.RotateDegrees(-8);
        paint.Color = Green;
        canvas.DrawRoundRect(new SKRect(-52, -5, 52, 5), 5, 5, paint);
        canvas.Restore();
        // The tail: five feathers fanning down to the left.
        for (var i = 0; i < 5; i++)
        {
            canvas.Save();
            canvas.Translate(70, 128);
            // Angles grow clockwise from 120 to 184 degrees, from down-left to just above level
            // left; the body drawn next hides the shared pivot.
            canvas.RotateDegrees(120 + i * 16);
            paint.Color = i % 2 == 0 ? Blue : Green;
            canvas.DrawOval(new SKRect(0, -8, 62, 8), paint);
            paint.Color = Red;
            canvas.DrawCircle(52, 0, 4, paint);
            canvas.Restore();
        }
        // Body, wing and breast.
        paint.Color = Green;
        canvas.DrawOval(new SKRect(52, 92, 124, 150), paint);
        paint.Color = Blue;
        using (var wing = SKPath.ParseSvgPathData("M64 112 Q96 96 118 122 Q92 140 64 112 Z"))
            canvas.DrawPath(wing, paint);
        paint.Color = Red;
        canvas.DrawOval(new SKRect(98, 108, 126, 146), paint);
        // Head with crest, eye and beak.
        paint.Color = Green;
        canvas.DrawCircle(118, 82, 17, paint);
        paint.Color = Red;
        using (var crest = SKPath.ParseSvgPathData("M108 68 Q104 44 118 40 Q114 56 124 66 Z"))
            canvas.DrawPath(crest, paint);
        using (var beak = SKPath.ParseSvgPathData("M132 78 L148 86 L132 90 Z"))
        {
            paint.Color = SKColor.Parse("#D9A441");
            canvas.DrawPath(beak, paint);
        }
        paint.Color = Ivory;
        canvas.DrawCircle(122, 79, 5, paint);
        paint.Color = Ink;
        // The pupil sits one pixel right of the eye's centre, so the bird looks towards its beak.
        canvas.DrawCircle(123, 79, 2.6f, paint);
        // Legs down to the perch.
        using var leg = new SKPaint { IsAntialias = true, Color = Red, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        // The legs start inside the body and end at 180 and 178, following the perch, whose right
        // side is raised by the -8 degree turn.
        canvas.DrawLine(86, 148, 82, 180, leg);
        canvas.DrawLine(100, 148, 100, 178, leg);
    }
}
