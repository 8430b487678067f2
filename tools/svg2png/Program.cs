// Usage: svg2png FILE.svg... - writes FILE.png beside each, at the SVG's own size.
using SkiaSharp;
using Svg.Skia;

foreach (var path in args)
{
    using var svg = new SKSvg();
    // A failed load ends the whole run; PNGs already written stay.
    var picture = svg.Load(path) ?? throw new InvalidOperationException("not an SVG: " + path);
    var size = picture.CullRect;
    // Rounds up so a fractional edge keeps its pixels: 24.5 wide gives 25.
    using var bitmap = new SKBitmap((int)Math.Ceiling(size.Width), (int)Math.Ceiling(size.Height));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
    }

    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    // Replaces an existing PNG of the same name.
    File.WriteAllBytes(Path.ChangeExtension(path, ".png"), data.ToArray());
}
