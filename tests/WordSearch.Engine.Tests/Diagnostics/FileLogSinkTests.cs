/*
 * Lets eight threads write 500 lines each through one FileLogSink, then reads the file back and
 * compares it with the full set of expected lines. A lost, torn or interleaved line changes either
 * the count or the text.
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
                // Holds the threads until all eight are ready, so their writes really overlap.
                using var start = new Barrier(threads);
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

            var written = File.ReadAllLines(path);
            Assert.Equal(threads * lines, written.Length);
            var expected = Enumerable.Range(0, threads)
                .SelectMany(t => Enumerable.Range(0, lines).Select(i => $"[info] thread {t} line {i} {new string('x', 40)}"))
                .Order(StringComparer.Ordinal);
            // The order between threads is not fixed, so both sides are sorted ordinally before
            // they are compared.
            Assert.Equal(expected, written.Order(StringComparer.Ordinal));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
