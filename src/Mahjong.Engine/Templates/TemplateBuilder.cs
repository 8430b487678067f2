using System.Xml.Linq;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Builds one instance of a template: a node per element, components by type name, attributes onto members,
/// shared pieces expanded in place. Wiring of node references and handlers waits until the whole tree exists.
/// </summary>
internal sealed partial class TemplateBuilder
{
    private readonly List<Action> deferred = [];
    private Node? root;

    public Node Build(TemplateDocument doc, Node? parent)
    {
        var ctx = new BuildContext(doc, doc.IsPiece ? DefaultArgs(doc, doc.Root) : null, null, null);
        var element = doc.IsPiece ? PieceRoot(ctx, doc.Root) : doc.Root;
        try
        {
            var slot = doc.IsPiece ? new SlotContent([], ctx, null) : null;
            var node = BuildElement(element, ctx, parent, [], LastSegment(doc.Path), slot);
            foreach (var step in deferred) step();
            return node!;
        }
        catch
        {
            root?.Destroy();
            throw;
        }
    }

    private sealed record Extra(XAttribute Attribute, BuildContext Context);

    /// <summary>Builds an element and its subtree; returns null when its condition leaves it out.</summary>
    private Node? BuildElement(XElement e, BuildContext ctx, Node? parent, List<Extra> extras, string? defaultName,
        SlotContent? slot = null)
    {
        if (e.Attribute("if") is { } cond && !IsTrue(ctx.Fill(cond))) return null;
        var tag = e.Name.LocalName;
        if (tag is "Slot" or "Piece") throw ctx.Error(e, $"<{tag}> belongs only inside a shared piece's root");

        if (tag != "Node" && !IsOwnPiece(ctx, tag) && Templates.FindPiece(tag) is { } piece)
            return ExpandPiece(e, ctx, piece, parent, extras, defaultName, slot);

        Type? mainType = null;
        if (tag != "Node")
        {
            mainType = FindComponentType(ctx, e, tag)
                ?? throw ctx.Error(e, $"no component class or shared piece named '{tag}'");
        }

        // The outermost user's name wins over the piece's own; an empty parameter names nothing.
        var name = extras.Where(x => x.Attribute.Name.LocalName == "name").Select(x => x.Context.Fill(x.Attribute))
            .Prepend(e.Attribute("name") is { } an ? ctx.Fill(an) : null)
            .LastOrDefault(n => n is not null) ?? defaultName ?? tag;
        var node = parent is null ? new Node(name) : parent.AddChild(name);
        root ??= node;

        if (mainType is not null) AddComponent(node, mainType, ctx, e);
        AddListedComponents(node, e.Attribute("component"), ctx);
        foreach (var x in extras) AddListedComponents(node, x.Attribute.Name.LocalName == "component" ? x.Attribute : null, x.Context);

        foreach (var a in e.Attributes()) ApplyAttribute(node, a, ctx);
        foreach (var x in extras) ApplyAttribute(node, x.Attribute, x.Context);
        if (e.Nodes().OfType<XText>().Select(t => t.Value.Trim()).FirstOrDefault(t => t.Length > 0) is { } text)
            SetMember(node, e, "text", text, ctx);
        if (e.Attribute("depth") is null && extras.All(x => x.Attribute.Name.LocalName != "depth")) StackOnParent(node);

        foreach (var child in e.Elements())
        {
            if (child.Name.LocalName == "Slot")
            {
                if (slot is null) throw ctx.Error(child, "<Slot> is only for shared pieces");
                foreach (var given in slot.Elements) BuildElement(given, slot.Context, node, [], null, slot.Outer);
                slot.Used = true;
            }
            else
            {
                BuildElement(child, ctx, node, [], null, slot);
            }
        }
        return node;
    }

    /// <summary>
    /// A widget without a written depth draws just above the nearest widget it sits in, so a row's caption is never
    /// hidden under the row's own background. Siblings of equal depth keep their order in the file.
    /// </summary>
    private static void StackOnParent(Node node)
    {
        if (node.GetComponent<Widget>() is not { } widget || node.GetComponent<Panel>() is not null) return;
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Panel>() is not null) return;
            if (n.GetComponent<Widget>() is { } outer)
            {
                widget.Depth = outer.Depth + 1;
                return;
            }
        }
    }

    private static bool IsTrue(string? value) =>
        !string.IsNullOrWhiteSpace(value) && !value.Trim().Equals("false", StringComparison.OrdinalIgnoreCase) && value.Trim() != "0";

    /// <summary>Inside Button.xml a &lt;Button&gt; element is the widget, not the piece again.</summary>
    private static bool IsOwnPiece(BuildContext ctx, string tag) => ctx.IsPiece && LastSegment(ctx.Doc.Path) == tag;

    private static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static Type? FindComponentType(BuildContext ctx, XObject at, string name)
    {
        try { return ComponentTypes.Find(name); }
        catch (InvalidOperationException ex) { throw ctx.Error(at, ex.Message, ex); }
    }

    private static void AddComponent(Node node, Type type, BuildContext ctx, XObject at)
    {
        if (node.Components.Any(c => c.GetType() == type && !c.IsDestroyed)) return;
        try { node.AddComponent((Component)Activator.CreateInstance(type)!); }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
        {
            throw ctx.Error(at, $"{type.Name} could not be made: {ex.InnerException.Message}", ex.InnerException);
        }
    }

    private static void AddListedComponents(Node node, XAttribute? list, BuildContext ctx)
    {
        if (list is null) return;
        var text = ctx.Fill(list) ?? "";
        foreach (var name in text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries))
        {
            var type = FindComponentType(ctx, list, name) ?? throw ctx.Error(list, $"no component class named '{name}'");
            AddComponent(node, type, ctx, list);
        }
    }
}
