using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Screens as data: "UIPrefabs/UIFrmExit" names assets/UIPrefabs/UIFrmExit.xml, which is read once and built
/// into nodes as often as asked. Shared pieces (Dialog, Button, ...) live in <see cref="PieceFolder"/>.
/// </summary>
public static partial class Templates
{
    /// <summary>Where an element name that is no component class is looked up as a shared piece.</summary>
    public const string PieceFolder = "UIPrefabs/Shared";

    private static readonly Dictionary<(string Root, string Name), TemplateDocument?> Pieces = [];
    private static bool installed;

    /// <summary>Tells whether a sprite name has art that loads; a file that does not parse counts as missing.</summary>
    public static Func<string, bool> SpriteExists { get; set; } = name => SafePath.IsPlainName(name) && SpriteArt.Exists(name);

    /// <summary>Makes templates a resource kind and the source of scenes that have no builder. Safe to repeat.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        Resources.RegisterLoader(Read);
        Scenes.TemplateSceneLoader = path => Exists(path) ? Instantiate(path) : null;
    }

    public static bool Exists(string path) => HasRoot() && Resources.FindFile(path, ".xml") is not null;

    /// <summary>The parsed template, or null when there is no such file.</summary>
    public static TemplateDocument? Load(string path)
    {
        Install();
        return Resources.Load<TemplateDocument>(path);
    }

    /// <summary>Builds the template under the parent; creation callbacks run once everything is wired.</summary>
    public static Node Instantiate(string path, Node? parent = null) =>
        Instantiate(Load(path) ?? throw new TemplateException(path + ".xml", 0, "no such template"), parent);

    /// <summary>As <see cref="Instantiate(string, Node?)"/>, but null when the template does not exist.</summary>
    public static Node? TryInstantiate(string path, Node? parent = null) =>
        Load(path) is { } doc ? Instantiate(doc, parent) : null;

    public static Node Instantiate(TemplateDocument doc, Node? parent = null)
    {
        var started = StartupTimes.Timestamp();
        Node built;
        using (Runtime.BeginCreation())
            built = new TemplateBuilder().Build(doc, parent);
        StartupTimes.Took("template " + doc.Path, started);
        return built;
    }

    /// <summary>The shared piece of that element name, or null.</summary>
    internal static TemplateDocument? FindPiece(string name)
    {
        if (!HasRoot() || !SafePath.IsPlainName(name)) return null;
        // Every element name is asked for, "Label" and "Sprite" included; the answer is kept per assets folder.
        var key = (Resources.Root, name);
        lock (Pieces)
            if (Pieces.TryGetValue(key, out var known)) return known;
        var doc = Exists(PieceFolder + "/" + name) && Load(PieceFolder + "/" + name) is { IsPiece: true } d ? d : null;
        lock (Pieces) Pieces[key] = doc;
        return doc;
    }

    private static TemplateDocument? Read(string path) =>
        Resources.FindFile(path, ".xml") is { } file ? TemplateDocument.Parse(path, Files.ReadText(file) ?? "") : null;

    private static bool HasRoot()
    {
        try { return Resources.Root.Length > 0; }
        catch (InvalidOperationException) { return false; }
    }
}
