/*
 * Writes real log files through FileLogSink in temporary directories and reads them back to check
 * threading, line format, rotation between runs and the size cap. Each sink is disposed before its
 * file is read, and each directory is deleted in a finally block. A line starts with 24 characters
 * of time and space, which the tests cut off with [24..] where the clock is the real one.
 */
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Tests.Diagnostics;

/// <summary>The log file, which the window's thread and the worker that readies the game write at once.</summary>
public class FileLogSinkTests
{
    [Fact]
    public void Lines_written_from_several_threads_at_once_all_arrive_whole()
    {
        const int threads = 8;
        const int lines = 500;
        var dir = Directory.CreateTempSubdirectory("wordsearch-log-");
        try
        {
            var path = Path.Combine(dir.FullName, "wordsearch.log");
            using (var sink = new FileLogSink(path))
            {
                // The barrier holds each thread until all eight have arrived, so the writes
                // overlap instead of running one thread after another.
                using var start = new Barrier(threads);
                // ToList creates the threads once; a lazy query would make new ones for each pass,
                // and Join would then meet threads that were never started.
                var writers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
                {
                    start.SignalAndWait();
                    for (var i = 0; i < lines; i++)
                    {
                        sink.Write(LogLevel.Info, $"thread {t} line {i} {new string('x', 40)}");
                    }
                })).ToList();
                writers.ForEach(w => w.Start());
                writers.ForEach(w => w.Join());
            }

            // Each line starts with its time, "2027-01-04 03:21:39.755 ".
            var written = File.ReadAllLines(path).Select(l => l[24..]).ToList();
            // 8 threads of 500 lines make 4000; a lost line lowers the count, and one broken in
            // two raises it.
            Assert.Equal(threads * lines, written.Count);
            var expected = Enumerable.Range(0, threads)
                .SelectMany(t => Enumerable.Range(0, lines).Select(i => $"[info] thread {t} line {i} {new string('x', 40)}"))
                .Order(StringComparer.Ordinal);
            // Threads may interleave in any order, so both sides are sorted before they are
            // compared.
            Assert.Equal(expected, written.Order(StringComparer.Ordinal));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void Each_line_starts_with_its_local_time_to_the_millisecond()
    {
        var dir = Directory.CreateTempSubdirectory("wordsearch-log-");
        try
        {
            var path = Path.Combine(dir.FullName, "wordsearch.log");
            // The fixed clock is in UTC, so the machine's time zone cannot change the text, and
            // its 75 milliseconds show that the fraction is padded to .075.
            using (var sink = new FileLogSink(path, new FixedClock(new DateTimeOffset(2027, 1, 4, 3, 21, 9, 75, TimeSpan.Zero)), FileLogSink.DefaultCap))
            {
                sink.Write(LogLevel.Warning, "No sound device.");
                sink.Write(LogLevel.Detail, "raylib: AUDIO: Failed to initialize playback device");
            }

            Assert.Equal(["2027-01-04 03:21:09.075 [warning] No sound device.", "2027-01-04 03:21:09.075 [detail] raylib: AUDIO: Failed to initialize playback device"], File.ReadAllLines(path));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>Seven runs in a row: the last five are kept, the newest in the file itself, the oldest in ".4".</summary>
    [Fact]
    public void The_last_five_runs_are_kept_newest_first()
    {
        var dir = Directory.CreateTempSubdirectory("wordsearch-log-");
        try
        {
            var path = Path.Combine(dir.FullName, "wordsearch.log");
            for (var run = 1; run <= 7; run++)
            {
                // The sink is disposed at the end of each turn, so opening the same path again
                // counts as a new run and moves the older files along.
                using var sink = new FileLogSink(path);
                sink.Write(LogLevel.Info, $"run {run}");
            }

            string[] kept = ["wordsearch.log", "wordsearch.log.1", "wordsearch.log.2", "wordsearch.log.3", "wordsearch.log.4"];
            Assert.Equal(kept, Directory.GetFiles(dir.FullName).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.Equal(["[info] run 7", "[info] run 6", "[info] run 5", "[info] run 4", "[info] run 3"], kept.Select(f => File.ReadAllText(Path.Combine(dir.FullName, f)).Trim()[24..]));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>A run that writes far more than the cap leaves a file under it: its first lines whole, then a line that says so.</summary>
    [Theory]
    [InlineData(1000, 10)]
    [InlineData(1000, 400)]
    [InlineData(4096, 1000)]
    public void A_run_stops_writing_at_the_cap_and_says_so(long cap, int length)
    {
        var dir = Directory.CreateTempSubdirectory("wordsearch-log-");
        try
        {
            var path = Path.Combine(dir.FullName, "wordsearch.log");
            using (var sink = new FileLogSink(path, TimeProvider.System, cap))
            {
                for (var i = 0; i < 500; i++)
                {
                    sink.Write(LogLevel.Info, $"line {i} " + new string('x', length));
                }
            }

            // The notice counts towards the cap too: the finished file, last line included, may
            // not exceed it.
            Assert.InRange(new FileInfo(path).Length, 1, cap);
            var lines = File.ReadAllLines(path);
            Assert.Contains("[warning] The log has reached its cap", lines[^1], StringComparison.Ordinal);
            // The lines before the notice must be 0, 1, 2 and so on at full length, so none is
            // cut, skipped or written after the cap was met.
            Assert.Equal(Enumerable.Range(0, lines.Length - 1).Select(i => $"[info] line {i} " + new string('x', length)), lines[..^1].Select(l => l[24..]));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
