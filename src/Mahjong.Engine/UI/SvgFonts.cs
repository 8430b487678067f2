using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Mahjong.Engine.UI;

/// <summary>
/// Faces for text inside SVG art. A generic family ("sans-serif", "serif") would otherwise fall back quietly to
/// a face without Chinese, so generic names go to the Chinese faces; named families are left to the system.
/// </summary>
internal sealed class SvgFonts : ITypefaceProvider
{
    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth,
        SKFontStyleSlant fontStyle)
    {
        var bold = fontWeight >= SKFontStyleWeight.SemiBold;
        foreach (var raw in (fontFamily ?? "").Split(','))
        {
            var name = raw.Trim().Trim('\'', '"');
            if (name.Length == 0) continue;
            if (name.Equals("serif", StringComparison.OrdinalIgnoreCase)) return Fonts.ChineseSerif;
            if (name is "sans-serif" or "system-ui" or "ui-sans-serif" or "cursive" or "fantasy")
                return Fonts.Text(bold);
            if (SKFontManager.Default.MatchFamily(name, new SKFontStyle(fontWeight, fontWidth, fontStyle)) is { } face &&
                face.FamilyName.Equals(name, StringComparison.OrdinalIgnoreCase))
                return face;
        }
        return Fonts.Text(bold);
    }
}
