/*
 * Fans each log line out to the subscribed sinks in subscription order. The level helpers all end
 * in Write, which shares the sink list with the event accessors under one lock.
 */
namespace Mahjong.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log: lines go to every sink; the desktop adds a bounded file.</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];

    public static event Action<LogLevel, string> Written
    {
        add { lock (Sinks) Sinks.Add(value); }
        remove { lock (Sinks) Sinks.Remove(value); }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string where, Exception e) =>
        Write(LogLevel.Error, $"{where}: StackTrace={e.StackTrace}, Message={e.Message}");

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        // Copied under the lock and called outside it, so a sink may subscribe, unsubscribe or log
        // without changing the list being walked.
        lock (Sinks) sinks = [.. Sinks];
        foreach (var s in sinks)
        {
            try { s(level, message); }
            catch (IOException) { }
        }
    }
}
