using System.Globalization;
using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby.Features;

/// <summary>Keeps the players' feedback: one line each in a text file of the data directory, when it has one.</summary>
public sealed class FeedbackBox(string? directory, TimeProvider time)
{
    public const string FileName = "feedback.txt";

    /// <summary>Longest text kept, in characters; a longer one is cut.</summary>
    public const int MaxLength = 500;

    private readonly Lock gate = new();
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate) return lines.ToList();
        }
    }

    public void Add(int uid, string text)
    {
        // One line per feedback: line breaks of the text become spaces.
        string body = text.Trim().ReplaceLineEndings(" ");
        if (body.Length > MaxLength)
        {
            body = TextCut.Prefix(body, MaxLength);
        }

        string line = string.Create(CultureInfo.InvariantCulture, $"{time.GetUtcNow():yyyy-MM-dd HH:mm:ss}\t{uid}\t{body}");
        lock (gate)
        {
            lines.Add(line);
            if (directory is not null)
            {
                Directory.CreateDirectory(directory);
                File.AppendAllText(Path.Combine(directory, FileName), line + "\n");
            }
        }
    }
}
