using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Config;

/// <summary>Maps configuration texts to records and back (the name is the game's own: XML (de)serializer).</summary>
public static class XMlDesSer
{
    /// <summary>
    /// Reads the first top-level element of the text as a record of type T: one child element per public field,
    /// named as the field. Configuration texts carry a second top-level element (their version) after the record,
    /// which a whole-document read would reject, so the text is read as a fragment.
    /// Malformed text, another root name or a null text throw.
    /// </summary>
    public static T XmlDeserialize<T>(string? text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var settings = new XmlReaderSettings
        {
            ConformanceLevel = ConformanceLevel.Fragment,
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(StripDeclaration(text)));
        using var reader = XmlReader.Create(stream, settings);
        if (reader.MoveToContent() != XmlNodeType.Element)
            throw new InvalidOperationException("XMlDesSer.XmlDeserialize: no element in the text");
        using var record = reader.ReadSubtree();
        var result = new XmlSerializer(typeof(T)).Deserialize(record);
        return result is T typed ? typed : throw new InvalidOperationException("XMlDesSer.XmlDeserialize: empty record");
    }

    /// <summary>The record as UTF-8 XML text, also written to the log.</summary>
    public static string XmlSerialize<T>(T record)
    {
        var text = XMlDesSerUTF8.XmlSerialize(record);
        Log.Info(text);
        return text;
    }

    // A fragment reader refuses an XML declaration, which hand-edited files often start with.
    private static string StripDeclaration(string text)
    {
        var body = text.TrimStart('\uFEFF', ' ', '\t', '\r', '\n');
        if (!body.StartsWith("<?xml", StringComparison.Ordinal))
            return text;
        var end = body.IndexOf("?>", StringComparison.Ordinal);
        return end < 0 ? text : body[(end + 2)..];
    }
}
