/*
 * Writes records as indented XML text and hands reading on to XMlDesSer, whose own writer calls
 * back into this one.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Mahjong.Client.Config;

/// <summary>The record mapper without the log line (the name is the game's own).</summary>
public static class XMlDesSerUTF8
{
    public static T XmlDeserialize<T>(string? text) => XMlDesSer.XmlDeserialize<T>(text);

    public static string XmlSerialize<T>(T record)
    {
        // The encoding omits the byte order mark, which GetString would otherwise keep as the
        // first character.
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true };
        using var stream = new MemoryStream();
        // Disposing the writer here flushes its buffer before the stream is read.
        using (var writer = XmlWriter.Create(stream, settings))
            new XmlSerializer(typeof(T)).Serialize(writer, record);
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
