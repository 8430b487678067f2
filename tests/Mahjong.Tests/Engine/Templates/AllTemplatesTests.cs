/*
 * Builds the templates found on disk in the listed asset folders, one test case per file and test
 * method. One test looks for exceptions, empty results and labels that are too small; the other
 * measures whether dialog buttons stay on the paper inside their frame. `Paths` feeds both, so a
 * new XML file in those folders is covered without a change here.
 */
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.Templates;

[Collection("Templates")]
public class AllTemplatesTests
{
    private static readonly string[] Folders = ["UIPrefabs", "Scenes", "Car"];

    /// <summary>
    /// Turns each file into the form `Instantiate` takes: relative to the assets root, without the
    /// four characters of ".xml", and with forward slashes on every platform. The assets folder is
    /// looked up here rather than read from `Resources.Root`, so the list does not depend on the
    /// collection fixture having run.
    /// </summary>
    public static TheoryData<string> Paths()
    {
        var root = Resources.FindAssets(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no assets folder");
        var data = new TheoryData<string>();
        foreach (var folder in Folders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.xml", SearchOption.AllDirectories).Order())
                data.Add(Path.GetRelativePath(root, file)[..^4].Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_template_builds_and_creates_cleanly(string path)
    {
        var failures = new List<Exception>();
        var before = Runtime.ExceptionObserver;
        // An exception handed to the observer need not leave `Instantiate`, so it is collected
        // here and asserted on at the end. The earlier observer is still called, and is put back
        // in the finally block because the field is static.
        Runtime.ExceptionObserver = (c, e) => { failures.Add(e); before?.Invoke(c, e); };
        try
        {
            var node = Mahjong.Engine.Templates.Templates.Instantiate(path);
            // Passes when the root or one of its direct children has a component; deeper nodes are
            // not looked at.
            Assert.NotEmpty(node.Components.Concat(node.Children.SelectMany(c => c.Components)));
            // Text a player must read is never smaller than the theme's smallest size.
            var small = node.GetComponentsInChildren<Label>().Where(l => l.FontSize < Theme.SmallSize).Select(l => l.Node.ToString());
            Assert.Empty(small);
            node.Destroy();
        }
        finally
        {
            Runtime.ExceptionObserver = before;
        }
        // Checked after `Destroy`, so exceptions reported while the tree is taken down count too.
        Assert.Empty(failures);
    }

    /// <summary>How far the frame art's gold edge reaches in over the paper, in units.</summary>
    private const float PaperBorder = 6;

    // The lacquer frame and its gold edge are drawn round the paper; a button reaching into them looks cut off.
    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_button_of_a_dialog_lies_on_its_paper(string path)
    {
        var node = Mahjong.Engine.Templates.Templates.Instantiate(path);
        try
        {
            var outside = new List<string>();
            foreach (var dialog in node.GetComponentsInChildren<Widget>(includeInactive: true)
                         .Where(w => w is Sprite { SpriteName: "dialog_frame" } && w.Node.Parent?.Name == "Dialog").Select(w => (Frame: w, Dialog: w.Node.Parent!)))
            {
                // Corners are taken back into the dialog's own space, so the dialog's position and
                // scale do not affect the comparison.
                System.Numerics.Matrix4x4.Invert(dialog.Dialog.WorldMatrix, out var inv);
                // The paper is the frame less 36 in each direction: a frame of 344 by 224 leaves
                // 308 by 188, so x runs from -154 to 154.
                var paper = UIRect.FromCenter(System.Numerics.Vector2.Zero, dialog.Frame.Size - new System.Numerics.Vector2(24 + 2 * PaperBorder));
                foreach (var button in dialog.Dialog.GetComponentsInChildren<Button>(includeInactive: true))
                {
                    // The close button is exempt. A button inside a nested dialog is also found
                    // from the outer one, but is measured only against its nearest dialog.
                    if (button.Node.Name == "btnClose" || NearestDialog(button.Node) != dialog.Dialog) continue;
                    foreach (var w in button.Node.GetComponentsInChildren<Widget>(includeInactive: true))
                        foreach (var c in w.WorldCorners.Select(c => Widget.Transform(c, inv)))
                            if (c.X < paper.Left - 0.5f || c.X > paper.Right + 0.5f || c.Y < paper.Bottom - 0.5f || c.Y > paper.Top + 0.5f)
                            {
                                // Reports the largest overshoot of the four sides: x = 160 against
                                // a right edge of 154 gives 6. The break leaves only the corner
                                // loop, so each widget is listed once per dialog.
                                outside.Add($"{button.Node.Name}/{w.Node.Name} over the edge by {Math.Max(Math.Max(paper.Bottom - c.Y, c.Y - paper.Top), Math.Max(paper.Left - c.X, c.X - paper.Right)):0.#}");
                                break;
                            }
                }
            }
            Assert.Empty(outside.Distinct());
        }
        finally
        {
            node.Destroy();
        }
    }

    /// <summary>
    /// Walks up from the parent, so the node itself never counts, and gives null when no ancestor
    /// is named "Dialog".
    /// </summary>
    private static Node? NearestDialog(Node n)
    {
        for (var p = n.Parent; p is not null; p = p.Parent)
            if (p.Name == "Dialog") return p;
        return null;
    }
}
