using System.Runtime.InteropServices;

namespace WordSearch.Engine.Files;

/// <summary>
/// Flushes a folder's entries to disk after a rename, so that a power cut cannot bring the old file
/// back. Only Linux needs it and offers it this way; elsewhere it does nothing.
/// </summary>
internal static class FolderSync
{
    // O_RDONLY | O_CLOEXEC, the same on every Linux architecture; a folder opens read-only as it is.
    private const int ReadOnlyCloseOnExec = 0x80000;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var fd = Open(FileKind.CPath(folder), ReadOnlyCloseOnExec);
            if (fd < 0)
            {
                return;
            }

            _ = Fsync(fd);
            _ = Close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library the rename is still atomic; only its durability is left to the system.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
