using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Soak;

/// <summary>Whether the screen offers a way on: a shown button that a tap on its middle would really reach.</summary>
internal static class WayOn
{
    public static bool Shown() => Buttons().Any();

    /// <summary>
    /// The button a player closes a dialog with (its corner close, else its OK), for a dialog of a frame other than
    /// the table's own screen; null when no such dialog can be reached.
    /// </summary>
    public static Node? DialogClose()
    {
        var reachable = Buttons().Where(b => Frame(b) is { } f && f is not Mahjong.Client.Table.Screen.uiGameMain).ToList();
        return reachable.FirstOrDefault(b => b.Name == "btnClose") ?? reachable.FirstOrDefault(b => b.Name is "btnOk" or "btnOK");
    }

    /// <summary>The frame a node belongs to: its nearest ancestor that is one.</summary>
    public static Mahjong.Client.UI.UIFrmBase? Frame(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<Mahjong.Client.UI.UIFrmBase>() is { } frame) return frame;
        return null;
    }

    /// <summary>The shown buttons whose middle is not covered by anything else.</summary>
    public static IEnumerable<Node> Buttons()
    {
        foreach (var button in Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: false)))
        {
            if (!button.IsActiveAndEnabled || button.Node.GetComponent<BoxCollider>() is not { IsActiveAndEnabled: true } box)
                continue;
            var centre = Widget.Transform(new Vector2(box.Center.X, box.Center.Y), button.Node.WorldMatrix);
            for (var hit = DrawOrder.HitTest(centre)?.Node; hit is not null; hit = hit.Parent)
            {
                if (hit != button.Node) continue;
                yield return button.Node;
                break;
            }
        }
    }
}
