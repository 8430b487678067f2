namespace Mahjong.Client.Net;

/// <summary>Where the transport's log lines go; the session hub points it at the game's log when it starts.</summary>
public static class NetLog
{
    /// <summary>Receives each line; may be called from I/O threads.</summary>
    public static Action<string> Sink { get; set; } = static _ => { };

    internal static void Write(string line) => Sink(line);
}
