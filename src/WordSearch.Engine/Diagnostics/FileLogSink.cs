using System.Text;
using WordSearch.Engine.Files;

namespace WordSearch.Engine.Diagnostics;

/// <summary>
/// The log file of a run: each line starts with its local time. The runs before are kept beside it
/// ("name.1" the last one, up to "name.4"), and a run's file stops growing at its cap, with a last line
/// that says so. A log that cannot be written never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How large one run's log grows, in bytes.</summary>
    public const long DefaultCap = 1024 * 1024;

    /// <summary>The runs whose logs are kept, this one included.</summary>
    public const int RunsKept = 5;

    // Room kept below the cap for the line that says the cap was reached.
    private const int CapLineRoom = 160;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // The window host readies the game on a worker thread while the window opens: both may write.
    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly long cap;
    private StreamWriter? writer;
    private long written;

    public FileLogSink(string path)
        : this(path, TimeProvider.System, DefaultCap)
    {
    }

    public FileLogSink(string path, TimeProvider clock, long cap)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThan(cap, CapLineRoom * 2);
        this.clock = clock;
        this.cap = cap;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            // Where the last runs' logs cannot be moved on, this run's starts over the last one, as a log that is never kept would.
            RollingFile.Roll(path, RunsKept - 1);

            // A link to a device or a pipe that could not be moved on is never written through.
            Files.SafeFile.CheckWritable(path);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), Utf8) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writer = null;
            Console.Error.WriteLine($"[warning] Log file {path} cannot be written: {ex.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{Stamp()} [{Log.LevelName(level)}] {message}";
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            var size = Utf8.GetByteCount(line) + writer.NewLine.Length;
            try
            {
                if (written + size <= cap - CapLineRoom)
                {
                    writer.WriteLine(line);
                    written += size;
                    return;
                }

                var last = $"{Stamp()} [warning] The log has reached its cap of {cap / 1024} KB; the rest of this run is not written down.";
                writer.WriteLine(last.Length < CapLineRoom - 2 ? last : last[..(CapLineRoom - 2)]);
                writer.Dispose();
            }
            catch (IOException)
            {
                // A full disk or a lost file: the game goes on without its log.
            }

            writer = null;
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

    private string Stamp() => clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
}
