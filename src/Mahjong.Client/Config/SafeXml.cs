using System.Xml;

namespace Mahjong.Client.Config;

/// <summary>Reads XML that came from outside: no document type, no external resources.</summary>
public static class SafeXml
{
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>The document of the text; malformed text throws <see cref="XmlException"/>.</summary>
    public static XmlDocument Load(string text)
    {
        var doc = new XmlDocument { XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        doc.Load(reader);
        return doc;
    }
}
