/*
 * Passes each message to the registered sinks in the order they were added, leaving it to each
 * sink to drop levels it does not want.
 */
using WordSearch.Engine.Core;

namespace WordSearch.Engine.Diagnostics;

/// <summary>The one logging facade: plain lines at info, warning and error level.</summary>
public static class Log
{
    /// <summary>
    /// Replaced whole, never changed in place, so a Write under way finishes over the array it
    /// began with.
    /// </summary>
    private static ILogSink[] sinks = [];

    static Log() => StaticRegistry.Register(() => sinks = []);

    public static void AddSink(ILogSink sink) => sinks = [.. sinks, sink];

    /// <summary>
    /// Removes by reference, every entry of that sink, and does not dispose it.
    /// </summary>
    public static void RemoveSink(ILogSink sink) => sinks = [.. sinks.Where(s => !ReferenceEquals(s, sink))];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }

    /// <summary>
    /// Info and undefined values share the last arm: (LogLevel)7 gives "info".
    /// </summary>
    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Detail => "detail",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
