namespace WordSearch.Game.Tests.Common;

/// <summary>Things that can stand where a file of the game belongs and must never be read as one.</summary>
internal static class SpecialFiles
{
    public const string NamedPipe = "named pipe";
    public const string DeviceLink = "link to /dev/zero";

    /// <summary>Makes a named pipe, or a link to a device that never ends, at the path.</summary>
    public static void Make(string what, string path)
    {
        if (what == DeviceLink)
        {
            File.CreateSymbolicLink(path, "/dev/zero");
            return;
        }

        Assert.Equal(NamedPipe, what);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
