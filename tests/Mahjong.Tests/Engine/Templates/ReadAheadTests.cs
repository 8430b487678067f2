/*
 * Checks that `Templates.ReadAhead` loads a template, the pieces it uses and the art they name
 * into memory, and that a later `Instantiate` works from that. Each test writes its own small
 * assets into a temporary folder that serves as the resource root. Faults met while reading ahead
 * stay quiet until the template is built.
 */
using Mahjong.Engine.Services;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.Templates;

// Start-up reads its first screens on another core before building them; what it read must be what the build uses.
[Collection("Templates")]
public sealed class ReadAheadTests : IDisposable
{
    /// <summary>
    /// The width is the only thing that varies, so it identifies a picture once it is loaded.
    /// </summary>
    private const string Art = """<svg xmlns="http://www.w3.org/2000/svg" width="{0}" height="10"><rect width="{0}" height="10" fill="#8E1F1B"/></svg>""";

    private readonly string root = Directory.CreateTempSubdirectory("mj-readahead").FullName;
    private readonly string before = Resources.Root;

    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder, and `Dispose`
    /// puts the shared root back.
    /// </summary>
    public ReadAheadTests() => Resources.Root = root;

    public void Dispose()
    {
        Resources.Root = before;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Creates missing folders first, since `WriteAllText` does not.
    /// </summary>
    private void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    [Fact]
    public void A_template_read_ahead_is_built_from_memory_with_its_piece_and_the_art_both_name()
    {
        // The piece names its art through a parameter: its own default and the value its user gives both count.
        Write("UIPrefabs/Shared/ProbeBadge.xml", """<Piece tone="gold"><Sprite sprite="probe_badge_{tone}" size="10 10" /></Piece>""");
        Write("UIPrefabs/ReadAheadProbe.xml", """
            <Node>
              <Sprite name="back" sprite="probe_back" size="30 10" />
              <ProbeBadge name="plain" />
              <ProbeBadge name="jade" tone="jade" />
            </Node>
            """);
        Write("UI/sprites/probe_back.svg", string.Format(Art, 30));
        Write("UI/sprites/probe_badge_gold.svg", string.Format(Art, 11));
        Write("UI/sprites/probe_badge_jade.svg", string.Format(Art, 12));

        // The template is parsed, its `ProbeBadge` piece is found under Shared, and the sprite
        // names are worked out for both tones, all before the files disappear.
        Mahjong.Engine.Templates.Templates.ReadAhead("UIPrefabs/ReadAheadProbe", parallel: 3);
        // Gone from the disk, all of it is still there for the build.
        foreach (var folder in new[] { "UIPrefabs", "UI" }) Directory.Delete(Path.Combine(root, folder), recursive: true);
        var built = Mahjong.Engine.Templates.Templates.Instantiate("UIPrefabs/ReadAheadProbe");

        // The widths show which art each sprite got: 30 for the back, 11 for the default gold and
        // 12 for jade.
        Assert.Equal([30f, 11f, 12f], new[] { "back", "plain", "jade" }
            .Select(p => built.Find(p)!.GetComponent<Sprite>()!.Art!.Width));
        built.Destroy();
    }

    [Fact]
    public void A_broken_template_read_ahead_is_still_reported_by_its_build()
    {
        // The sprite tag is never closed, so this is not well-formed XML.
        Write("UIPrefabs/ReadAheadBroken.xml", "<Node>\n  <Sprite sprite=\"probe_none\"\n</Node>");

        // Neither a broken nor a missing template may throw here; an exception would fail the test
        // at once.
        Mahjong.Engine.Templates.Templates.ReadAhead("UIPrefabs/ReadAheadBroken");
        Mahjong.Engine.Templates.Templates.ReadAhead("UIPrefabs/NoSuchTemplate");

        // The build is where the fault surfaces, with the file named in the message.
        var e = Assert.Throws<TemplateException>(() => Mahjong.Engine.Templates.Templates.Instantiate("UIPrefabs/ReadAheadBroken"));
        Assert.Contains("UIPrefabs/ReadAheadBroken.xml", e.Message);
    }
}
