/*
 * Collects the text fields and file parts of a post in two lists that HttpRequest.Post reads;
 * adding calls return the form itself, so they can be chained.
 */
namespace Mahjong.Engine.Services;

/// <summary>A form whose fields keep the order they were added in, with optional file parts.</summary>
public sealed class HttpForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, string FileName, byte[] Content, string MimeType)> files = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public IReadOnlyList<(string Name, string FileName, byte[] Content, string MimeType)> FileParts => files;

    /// <summary>
    /// One file part is enough to make HttpRequest.Post send multipart content instead of a
    /// URL-encoded body.
    /// </summary>
    public bool IsMultipart => files.Count > 0;

    public HttpForm Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public HttpForm Add(string name, long value) => Add(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public HttpForm AddFile(string name, string fileName, byte[] content, string mimeType = "application/octet-stream")
    {
        files.Add((name, fileName, content, mimeType));
        return this;
    }

    /// <summary>
    /// The last value wins when a name was added twice, though both are still sent; an unknown name
    /// gives null.
    /// </summary>
    public string? this[string name] => fields.LastOrDefault(f => f.Key == name).Value;
}
