namespace Mahjong.LocalServer.Store;

/// <summary>Shortens texts that players typed without splitting a character that takes two UTF-16 places.</summary>
public static class TextCut
{
    /// <summary>The text cut to at most the given number of UTF-16 places, one fewer when the cut would split a pair.</summary>
    public static string Prefix(string text, int length)
    {
        if (text.Length <= length)
        {
            return text;
        }

        if (length <= 0)
        {
            return "";
        }

        return text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }
}
