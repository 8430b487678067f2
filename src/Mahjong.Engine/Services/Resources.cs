using Mahjong.Engine.Core;

namespace Mahjong.Engine.Services;

/// <summary>
/// Built-in resources by path without extension ("game/shop", "Sound/dice"), found under the assets folder.
/// Loaders for each kind register themselves; loaded resources are cached per kind and path.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = [];
    private static readonly Dictionary<(Type, string), object?> Cache = [];
    private static string? root;

    /// <summary>The assets folder; the host finds it at start-up.</summary>
    public static string Root
    {
        get => root ?? throw new InvalidOperationException("The assets folder is not set.");
        set => root = Path.GetFullPath(value);
    }

    /// <summary>Looks upwards from a folder for "assets", as a build runs from inside the repository.</summary>
    public static string? FindAssets(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        lock (Cache) Loaders[typeof(T)] = p => loader(p);
    }

    /// <summary>The file of a resource path with one of the extensions, or null.</summary>
    public static string? FindFile(string path, params string[] extensions)
    {
        var full = SafePath.CombineRelative(Root, path);
        if (full is null) return null;
        foreach (var ext in extensions)
            if (File.Exists(full + ext)) return full + ext;
        return null;
    }

    public static string? LoadText(string path) =>
        FindFile(path, ".xml", ".txt", ".json") is { } f ? Files.ReadText(f) : null;

    public static byte[]? LoadBytes(string path, params string[] extensions)
    {
        var f = FindFile(path, extensions);
        try { return f is null ? null : File.ReadAllBytes(f); }
        catch (IOException) { return null; }
    }

    /// <summary>
    /// Loads and caches a resource of a registered kind; a missing one is cached as absent. Start-up reads some
    /// resources ahead on another thread, so the cache is shared under a lock; the reading itself runs outside it,
    /// and when two threads read the same path the first one stored is the one everybody gets.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        Func<string, object?>? loader;
        lock (Cache)
        {
            if (Cache.TryGetValue((typeof(T), path), out var hit)) return hit as T;
            Loaders.TryGetValue(typeof(T), out loader);
        }
        if (loader is null)
        {
            Log.Error($"Resources.Load: no loader for {typeof(T).Name}");
            return null;
        }
        object? value;
        try { value = loader(path); }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            Log.Error($"Resources.Load: {path}: {e.Message}");
            value = null;
        }
        lock (Cache)
        {
            if (Cache.TryGetValue((typeof(T), path), out var first)) return first as T;
            Cache[(typeof(T), path)] = value;
        }
        return value as T;
    }
}
