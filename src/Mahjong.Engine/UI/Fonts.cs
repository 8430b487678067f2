using SkiaSharp;

namespace Mahjong.Engine.UI;

/// <summary>
/// Typefaces from the system. Chinese comes from a face that covers "中" for zh-CN; characters it lacks fall back
/// to whatever face the system offers for them.
/// </summary>
public static class Fonts
{
    private static readonly Dictionary<(int, bool), SKTypeface?> Fallbacks = [];
    private static SKTypeface? chinese;
    private static SKTypeface? chineseBold;
    private static SKTypeface? chineseSerif;
    private static bool looked;

    public static SKTypeface? Chinese
    {
        get
        {
            Look();
            return chinese;
        }
    }

    public static SKTypeface? ChineseBold
    {
        get
        {
            Look();
            return chineseBold ?? chinese;
        }
    }

    /// <summary>A serif face for Chinese (numerals on tiles, titles), or the sans one when none is installed.</summary>
    public static SKTypeface? ChineseSerif
    {
        get
        {
            Look();
            return chineseSerif ?? chinese;
        }
    }

    /// <summary>True when a face for Chinese text was found; the desktop refuses to start without one.</summary>
    public static bool IsAvailable => Chinese is not null;

    /// <summary>The face for text: the Chinese one, or the system default when none exists.</summary>
    public static SKTypeface Text(bool bold) => (bold ? ChineseBold : Chinese) ?? SKTypeface.Default;

    /// <summary>A face that has the character, preferring the text face.</summary>
    public static SKTypeface For(int codepoint, bool bold)
    {
        var main = Text(bold);
        lock (Fallbacks)
        {
            if (!Fallbacks.TryGetValue((codepoint, bold), out var face))
            {
                face = Covers(main, codepoint) ? main : SKFontManager.Default.MatchCharacter(null,
                    bold ? SKFontStyle.Bold : SKFontStyle.Normal, ["zh-CN"], codepoint);
                Fallbacks[(codepoint, bold)] = face;
            }
            return face ?? main;
        }
    }

    private static bool Covers(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codepoint);
    }

    private static void Look()
    {
        if (looked) return;
        lock (Fallbacks)
        {
            if (looked) return;
            var started = Core.StartupTimes.Timestamp();
            var fm = SKFontManager.Default;
            chinese = fm.MatchCharacter(null, SKFontStyle.Normal, ["zh-CN"], '中');
            chineseBold = fm.MatchCharacter(null, SKFontStyle.Bold, ["zh-CN"], '中');
            // Named, because a generic "serif" request may quietly come back as a face without Chinese.
            chineseSerif = fm.MatchFamily("Noto Serif CJK SC", SKFontStyle.Normal);
            if (chineseSerif is not null && !Covers(chineseSerif, '萬')) chineseSerif = null;
            looked = true;
            Core.StartupTimes.Took("Chinese faces", started);
        }
    }
}
