using System.Runtime.InteropServices;

namespace WordSearch.Engine.Files;

/// <summary>
/// What kind of thing a path names, links followed. Only regular files are ever read: a named pipe
/// blocks the reader until someone writes, and a device such as /dev/zero never ends.
/// </summary>
internal static class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int TooManyLinks = 40;

    /// <summary>Null for a regular file (or where the kind cannot be told), else what it is, for the log.</summary>
    public static string? NotRegular(string path) => Probe(path, out _);

    /// <summary>
    /// As <see cref="NotRegular"/>, and whether nothing is there at all (a missing file, or a link that
    /// leads to one). A loop of links is told as what it is.
    /// </summary>
    public static string? Probe(string path, out bool missing)
    {
        missing = false;
        if (!OperatingSystem.IsLinux())
        {
            missing = !File.Exists(path) && !Directory.Exists(path);
            return !missing && (File.GetAttributes(path) & FileAttributes.Device) != 0 ? "a device" : null;
        }

        var buffer = new byte[256];
        int result;
        try
        {
            result = Statx(AtFdCwd, CPath(path), 0, StatxType, buffer);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            missing = error is NoSuchEntry or NotAFolder;
            return error == TooManyLinks ? "a loop of links" : null;
        }

        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            RegularType => null,
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x4000 => "a folder",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    // The C library takes a path as NUL-terminated UTF-8.
    internal static byte[] CPath(string path) => System.Text.Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int dirFd, byte[] path, int flags, uint mask, byte[] buffer);
}
