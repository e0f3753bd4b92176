using System.Runtime.InteropServices;
using WordSearch.Engine.Files;

namespace WordSearch.Engine.Tests.Files;

/// <summary>
/// Pipes and device nodes made in a test's own folder, never the machine's own: the tests run as root,
/// and a write that wrongly went through one of these destroys nothing but what the test made.
/// </summary>
internal static class SpecialNodes
{
    private const uint CharacterDevice = 0x2000;
    private const uint Fifo = 0x1000;
    private const uint ReadWriteAll = 0x1B6;

    // The numbers of the device that reads as endless zeros: a reader that does not check never ends.
    private const ulong EndlessZeros = (1UL << 8) | 5;

    /// <summary>Why no device node can be made here (the tests run without root), or null when one can.</summary>
    public static string? WhyNoDevices { get; } = ProbeDevices();

    public static void MakePipe(string path) => Make(path, Fifo | ReadWriteAll, 0);

    public static void MakeDevice(string path) => Make(path, CharacterDevice | ReadWriteAll, EndlessZeros);

    /// <summary>True while the path is still the character device it was made as, not a file written over it.</summary>
    public static bool IsDevice(string path) => FileKind.NotRegular(path) == "a character device";

    private static void Make(string path, uint mode, ulong device)
    {
        if (MkNod(FileKind.CPath(path), mode, device) != 0)
        {
            throw new IOException($"mknod {path}: error {Marshal.GetLastPInvokeError()}");
        }
    }

    private static string? ProbeDevices()
    {
        var folder = Directory.CreateTempSubdirectory("ws-node-").FullName;
        try
        {
            MakeDevice(Path.Combine(folder, "zero"));
            return null;
        }
        catch (Exception ex) when (ex is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            return "no device node can be made here (" + ex.Message + "); the tests need root for it";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DllImport("libc", EntryPoint = "mknod", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int MkNod(byte[] path, uint mode, ulong device);
}
