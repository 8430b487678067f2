using System.Collections;
using System.Globalization;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>
/// Walks the frames of the running game for screenshots: with the environment variable MAHJONG_SCREEN_WALK set to a
/// folder, it registers an account, opens every frame of the hall in turn through real taps, then quick-starts a
/// hand. Before each picture it writes the picture's name to "walk.txt" in that folder and waits until a file of that
/// name appears there, which tools/screens.sh makes from the window. It is nothing a player ever meets.
/// </summary>
public sealed partial class ScreenWalk : Component
{
    public const string FolderVariable = "MAHJONG_SCREEN_WALK";

    // A frame's animation and the server's answers settle in this time after a tap.
    private const double SettleSeconds = 1.5;

    private static readonly string[] CloseButtons = ["btnClose", "btnCancel", "btnNo", "btnOK", "btnOk", "btnBack"];

    private readonly string folder;
    private int count;
    private bool tapped;

    private ScreenWalk(string folder) => this.folder = folder;

    /// <summary>Adds the walker to the UI root when the variable names a folder.</summary>
    public static void AttachIfAsked(Node root)
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (!string.IsNullOrWhiteSpace(folder) && root.GetComponent<ScreenWalk>() is null)
        {
            Directory.CreateDirectory(folder);
            root.AddComponent(new ScreenWalk(Path.GetFullPath(folder)));
        }
    }

    protected override void OnFirstFrame() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        string role = Environment.GetEnvironmentVariable(RoleVariable) ?? string.Empty;
        IEnumerable[] parts = role switch
        {
            "host" => [Login("host01"), Host()],
            "guest" => [Login("guest01"), Guest()],
            _ => [Login(WalkName), Hall(), Relogin(), Table()],
        };
        foreach (IEnumerable part in parts)
        {
            foreach (object step in part)
            {
                yield return step;
            }
        }

        Write("done");
    }

    /// <summary>Asks for a picture and waits until the script has taken it.</summary>
    private IEnumerable Shot(string name, double settle = SettleSeconds)
    {
        count++;
        string file = string.Format(CultureInfo.InvariantCulture, "{0:00}-{1}.png", count, name);
        yield return Wait.Seconds(settle);
        Write(file);
        string path = Path.Combine(folder, file);
        yield return Wait.Until(() => File.Exists(path));
    }

    private void Write(string line) => File.AppendAllText(Path.Combine(folder, "walk.txt"), line + "\n");

    private static UIFrmBase? Showing(string className) =>
        UIFrmBase.AllFrmArr.FirstOrDefault(f => f.Visible && f.Node.ActiveInHierarchy && f.GetType().Name == className);

    private static IEnumerable WaitShown(string className, double seconds = 20)
    {
        double until = Clock.Time + seconds;
        yield return Wait.Until(() => Showing(className) is not null || Clock.Time > until);
    }

    /// <summary>
    /// Waits a little for the frame, then taps a node of it by path or name; <see cref="tapped"/> tells whether the
    /// tap reached that node. A missing one is logged and skipped.
    /// </summary>
    private IEnumerable Tap(string className, string path)
    {
        tapped = false;
        double until = Clock.Time + 5;
        yield return Wait.Until(() => Showing(className) is not null || Clock.Time > until);
        Node? node = Showing(className) is { } frame ? Locate(frame.Node, path) : null;
        if (node is null || !node.ActiveInHierarchy)
        {
            Log.Warning($"ScreenWalk: no '{path}' showing in {className}");
            yield break;
        }

        Node? hit = Input.TapOn(node);
        for (Node? n = hit; n is not null && !tapped; n = n.Parent)
        {
            tapped = n == node;
        }

        if (!tapped)
        {
            Log.Warning($"ScreenWalk: the tap on '{path}' in {className} landed on '{hit}'");
        }

        yield return Wait.Seconds(0.3);
    }

    // A path from the frame, a name anywhere in it, or a name followed by a path below that node.
    private static Node? Locate(Node frame, string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        return frame.Find(path) ?? frame.FindInSubtree(path)
            ?? (slash > 0 ? frame.FindInSubtree(path[..slash])?.Find(path[(slash + 1)..]) : null);
    }

    /// <summary>
    /// Frames above the hall's own (dialogs, features), topmost first, and the blocking frames of the bottom layer
    /// other than the login frames, such as the profile.
    /// </summary>
    private static List<UIFrmBase> Popups() =>
        UIFrmBase.AllFrmArr.Where(f => f.Visible && f.Node.ActiveInHierarchy && (f.uilayer >= UILayer.Game
                || (f.uilayer == UILayer.None && f.haveBackCollider && !f.GetType().Name.StartsWith("UIFrmLogin", StringComparison.Ordinal))))
            .OrderByDescending(f => f.uilayer).ToList();

    private static Component? Sheet() =>
        Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: false))
            .FirstOrDefault(c => c.GetType().Name == "SimSheet" && c.IsActiveAndEnabled);

    /// <summary>Closes every frame above the hall, by its close button where it has one.</summary>
    private static IEnumerable CloseAll()
    {
        for (int round = 0; round < 8 && (Sheet() is not null || Popups().Count > 0); round++)
        {
            // The device's confirmation sheet lies above every frame; it is declined.
            if (Sheet() is { } sheet)
            {
                if (sheet.Node.FindInSubtree("btnCancel") is { } cancel)
                {
                    Input.TapOn(cancel);
                }

                yield return Wait.Seconds(0.6);
                continue;
            }

            UIFrmBase top = Popups()[0];
            Node? button = CloseButtons.Select(n => top.Node.FindInSubtree(n)).FirstOrDefault(n => n is { ActiveInHierarchy: true });
            if (button is null || Input.TapOn(button) is null)
            {
                top.Hide();
            }

            yield return Wait.Seconds(0.6);
        }
    }
}
