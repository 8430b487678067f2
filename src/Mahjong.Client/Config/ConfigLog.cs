namespace Mahjong.Client.Config;

/// <summary>Where configuration code writes its log lines; the program points it at the engine's log.</summary>
public static class ConfigLog
{
    public static Action<string> Sink { get; set; } = static _ => { };

    public static void Write(string line) => Sink(line);
}
