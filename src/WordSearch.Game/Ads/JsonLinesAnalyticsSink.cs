using System.Text.Json;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Ads;

/// <summary>
/// The desktop's analytics: each event is appended as one JSON line to "analytics.jsonl" in the data
/// folder — its name, its values and the local time — so nothing leaves the machine. The log
/// keeps a line of each too. A file that would grow past its cap is rolled first: it becomes
/// "analytics.jsonl.1", the one before ".2", and so on to the oldest kept.
/// </summary>
public sealed class JsonLinesAnalyticsSink(long cap) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    /// <summary>How large the file grows before it is rolled, in bytes.</summary>
    public const long DefaultCap = 1024 * 1024;

    /// <summary>The older files kept beside it.</summary>
    public const int OlderKept = 3;

    private readonly LogAnalyticsSink log = new();

    public JsonLinesAnalyticsSink()
        : this(DefaultCap)
    {
    }

    public static string FilePath => AppPaths.InDataFolder(FileName);

    public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        log.SendCustomEvent(eventName, values);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteString("time", GameClock.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        try
        {
            AppPaths.EnsureDataFolder();
            var path = FilePath;
            SafeFile.CheckWritable(path);
            if (File.Exists(path) && new FileInfo(path).Length + buffer.Length > cap && !RollingFile.Roll(path, OlderKept))
            {
                Log.Warning($"Analytics: {path} could not be rolled; it grows past {cap / 1024} KB.");
            }

            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics: could not append {eventName} to {FilePath}: {ex.Message}");
        }
    }
}
