namespace WordSearch.Engine.Diagnostics;

/// <summary>The console: the game's own lines, information on the standard output and the rest on the error output; details stay in the file.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Info)
        {
            return;
        }

        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{Log.LevelName(level)}] {message}");
    }
}
