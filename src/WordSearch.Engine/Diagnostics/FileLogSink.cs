namespace WordSearch.Engine.Diagnostics;

/// <summary>Appends lines to a log file; a log that cannot be written never stops the game.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    // The window host readies the game on a worker thread while the window opens: both may write.
    private readonly Lock gate = new();
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writer = null;
            Console.Error.WriteLine($"[warning] Log file {path} cannot be written: {ex.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine($"[{Log.LevelName(level)}] {message}");
            }
            catch (IOException)
            {
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
