using System.Xml.Linq;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Templates;

internal sealed partial class TemplateBuilder
{
    /// <summary>The children a piece's user wrote, waiting for the piece's &lt;Slot/&gt;.</summary>
    private sealed class SlotContent(IReadOnlyList<XElement> elements, BuildContext context, SlotContent? outer)
    {
        public IReadOnlyList<XElement> Elements { get; } = elements;

        public BuildContext Context { get; } = context;

        /// <summary>The slot the user's own children may fill, when the user is itself inside a piece.</summary>
        public SlotContent? Outer { get; } = outer;

        public bool Used { get; set; }
    }

    /// <summary>A piece declares its parameters as attributes of &lt;Piece&gt;, each with its default.</summary>
    private static Dictionary<string, string> DefaultArgs(TemplateDocument piece, XElement pieceRoot) =>
        pieceRoot.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value);

    private static XElement PieceRoot(BuildContext ctx, XElement pieceRoot)
    {
        var elements = pieceRoot.Elements().ToList();
        if (elements.Count != 1) throw ctx.Error(pieceRoot, "a <Piece> holds exactly one root element");
        return elements[0];
    }

    private Node? ExpandPiece(XElement use, BuildContext ctx, TemplateDocument piece, Node? parent, List<Extra> extras,
        string? defaultName, SlotContent? outerSlot)
    {
        var args = DefaultArgs(piece, piece.Root);
        var own = new List<Extra>();
        foreach (var a in use.Attributes())
        {
            var key = a.Name.LocalName;
            if (key == "if") continue;
            if (args.ContainsKey(key))
            {
                if (ctx.Fill(a) is { } value) args[key] = value;
            }
            else
            {
                own.Add(new Extra(a, ctx));
            }
        }
        if (args.ContainsKey("text") && use.Nodes().OfType<XText>().Select(t => t.Value.Trim()).FirstOrDefault(t => t.Length > 0) is { } text)
            args["text"] = text;
        // The user's attributes come after the piece's own, and an outer user's after those, so the outermost wins.
        own.AddRange(extras);
        var pieceCtx = new BuildContext(piece, args, ctx, use);
        var slot = new SlotContent([.. use.Elements()], ctx, outerSlot);
        var node = BuildElement(PieceRoot(pieceCtx, piece.Root), pieceCtx, parent, own, defaultName, slot);
        if (slot.Elements.Count > 0 && !slot.Used)
            throw ctx.Error(use, $"the piece {piece.FileName} has no <Slot/> for the children given here");
        return node;
    }
}
