using System.Diagnostics;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Marks along the program's start-up, for finding where its first frame's time goes: with the
/// environment variable WORDSEARCH_TRACE_STARTUP set to 1, each mark prints one line to the error
/// output with the milliseconds since the process started and the thread it was made on. Otherwise a
/// mark costs one flag test and prints nothing.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "WORDSEARCH_TRACE_STARTUP";

    private static readonly bool On = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly long Origin = Stopwatch.GetTimestamp();
    private static double processAge = -1;

    public static bool Enabled => On;

    public static void Mark(string what)
    {
        if (!On)
        {
            return;
        }

        if (processAge < 0)
        {
            // The process's age when the first mark's clock started: the runtime's own start before it.
            using var self = Process.GetCurrentProcess();
            processAge = Math.Max(0, (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds - Stopwatch.GetElapsedTime(Origin).TotalMilliseconds);
        }

        var ms = processAge + Stopwatch.GetElapsedTime(Origin).TotalMilliseconds;
        Console.Error.WriteLine(FormattableString.Invariant($"startup {ms,7:0.0} ms [{Environment.CurrentManagedThreadId,2}] {what}"));
    }
}
