namespace Mahjong.Client.Config;

/// <summary>Built-in texts read from an assets folder on disk.</summary>
public sealed class AssetFolderTexts : IBuiltInTexts
{
    // Rule for configuration texts: resource path "game/shop" is the file assets/game/shop.xml.
    public const string Extension = ".xml";

    public AssetFolderTexts(string root) => Root = root;

    public string Root { get; }

    public string? LoadText(string path)
    {
        if (!SafePath.IsPlainRelative(path))
            return null;
        return FileSDK.GetFileStr(Path.Combine(Root, path + Extension));
    }

    /// <summary>The assets folder beside the program, or the nearest one above it (a build or test tree).</summary>
    public static AssetFolderTexts FindDefault()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "game")))
                return new AssetFolderTexts(candidate);
        }
        return new AssetFolderTexts(Path.Combine(AppContext.BaseDirectory, "assets"));
    }
}
