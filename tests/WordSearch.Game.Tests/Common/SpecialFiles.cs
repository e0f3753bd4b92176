using System.Runtime.InteropServices;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Tests.Common;

/// <summary>
/// Things that can stand where a file of the game belongs and must never be read as one. Each is made
/// in the test's own folder, never the machine's: the tests run as root, and a save that wrongly went
/// through one would destroy nothing but what the test made.
/// </summary>
internal static class SpecialFiles
{
    public const string NamedPipe = "named pipe";
    public const string DeviceLink = "link to a device node";

    /// <summary>The node a <see cref="DeviceLink"/> leads to, beside the file it stands for.</summary>
    public const string DeviceName = "device-node";

    private const uint CharacterDevice = 0x2000;
    private const uint Fifo = 0x1000;
    private const uint ReadWriteAll = 0x1B6;

    // The numbers of the device that reads as endless zeros: a reader that does not check never ends.
    private const ulong EndlessZeros = (1UL << 8) | 5;

    /// <summary>Why no device node can be made here (the tests run without root), or null when one can.</summary>
    public static string? WhyNoDevices { get; } = ProbeDevices();

    /// <summary>Makes a named pipe, or a link to a device node of its own that never ends, at the path.</summary>
    public static void Make(string what, string path)
    {
        if (what == DeviceLink)
        {
            var device = DeviceBeside(path);
            Node(device, CharacterDevice | ReadWriteAll, EndlessZeros);
            File.CreateSymbolicLink(path, device);
            return;
        }

        Assert.Equal(NamedPipe, what);
        Node(path, Fifo | ReadWriteAll, 0);
    }

    /// <summary>The node a device link made at the path leads to.</summary>
    public static string DeviceBeside(string path) => Path.Combine(Path.GetDirectoryName(path)!, DeviceName);

    /// <summary>True while the path is still a character device, not a file a save put in its place.</summary>
    public static bool IsDevice(string path) =>
        SafeFile.NotReadable(path, long.MaxValue)?.Contains("a character device", StringComparison.Ordinal) == true;

    private static void Node(string path, uint mode, ulong device)
    {
        if (MkNod(System.Text.Encoding.UTF8.GetBytes(path + "\0"), mode, device) != 0)
        {
            throw new IOException($"mknod {path}: error {Marshal.GetLastPInvokeError()}");
        }
    }

    private static string? ProbeDevices()
    {
        var folder = Directory.CreateTempSubdirectory("ws-node-").FullName;
        try
        {
            Node(Path.Combine(folder, DeviceName), CharacterDevice | ReadWriteAll, EndlessZeros);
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
