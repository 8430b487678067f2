namespace Mahjong.Engine.Services;

/// <summary>Turns a name that came from outside into a path inside a given folder, or refuses it.</summary>
public static class SafePath
{
    /// <summary>A plain file name inside the folder: no slash of either kind, no "..", no drive, nothing rooted.</summary>
    public static string? Combine(string folder, string? name)
    {
        if (!IsPlainName(name)) return null;
        return Path.Combine(folder, name!);
    }

    /// <summary>A relative path with forward slashes inside the folder, such as "game/shop.xml".</summary>
    public static string? CombineRelative(string folder, string? relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.Contains('\\') || relative.StartsWith('/')) return null;
        var parts = relative.Split('/');
        if (parts.Any(p => !IsPlainName(p))) return null;
        var full = Path.GetFullPath(Path.Combine(folder, Path.Combine(parts)));
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    public static bool IsPlainName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Trim() != name) return false;
        if (name is "." or "..") return false;
        if (name.IndexOfAny(['/', '\\', ':', '\0']) >= 0) return false;
        if (Path.IsPathRooted(name)) return false;
        return name.All(ch => ch >= 32);
    }
}
