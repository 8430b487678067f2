using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// The order of the 2D pass: panels by depth (then by the order they are met in the tree), inside a panel widgets
/// by depth (then tree order). Hit-testing walks the same order from the top.
/// </summary>
public static class DrawOrder
{
    /// <summary>One thing to draw: a widget, or a node whose mesh is drawn as a flat picture.</summary>
    public readonly record struct Item(Node Node, Widget? Widget, Panel? Panel, int PanelDepth, int PanelOrder, int Depth, int Order);

    /// <summary>A collider with its place in the draw order.</summary>
    public readonly record struct Target(BoxCollider Collider, Panel? Panel, int PanelDepth, int PanelOrder, int Depth, int Order);

    /// <summary>Tells whether an active 2D node carries a mesh drawn as a picture; set by the 3D side.</summary>
    public static Func<Node, bool>? IsMeshNode { get; set; }

    private static readonly Func<IEnumerable<Node>> DefaultRoots = Scenes.AllRoots;
    private static readonly List<Node> itemRoots = [];

    /// <summary>The roots to walk; every root of every loaded scene by default.</summary>
    public static Func<IEnumerable<Node>> Roots { get; set; } = DefaultRoots;

    public static List<Item> Items()
    {
        var items = new List<Item>();
        Items(items);
        return items;
    }

    /// <summary>
    /// Fills the list with the draw order, as <see cref="Items()"/> gives it. The walk uses no closures and keeps its
    /// panel table between calls, so that drawing an unchanged screen allocates nothing; main thread only.
    /// </summary>
    public static void Items(List<Item> items)
    {
        items.Clear();
        itemPanels.Clear();
        var order = 0;
        if (Roots == DefaultRoots)
        {
            // The usual roots are listed without the enumerators of the lazy form.
            Scenes.GetAllRoots(itemRoots);
            foreach (var root in itemRoots)
                WalkItems(root, root, null, items, ref order);
            itemRoots.Clear();
        }
        else
        {
            foreach (var root in Roots())
                WalkItems(root, root, null, items, ref order);
        }
        itemPanels.Clear();
        items.Sort(ItemOrder);
    }

    private static readonly Dictionary<object, int> itemPanels = [];

    private static readonly Comparison<Item> ItemOrder = (a, b) =>
        a.PanelDepth != b.PanelDepth ? a.PanelDepth.CompareTo(b.PanelDepth) :
        a.PanelOrder != b.PanelOrder ? a.PanelOrder.CompareTo(b.PanelOrder) :
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    // The same walk as Walk with the item visit written in, indexing the lists rather than enumerating them.
    private static void WalkItems(Node n, Node root, Panel? panel, List<Item> items, ref int order)
    {
        if (!n.ActiveSelf || n.IsDestroyed) return;
        var own = n.GetComponent<Panel>();
        if (own is not null) panel = own;
        object key = (object?)panel ?? root;
        if (!itemPanels.ContainsKey(key)) itemPanels[key] = itemPanels.Count;
        if (n.Layer == "2d")
        {
            var (p, pKey) = PanelOf(n, root);
            var pOrder = itemPanels[pKey];
            var pDepth = p?.Depth ?? 0;
            var mesh = IsMeshNode?.Invoke(n) == true;
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Widget w && w.Enabled && !w.IsDestroyed)
                    items.Add(new Item(n, w, p, pDepth, pOrder, w.Depth, order++));
            if (mesh)
                items.Add(new Item(n, null, p, pDepth, pOrder, n.GetComponent<Widget>()?.Depth ?? 0, order++));
        }
        var children = n.Children;
        for (var i = 0; i < children.Count; i++)
            WalkItems(children[i], root, panel, items, ref order);
    }

    /// <summary>Enabled colliders of active 2D nodes below the UI root or a panel, topmost first.</summary>
    public static List<Target> Targets()
    {
        var targets = new List<Target>();
        var panels = new Dictionary<object, int>();
        var order = 0;
        foreach (var root in Roots())
            Walk(root, root, null, panels, (n, underUi) =>
            {
                // Layer "2d" alone does not make a node part of the UI: the own hand lies on it too, drawn by a
                // camera of its own and picked through that camera's rays.
                var box = n.GetComponent<BoxCollider>();
                if (!underUi || box is null || !box.Enabled) return;
                var (panel, key) = PanelOf(n, root);
                targets.Add(new Target(box, panel, panel?.Depth ?? 0, panels[key], TopDepth(n, panel), order++));
            });
        targets.Sort((a, b) =>
            a.PanelDepth != b.PanelDepth ? b.PanelDepth.CompareTo(a.PanelDepth) :
            a.PanelOrder != b.PanelOrder ? b.PanelOrder.CompareTo(a.PanelOrder) :
            a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : b.Order.CompareTo(a.Order));
        return targets;
    }

    /// <summary>The topmost collider under a point in UI units that its panels do not clip away.</summary>
    public static BoxCollider? HitTest(Vector2 point)
    {
        foreach (var t in Targets())
            if (Hits(t.Collider, t.Panel, point)) return t.Collider;
        return null;
    }

    /// <summary>Every collider under a point, topmost first.</summary>
    public static List<BoxCollider> HitTestAll(Vector2 point) =>
        Targets().Where(t => Hits(t.Collider, t.Panel, point)).Select(t => t.Collider).ToList();

    private static bool Hits(BoxCollider box, Panel? panel, Vector2 point)
    {
        if (!Matrix4x4.Invert(box.Node.WorldMatrix, out var inv)) return false;
        if (!box.ContainsLocal(Widget.Transform(point, inv))) return false;
        return panel?.PassesClipping(point) ?? true;
    }

    /// <summary>A collider's place inside its panel: the widget on its node, else the highest below it, else the bottom.</summary>
    private static int TopDepth(Node n, Panel? panel)
    {
        if (n.GetComponent<Widget>() is { } own) return own.Depth;
        var best = int.MinValue;
        foreach (var d in n.Descendants())
            if (d.ActiveInHierarchy && d.GetComponent<Widget>() is { } w && w.Panel == panel && w.Depth > best) best = w.Depth;
        return best;
    }

    private static (Panel? Panel, object Key) PanelOf(Node n, Node root)
    {
        var p = n.GetComponentInParent<Panel>();
        return (p, (object?)p ?? root);
    }

    /// <summary>Visits the active nodes on layer "2d", telling whether each lies below the UI root or a panel.</summary>
    private static void Walk(Node n, Node root, Panel? panel, Dictionary<object, int> panels, Action<Node, bool> visit, bool underUi = false)
    {
        if (!n.ActiveSelf || n.IsDestroyed) return;
        var own = n.GetComponent<Panel>();
        if (own is not null) panel = own;
        underUi = underUi || own is not null || n.GetComponent<UIRoot>() is not null;
        object key = (object?)panel ?? root;
        if (!panels.ContainsKey(key)) panels[key] = panels.Count;
        if (n.Layer == "2d") visit(n, underUi);
        foreach (var c in n.Children) Walk(c, root, panel, panels, visit, underUi);
    }
}
