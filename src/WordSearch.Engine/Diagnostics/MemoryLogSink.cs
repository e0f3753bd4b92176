/*
 * Keeps entries in a list in the order written and searches it from the start, matching whole
 * messages with case counted.
 */
namespace WordSearch.Engine.Diagnostics;

/// <summary>Keeps every line, for tests to read.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    /// <summary>
    /// A live view, not a copy: later writes show in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(LogLevel level, string message) => entries.Add(new LogEntry(level, message));

    public bool Contains(string message) => entries.Exists(e => e.Message == message);

    public bool Contains(LogLevel level, string message) => entries.Exists(e => e.Level == level && e.Message == message);

    public int Count(string message) => entries.Count(e => e.Message == message);

    public void Clear() => entries.Clear();
}
