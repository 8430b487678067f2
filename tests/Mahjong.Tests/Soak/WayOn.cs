using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Soak;

/// <summary>Whether the screen offers a way on: a shown button that a tap on its middle would really reach.</summary>
internal static class WayOn
{
    public static bool Shown() => Buttons().Any();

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
