namespace Mahjong.Client.Config;

/// <summary>Checks on relative names that come from configuration or from a web answer.</summary>
public static class SafePath
{
    /// <summary>
    /// True for a relative name made of plain segments joined by "/": no "..", no backslash, no drive or root,
    /// no empty segment. Such a name cannot leave the folder it is combined with.
    /// </summary>
    public static bool IsPlainRelative(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 200)
            return false;
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
            foreach (var c in segment)
            {
                if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-' || c == '.'))
                    return false;
            }
        }
        return true;
    }
}
