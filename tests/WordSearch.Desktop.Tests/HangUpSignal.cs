using System.Runtime.InteropServices;

namespace WordSearch.Desktop.Tests;

/// <summary>
/// Whether the tests were started with the hang-up signal ignored (under nohup, say): the program
/// they start inherits that, and a hang-up then rightly does not reach it.
/// </summary>
internal static partial class HangUpSignal
{
    private const int SigHup = 1;

    /// <summary>The handler value that means "ignored".</summary>
    private const nint Ignored = 1;

    public static bool IsIgnored { get; } = ReadIgnored();

    private static bool ReadIgnored()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return false;
        }

        // The handler is the first field of struct sigaction on both systems; the room is more than either needs.
        var old = Marshal.AllocHGlobal(256);
        try
        {
            return QueryAction(SigHup, 0, old) == 0 && Marshal.ReadIntPtr(old) == Ignored;
        }
        finally
        {
            Marshal.FreeHGlobal(old);
        }
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int QueryAction(int signal, nint action, nint oldAction);
}
