using System.Runtime.InteropServices;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The C library's heap, as the graphics driver uses it: a software driver keeps every picture of the
/// window (a few megabytes each) in it. By default the C library raises the size above which a block
/// gets pages of its own each time such a block is freed, so the next pictures come from the common heap,
/// which they leave in holes the heap never gives back: over an evening of games the process grew by
/// tens of megabytes. With the size fixed, a picture's pages go back to the system when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter for the mmap threshold; setting it also stops the library adjusting it.
    private const int MmapThreshold = -3;

    private const int LargeBlockBytes = 128 * 1024;

    private static bool fixedOnce;

    /// <summary>Fixes the threshold at the library's own starting value (Linux with the GNU C library; elsewhere nothing).</summary>
    public static void KeepLargeBlocksApart()
    {
        if (fixedOnce || !OperatingSystem.IsLinux())
        {
            return;
        }

        fixedOnce = true;
        try
        {
            if (MallOpt(MmapThreshold, LargeBlockBytes) == 0)
            {
                Log.Info("NativeHeap: the C library keeps its own threshold for blocks of their own");
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call: its heap is left as it is.
        }
    }

    /// <summary>Hands the free pages of the C library's heap back to the system (Linux with the GNU C library; elsewhere nothing).</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call keeps its heap as it is.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
