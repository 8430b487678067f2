namespace Mahjong.Engine.Templates;

/// <summary>A template that cannot be built as written; the message starts with the file and line at fault.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, int line, string message, Exception? inner = null)
        : base($"{file}({line}): {message}", inner)
    {
        File = file;
        Line = line;
        Detail = message;
    }

    /// <summary>The template's resource path with its extension, as "UIPrefabs/UIFrmExit.xml".</summary>
    public string File { get; }

    public int Line { get; }

    /// <summary>The message without the location.</summary>
    public string Detail { get; }
}
