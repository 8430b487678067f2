using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Lays its children out in cells: the first at the node's origin, then along the arrangement, starting a new
/// line after <see cref="MaxPerLine"/> cells (0 for one endless line). Rows go down, columns go right.
/// </summary>
public sealed class Grid : Component
{
    public Axis Arrangement { get; set; } = Axis.Vertical;

    public float CellWidth { get; set; } = 200;

    public float CellHeight { get; set; } = 200;

    public int MaxPerLine { get; set; }

    public bool HideInactive { get; set; } = true;

    /// <summary>Orders the children by name before placing them.</summary>
    public bool Sorted { get; set; }

    /// <summary>Set to lay out again on the next frame.</summary>
    public bool RepositionNow { get; set; }

    protected internal override void OnFirstFrame() => Reposition();

    protected internal override void OnFrame()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    public void Reposition()
    {
        IEnumerable<Node> children = Node.Children.Where(c => !HideInactive || c.ActiveSelf);
        if (Sorted) children = children.OrderBy(c => c.Name, StringComparer.Ordinal);
        var i = 0;
        foreach (var c in children.ToArray())
        {
            int line = MaxPerLine > 0 ? i / MaxPerLine : 0, cell = MaxPerLine > 0 ? i % MaxPerLine : i;
            var (col, row) = Arrangement == Axis.Horizontal ? (cell, line) : (line, cell);
            c.LocalPosition = new Vector3(col * CellWidth, -row * CellHeight, c.LocalPosition.Z);
            i++;
        }
    }
}
