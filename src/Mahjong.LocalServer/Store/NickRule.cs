using System.Text;

namespace Mahjong.LocalServer.Store;

/// <summary>
/// How long a nick may be. The nick travels in fixed UTF-8 fields, the narrowest being the 31 bytes of the login
/// request, so a longer one would be stored whole but come back cut after the next login.
/// </summary>
public static class NickRule
{
    public const int MaxBytes = 31;

    public static bool Fits(string nick) => Encoding.UTF8.GetByteCount(nick) <= MaxBytes;

    /// <summary>The longest run of whole characters from the start of the text that fits.</summary>
    public static string Fit(string text)
    {
        int bytes = 0, end = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            bytes += rune.Utf8SequenceLength;
            if (bytes > MaxBytes)
            {
                break;
            }

            end += rune.Utf16SequenceLength;
        }

        return text[..end];
    }
}
