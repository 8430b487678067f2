using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Mahjong.LocalServer.Web.Rewards;

/// <summary>
/// The pictures the reward services hand out: the winter banner (see <see cref="BannerArt"/>) and one drawing per
/// exchange prize, built into this assembly as SVG. Each is rasterised once, as PNG.
/// </summary>
public static class RewardPictures
{
    /// <summary>Exchange prizes count from 1; each has its own drawing.</summary>
    public const int PrizeCount = 6;

    // The cells show a prize 90 to 110 units wide, so the 120-unit drawing is rasterised at twice its size.
    private const int PrizeScale = 2;

    private static readonly Lazy<byte[]> banner = new(BannerArt.Render);
    private static readonly Dictionary<int, byte[]> prizes = [];
    private static readonly Lock gate = new();

    public static byte[] Banner() => banner.Value;

    public static bool HasPrize(int id) => id is >= 1 and <= PrizeCount;

    /// <summary>The prize's picture as PNG; only for an id that <see cref="HasPrize"/> accepts.</summary>
    public static byte[] Prize(int id)
    {
        lock (gate)
        {
            if (!prizes.TryGetValue(id, out var png)) prizes[id] = png = DrawPrize(id);
            return png;
        }
    }

    private static byte[] DrawPrize(int id)
    {
        string name = "Mahjong.LocalServer.Prizes.prize_" + id.ToString(CultureInfo.InvariantCulture) + ".svg";
        using Stream text = typeof(RewardPictures).Assembly.GetManifestResourceStream(name)
                            ?? throw new InvalidOperationException("no drawing for prize " + id.ToString(CultureInfo.InvariantCulture));
        using var svg = new SKSvg();
        SKPicture picture = svg.Load(text) ?? throw new InvalidOperationException("the drawing of prize " + id.ToString(CultureInfo.InvariantCulture) + " did not load");
        var size = picture.CullRect;
        using var bitmap = new SKBitmap((int)Math.Ceiling(size.Width) * PrizeScale, (int)Math.Ceiling(size.Height) * PrizeScale);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(PrizeScale);
            canvas.DrawPicture(picture);
        }

        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
