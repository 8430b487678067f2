/*
 * Draws sprites and textures onto a Skia canvas whose local space has y up, while art coordinates
 * have y down; ArtToLocal converts between the two. DrawSprite mirrors and clips first, then tries
 * BlitCached for vector art and otherwise draws directly, whole or as nine slices, through
 * DrawArt. Tint and alpha travel as one paint, null when they change nothing. BlitCached and
 * ClipFill leave the canvas matrix or clip altered, so they must run between a Save and a Restore
 * made by the caller.
 */
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Engine.Render2D;

public static partial class Renderer2D
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Draws the sprite; returns the window pixels where it hides whatever lies under it (empty where that is not
    /// known: only a cached picture put pixels on pixels, at full opacity, says so).
    /// </summary>
    private static PixelRect DrawSprite(SKCanvas canvas, Sprite s, float alpha)
    {
        if (s.Art is not { } art) return default;
        var rect = s.LocalBounds;
        canvas.Save();
        Mirror(canvas, rect, s.Flip);
        using var paint = TintPaint(s.Color, alpha);
        // Needs a value here because raster art skips BlitCached, leaving nothing claimed as
        // hidden.
        var opaque = default(PixelRect);
        if (s.Type == SpriteType.Filled)
        {
            if (s.FillAmount <= 0)
            {
                canvas.Restore();
                return default;
            }
            ClipFill(canvas, rect, s.FillDirection, s.FillAmount, s.InvertFill);
        }
        if (art.Vector is null || !BlitCached(canvas, s, art, rect, paint, out opaque))
        {
            if (s.Type == SpriteType.Sliced) DrawSliced(canvas, art, s.Border, rect, paint);
            else DrawArt(canvas, art, art.Bounds, rect, paint);
        }
        canvas.Restore();
        // A filled sprite may be clipped inside the picture's opaque part, and a faded one lets
        // things show through, so neither may claim to hide anything. The tint's own alpha is
        // replaced by 255, just as TintPaint does.
        var solid = s.Type != SpriteType.Filled && ToSk(s.Color with { A = 255 }, alpha).Alpha == 255;
        return solid ? opaque : default;
    }

    /// <summary>
    /// Draws vector art from a picture made at the shown pixel size; false when it cannot be cached. Put upright
    /// and pixels on pixels, the picture's opaque part says which window pixels it covers.
    /// </summary>
    private static bool BlitCached(SKCanvas canvas, Sprite s, SpriteArt art, UIRect rect, SKPaint? paint, out PixelRect opaque)
    {
        opaque = default;
        var m = canvas.TotalMatrix;
        // The lengths of the transformed unit axes give pixels per local unit even under rotation:
        // a 100 by 40 rectangle at scale 1.5 asks for a 150 by 60 picture.
        var sx = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        var sy = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY);
        var pw = (int)MathF.Round(rect.Width * sx);
        var ph = (int)MathF.Round(rect.Height * sy);
        var sliced = s.Type == SpriteType.Sliced;
        var border = s.Border;
        // The picture is made without the tint, which is applied when blitting; passing the paint
        // here too would tint twice.
        var entry = SpriteCache.Get(s, art, rect, pw, ph, (c, r) =>
        {
            if (sliced) DrawSliced(c, art, border, r, null);
            else DrawArt(c, art, art.Bounds, r, null);
        });
        if (entry is null) return false;
        var image = entry.Image;
        // Bottom goes in as the top edge because local y grows upwards; the mapped rectangle comes
        // out sorted, so its Top is the uppermost window row.
        var device = m.MapRect(new SKRect(rect.Left, rect.Bottom, rect.Right, rect.Top));
        // Upright means a negative ScaleY, since local y up must become window y down. Flipped or
        // rotated sprites take the other branch and report nothing opaque.
        if (m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY < 0)
        {
            // Upright and unmirrored: put pixels on pixels, so the blit is as sharp as the drawing.
            canvas.ResetMatrix();
            var x = MathF.Round(device.Left);
            var y = MathF.Round(device.Top);
            canvas.DrawImage(image, new SKRect(x, y, x + image.Width, y + image.Height), Smooth, paint);
            var o = entry.Opaque;
            // The bound keeps the casts to int in range, and a NaN position fails it too.
            if (o.Width > 0 && o.Height > 0 && Math.Abs(x) < 1e6f && Math.Abs(y) < 1e6f)
                opaque = new PixelRect((int)x + o.X, (int)y + o.Y, o.Width, o.Height);
        }
        else
        {
            canvas.Concat(ArtToLocal(new SKRect(0, 0, image.Width, image.Height), rect));
            canvas.DrawImage(image, 0, 0, Smooth, paint);
        }
        return true;
    }

    private static void DrawTexture(SKCanvas canvas, UITexture t, float alpha)
    {
        if (t.Picture is not { } pic) return;
        var uv = t.UvRect;
        // Texture v runs upwards but picture rows run down: with a height of 200, v from 0.25 to
        // 0.75 reads rows 50 to 150.
        var src = new SKRect(uv.Left * pic.Width, (1 - uv.Top) * pic.Height, uv.Right * pic.Width, (1 - uv.Bottom) * pic.Height);
        DrawImage(canvas, pic.Image, src, t.LocalBounds, t.Color, alpha);
    }

    internal static void DrawImage(SKCanvas canvas, SKImage image, SKRect src, UIRect dst, Rgba tint, float alpha)
    {
        using var paint = TintPaint(tint, alpha);
        canvas.Save();
        canvas.Concat(ArtToLocal(src, dst));
        canvas.DrawImage(image, src, src, Smooth, paint);
        canvas.Restore();
    }

    /// <summary>A paint that multiplies the art by the tint and alpha; null when it would change nothing.</summary>
    private static SKPaint? TintPaint(Rgba tint, float alpha)
    {
        var c = ToSk(tint with { A = 255 }, alpha);
        if (c == SKColors.White) return null;
        return new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(c, SKBlendMode.Modulate),
            IsAntialias = true,
        };
    }

    /// <summary>Art coordinates (y down) of src onto the local rectangle (y up).</summary>
    private static SKMatrix ArtToLocal(SKRect src, UIRect dst)
    {
        // An empty source gives scale 0 instead of a division by zero.
        var sx = src.Width == 0 ? 0 : dst.Width / src.Width;
        var sy = src.Height == 0 ? 0 : dst.Height / src.Height;
        // The last matrix acts first: move the source corner to the origin, scale and flip, then
        // move to the target's top left. Source (10, 20)-(30, 60) onto left 0, top 100, 40 by 40
        // sends (10, 20) to (0, 100) and (30, 60) to (40, 60).
        return SKMatrix.CreateTranslation(dst.Left, dst.Top)
            .PreConcat(SKMatrix.CreateScale(sx, -sy))
            .PreConcat(SKMatrix.CreateTranslation(-src.Left, -src.Top));
    }

    private static void DrawArt(SKCanvas canvas, SpriteArt art, SKRect src, UIRect dst, SKPaint? paint)
    {
        // Also drops nine-slice cells with no area, such as those of a zero border.
        if (dst.Width <= 0 || dst.Height <= 0 || src.Width <= 0 || src.Height <= 0) return;
        canvas.Save();
        canvas.Concat(ArtToLocal(src, dst));
        if (art.Raster is not null)
        {
            if (art.RasterPart(src, out var part) is { } image) canvas.DrawImage(image, part, src, Smooth, paint);
        }
        else if (art.Vector is { } picture)
        {
            // The picture always replays whole, so without this clip each slice would spill over
            // its neighbours.
            canvas.ClipRect(src);
            canvas.DrawPicture(picture, paint);
        }
        canvas.Restore();
    }

    /// <summary>Nine-slice: corners keep their size (shrunk only when the rectangle is smaller than both borders).</summary>
    private static void DrawSliced(SKCanvas canvas, SpriteArt art, System.Numerics.Vector4 border, UIRect dst, SKPaint? paint)
    {
        var b = art.Bounds;
        float bl = border.X, bb = border.Y, br = border.Z, bt = border.W;
        // Borders of 30 and 30 in a width of 40 give 40/60, so each corner becomes 20 wide and the
        // middle column vanishes.
        var kx = bl + br > dst.Width && bl + br > 0 ? dst.Width / (bl + br) : 1;
        var ky = bt + bb > dst.Height && bt + bb > 0 ? dst.Height / (bt + bb) : 1;
        float[] sx = [b.Left, b.Left + bl, b.Right - br, b.Right];
        float[] sy = [b.Top, b.Top + bt, b.Bottom - bb, b.Bottom];
        float[] dx = [dst.Left, dst.Left + bl * kx, dst.Right - br * kx, dst.Right];
        // Runs from top to bottom with falling values, matching the rows of sy, so a cell's height
        // is dy[j] - dy[j + 1].
        float[] dy = [dst.Top, dst.Top - bt * ky, dst.Bottom + bb * ky, dst.Bottom];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var src = new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]);
                var d = new UIRect(dx[i], dy[j + 1], dx[i + 1] - dx[i], dy[j] - dy[j + 1]);
                DrawArt(canvas, art, src, d, paint);
            }
    }

    private static void Mirror(SKCanvas canvas, UIRect r, SpriteFlip flip)
    {
        if (flip == SpriteFlip.None) return;
        var c = r.Center;
        var fx = flip is SpriteFlip.Horizontal or SpriteFlip.Both ? -1 : 1;
        var fy = flip is SpriteFlip.Vertical or SpriteFlip.Both ? -1 : 1;
        // Scaling about the centre maps the rectangle onto itself, so later drawing uses the same
        // coordinates.
        canvas.Translate(c.X, c.Y);
        canvas.Scale(fx, fy);
        canvas.Translate(-c.X, -c.Y);
    }

    private static void ClipFill(SKCanvas canvas, UIRect r, FillDirection dir, float amount, bool invert)
    {
        switch (dir)
        {
            case FillDirection.Vertical:
                var h = r.Height * amount;
                // With a height of 80 and amount 0.25, the lowest 20 units show, or the highest 20
                // when inverted.
                canvas.ClipRect(invert ? new SKRect(r.Left, r.Top - h, r.Right, r.Top) : new SKRect(r.Left, r.Bottom, r.Right, r.Bottom + h));
                break;
            case FillDirection.Radial360:
                if (amount >= 1) break;
                using (var b = new SKPathBuilder())
                {
                    var c = r.Center;
                    // The longer side exceeds half the diagonal, so the pie reaches past the
                    // corners.
                    var radius = MathF.Max(r.Width, r.Height);
                    b.MoveTo(c.X, c.Y);
                    // In y-up space a negative sweep from the top runs clockwise on screen.
                    b.ArcTo(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), 90,
                        invert ? 360 * amount : -360 * amount, false);
                    // Closing joins the arc's end to the centre; amount 0.25 shows the quarter
                    // from twelve to three o'clock, or nine to twelve when inverted.
                    b.Close();
                    using var path = b.Detach();
                    canvas.ClipPath(path, antialias: true);
                }
                break;
            default:
                // Any other direction fills horizontally, from the left or, inverted, from the
                // right.
                var w = r.Width * amount;
                canvas.ClipRect(invert ? new SKRect(r.Right - w, r.Bottom, r.Right, r.Top) : new SKRect(r.Left, r.Bottom, r.Left + w, r.Top));
                break;
        }
    }
}
