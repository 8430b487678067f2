using System.Xml.Linq;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Where an element is being read: its file, the arguments of the piece it belongs to, and for a piece the
/// element that used it (for messages) and the children that its slot receives.
/// </summary>
internal sealed class BuildContext(TemplateDocument doc, IReadOnlyDictionary<string, string>? args, BuildContext? user,
    XElement? usedBy)
{
    public TemplateDocument Doc { get; } = doc;

    /// <summary>Piece arguments; null outside a piece, where braces are plain text.</summary>
    public IReadOnlyDictionary<string, string>? Args { get; } = args;

    public BuildContext? User { get; } = user;

    public XElement? UsedBy { get; } = usedBy;

    public bool IsPiece => UsedBy is not null || Doc.IsPiece;

    public TemplateException Error(XObject at, string message, Exception? inner = null)
    {
        var msg = message;
        for (var c = this; c?.UsedBy is not null; c = c.User)
            msg += $" (in piece used at {c.User!.Doc.FileName}({TemplateDocument.LineOf(c.UsedBy)}))";
        return new TemplateException(Doc.FileName, TemplateDocument.LineOf(at), msg, inner);
    }

    /// <summary>The attribute's text with piece expressions filled; null when it came out as an empty parameter.</summary>
    public string? Fill(XAttribute a)
    {
        if (Args is null) return a.Value;
        try
        {
            var text = PieceExpression.Fill(a.Value, Args, out var emptyWhole);
            return emptyWhole ? null : text;
        }
        catch (FormatException e)
        {
            throw Error(a, $"{a.Name.LocalName}: {e.Message}", e);
        }
    }
}
