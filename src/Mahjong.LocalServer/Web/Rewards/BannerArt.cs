/*
 * Composes a fixed banner as SVG text and turns it into PNG bytes. Render asks Svg for the markup,
 * loads it as a vector picture and draws that onto an enlarged bitmap, which it then encodes. Svg
 * appends shapes from back to front, because later SVG elements cover earlier ones: sky, stars,
 * town, snowy ground, lanterns, falling snow and finally the ribbon with its text. One seeded
 * random generator serves both the stars and the snow, so their order matters too.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Mahjong.LocalServer.Web.Rewards;

/// <summary>
/// The winter banner shown after a login: night sky over the old town's domes, a row of lanterns, snow, and a gold
/// ribbon that names the event. Drawn as SVG and rasterised at twice its layout size, so it stays sharp when the
/// banner frame scales it up.
/// </summary>
internal static class BannerArt
{
    /// <summary>
    /// Layout units; the bitmap is 1120 by 600 pixels. Many shapes in Svg use literal coordinates
    /// for 560 by 300, so changing these constants alone does not move or resize them.
    /// </summary>
    public const int Width = 560, Height = 300, Scale = 2;

    /// <summary>
    /// Families are tried from left to right. The names carry single quotes, so the font-family
    /// attributes that take these lists must use double quotes, unlike the other attributes.
    /// </summary>
    private const string Sans = "'Noto Sans CJK SC', 'Noto Sans CJK', 'Droid Sans Fallback'";
    private const string Serif = "'Noto Serif CJK SC', 'Noto Serif CJK', 'Noto Sans CJK SC'";

    /// <summary>
    /// Both texts go into the markup unescaped, so a "&amp;" or "&lt;" here would break the XML.
    /// </summary>
    public const string Title = "冰雪嘉年华", Subtitle = "每日登录领好礼 · 点击查看活动";

    /// <summary>The banner as PNG.</summary>
    public static byte[] Render()
    {
        // Must outlive the drawing below, because the loaded picture belongs to it.
        using var svg = new SKSvg();
        using var text = new MemoryStream(Encoding.UTF8.GetBytes(Svg()));
        // Load gives null when it can make no picture; throwing here keeps an empty banner from
        // being returned.
        SKPicture picture = svg.Load(text) ?? throw new InvalidOperationException("the banner's drawing did not load");
        using var bitmap = new SKBitmap(Width * Scale, Height * Scale);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Scales the vector picture before it becomes pixels, which keeps edges and text
            // sharp: layout point (280, 150) lands on pixel (560, 300).
            canvas.Scale(Scale);
            canvas.DrawPicture(picture);
        }

        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Returns the whole drawing as one SVG document. Numbers are formatted with the invariant
    /// culture, since a decimal comma would spoil attributes such as r='1.4'.
    /// </summary>
    public static string Svg()
    {
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' width='{Width}' height='{Height}' viewBox='0 0 {Width} {Height}'>");
        // The gradients are defined once and referred to by id further down, so renaming an id
        // means changing each url(#...) that uses it. The second circle, slightly offset, shades
        // part of the moon.
        b.Append("""
            <defs>
              <linearGradient id='sky' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#0E1B3A'/><stop offset='1' stop-color='#27457A'/></linearGradient>
              <linearGradient id='snow' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#F4F8FF'/><stop offset='1' stop-color='#C9D8F0'/></linearGradient>
              <linearGradient id='town' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#1B2D55'/><stop offset='1' stop-color='#13213F'/></linearGradient>
              <radialGradient id='lamp' cx='0.38' cy='0.35' r='0.7'><stop offset='0' stop-color='#F26A4F'/><stop offset='0.6' stop-color='#C3271F'/><stop offset='1' stop-color='#7A1410'/></radialGradient>
              <radialGradient id='glow' cx='0.5' cy='0.5' r='0.5'><stop offset='0' stop-color='#FFB347' stop-opacity='0.45'/><stop offset='1' stop-color='#FFB347' stop-opacity='0'/></radialGradient>
              <linearGradient id='ribbon' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#A8302A'/><stop offset='0.55' stop-color='#8E1F1B'/><stop offset='1' stop-color='#5A1210'/></linearGradient>
              <linearGradient id='gold' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FBE6A6'/><stop offset='0.5' stop-color='#F3D27A'/><stop offset='1' stop-color='#C8922E'/></linearGradient>
            </defs>
            <rect width='560' height='300' fill='url(#sky)'/>
            <circle cx='470' cy='52' r='22' fill='#FBF1DC' opacity='0.9'/>
            <circle cx='478' cy='46' r='20' fill='#1A2C58' opacity='0.35'/>
            """);
        // The fixed seed repeats the same picture on every call. Each star takes four draws, so
        // the snow loop starts after 280 of them; changing the star count or the draws per star
        // also moves the snowflakes.
        var rnd = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            // The centre stays above y 200, clear of the snowy ground, with a radius of 0.6 to 2.0
            // and an opacity of 0.4 to 0.9.
            b.Append(CultureInfo.InvariantCulture,
                $"<circle cx='{rnd.Next(Width)}' cy='{rnd.Next(200)}' r='{0.6 + rnd.NextDouble() * 1.4:0.0}' fill='#FFFFFF' opacity='{0.4 + rnd.NextDouble() * 0.5:0.00}'/>");
        }

        // The skyline: plain blocks and two onion domes.
        b.Append("""
            <path d='M0 232 L0 196 L40 196 L40 176 L78 176 L78 204 L112 204 L112 168 L150 168 L150 212 L190 212 L190 232 Z' fill='url(#town)'/>
            <path d='M370 232 L370 200 L404 200 L404 180 L440 180 L440 206 L478 206 L478 172 L520 172 L520 196 L560 196 L560 232 Z' fill='url(#town)'/>
            <g fill='url(#town)'>
              <rect x='226' y='170' width='46' height='62'/><path d='M249 118 Q270 138 268 156 Q266 170 249 170 Q232 170 230 156 Q228 138 249 118 Z'/>
              <rect x='247' y='104' width='4' height='16'/>
              <rect x='300' y='184' width='36' height='48'/><path d='M318 146 Q334 160 333 172 Q332 184 318 184 Q304 184 303 172 Q302 160 318 146 Z'/>
              <rect x='316' y='134' width='4' height='13'/>
            </g>
            <g fill='#F3D27A' opacity='0.75'>
              <rect x='52' y='186' width='6' height='8'/><rect x='124' y='180' width='6' height='8'/><rect x='136' y='196' width='6' height='8'/>
              <rect x='246' y='186' width='6' height='10'/><rect x='414' y='190' width='6' height='8'/><rect x='492' y='184' width='6' height='8'/>
            </g>
            <path d='M0 228 Q140 214 280 226 Q420 238 560 222 L560 300 L0 300 Z' fill='url(#snow)'/>
            <path d='M0 18 Q280 58 560 18' fill='none' stroke='#2A1608' stroke-width='2'/>
            """);
        for (int i = 0; i < 6; i++)
        {
            // Centres run from x 60 to 60 + 5 * 88 = 500, which is symmetric about the middle at
            // 280. Odd lanterns hang 8 lower, at y 74 instead of 66.
            int cx = 60 + i * 88, cy = 66 + (i % 2 == 0 ? 0 : 8);
            // The group is moved to the lantern's centre, so its shapes use coordinates around (0,
            // 0). The glow comes first to lie behind the body.
            b.Append(CultureInfo.InvariantCulture, $"""
                <g transform='translate({cx} {cy})'>
                  <circle r='40' fill='url(#glow)'/>
                  <line x1='0' y1='-44' x2='0' y2='-24' stroke='#2A1608' stroke-width='2'/>
                  <rect x='-11' y='-26' width='22' height='6' rx='2' fill='url(#gold)'/>
                  <ellipse rx='24' ry='21' fill='url(#lamp)'/>
                  <path d='M-12 -19 Q-18 0 -12 19 M0 -21 L0 21 M12 -19 Q18 0 12 19' fill='none' stroke='#8E1F1B' stroke-width='1.4' opacity='0.7'/>
                  <rect x='-11' y='19' width='22' height='6' rx='2' fill='url(#gold)'/>
                  <path d='M-4 25 L-5 40 M0 25 L0 42 M4 25 L5 40' stroke='#F3D27A' stroke-width='1.6'/>
                </g>
                """);
        }

        // These flakes fall over the full height and in front of the lanterns, but the ribbon is
        // appended afterwards, so none of them covers the title.
        for (int i = 0; i < 40; i++)
        {
            b.Append(CultureInfo.InvariantCulture,
                $"<circle cx='{rnd.Next(Width)}' cy='{rnd.Next(Height)}' r='{1.2 + rnd.NextDouble() * 1.8:0.0}' fill='#FFFFFF' opacity='0.85'/>");
        }

        // The tails come before the ribbon's body, which overlaps their inner ends. The title is
        // written twice: a dark copy at y 176 forms a shadow under the gold one at y 174, so both
        // must change together.
        b.Append(CultureInfo.InvariantCulture, $"""
            <path d='M36 146 L64 132 L64 208 L36 194 L48 170 Z' fill='#5A1210'/>
            <path d='M524 146 L496 132 L496 208 L524 194 L512 170 Z' fill='#5A1210'/>
            <rect x='60' y='128' width='440' height='84' rx='10' fill='url(#ribbon)' stroke='url(#gold)' stroke-width='4'/>
            <rect x='70' y='137' width='420' height='66' rx='6' fill='none' stroke='#F3D27A' stroke-width='1' opacity='0.6'/>
            <text x='280' y='176' text-anchor='middle' font-family="{Serif}" font-weight='bold' font-size='38' fill='#4A1A08' opacity='0.6'>{Title}</text>
            <text x='280' y='174' text-anchor='middle' font-family="{Serif}" font-weight='bold' font-size='38' fill='url(#gold)'>{Title}</text>
            <text x='280' y='200' text-anchor='middle' font-family="{Sans}" font-size='17' fill='#FBF1DC'>{Subtitle}</text>
            </svg>
            """);
        return b.ToString();
    }
}
