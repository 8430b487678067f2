using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Screens as data: "UIPrefabs/UIFrmExit" names assets/UIPrefabs/UIFrmExit.xml, which is read once and built
/// into nodes as often as asked. Shared pieces (Dialog, Button, ...) live in <see cref="PieceFolder"/>.
/// </summary>
public static class Templates
{
    /// <summary>Where an element name that is no component class is looked up as a shared piece.</summary>
    public const string PieceFolder = "UIPrefabs/Shared";

    private static bool installed;

    /// <summary>Tells whether a sprite name has a picture; widgets look in "UI/sprites".</summary>
    public static Func<string, bool> SpriteExists { get; set; } =
        name => SafePath.IsPlainName(name) && Resources.FindFile("UI/sprites/" + name, ".svg", ".png") is not null;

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
        using (Runtime.BeginCreation())
            return new TemplateBuilder().Build(doc, parent);
    }

    /// <summary>The shared piece of that element name, or null.</summary>
    internal static TemplateDocument? FindPiece(string name)
    {
        if (!SafePath.IsPlainName(name) || !Exists(PieceFolder + "/" + name)) return null;
        return Load(PieceFolder + "/" + name) is { IsPiece: true } doc ? doc : null;
    }

    private static TemplateDocument? Read(string path) =>
        Resources.FindFile(path, ".xml") is { } file ? TemplateDocument.Parse(path, Files.ReadText(file) ?? "") : null;

    private static bool HasRoot()
    {
        try { return Resources.Root.Length > 0; }
        catch (InvalidOperationException) { return false; }
    }
}
