using System.Xml;
using System.Xml.Linq;

namespace Mahjong.Engine.Templates;

/// <summary>A parsed template file; kept per resource path and instantiated as often as needed.</summary>
public sealed class TemplateDocument
{
    private TemplateDocument(string path, XElement root)
    {
        Path = path;
        Root = root;
    }

    /// <summary>Resource path without extension, as "UIPrefabs/UIFrmExit".</summary>
    public string Path { get; }

    /// <summary>The path as shown in messages.</summary>
    public string FileName => Path + ".xml";

    public XElement Root { get; }

    /// <summary>True when the file declares a shared piece rather than a whole screen.</summary>
    public bool IsPiece => Root.Name.LocalName == "Piece";

    public static TemplateDocument Parse(string path, string text)
    {
        try
        {
            var doc = XDocument.Parse(text, LoadOptions.SetLineInfo);
            return new TemplateDocument(path, doc.Root ?? throw new TemplateException(path + ".xml", 1, "empty template"));
        }
        catch (XmlException e)
        {
            throw new TemplateException(path + ".xml", e.LineNumber, e.Message, e);
        }
    }

    public static int LineOf(XObject x) => x is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
}
