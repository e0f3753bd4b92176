using System.Runtime.InteropServices;

namespace WordSearch.Desktop.Tests;

/// <summary>
/// Whether the tests were started with a signal ignored: the hang-up under nohup, the interrupt for a
/// job a shell started in the background. The program they start inherits that, and the signal then
/// rightly does not reach it.
/// </summary>
internal static partial class IgnoredSignals
{
    /// <summary>The handler value that means "ignored".</summary>
    private const nint Ignored = 1;

    /// <summary>The signal's number, the same on Linux and macOS.</summary>
    public static int Number(string name) => name switch
    {
        "HUP" => 1,
        "INT" => 2,
        "TERM" => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a signal the tests send"),
    };

    public static bool IsIgnored(string name)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return false;
        }

        // The handler is the first field of struct sigaction on both systems; the room is more than either needs.
        var old = Marshal.AllocHGlobal(256);
        try
        {
            return QueryAction(Number(name), 0, old) == 0 && Marshal.ReadIntPtr(old) == Ignored;
        }
        finally
        {
            Marshal.FreeHGlobal(old);
        }
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int QueryAction(int signal, nint action, nint oldAction);
}
