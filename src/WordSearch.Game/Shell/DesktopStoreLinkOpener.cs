using System.ComponentModel;
using System.Diagnostics;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Game.Shell;

/// <summary>
/// The desktop's URL opener: xdg-open on Linux (open on macOS) with the address as its single
/// argument, the shell's own association on Windows. No shell command line is ever built, so nothing
/// in the address can be taken for a command.
/// </summary>
public sealed class DesktopStoreLinkOpener(string? unixOpener = null) : IStoreLinkOpener
{
    public static DesktopStoreLinkOpener Instance { get; } = new();

    /// <summary>The program that opens addresses outside Windows.</summary>
    public string UnixOpener { get; } = unixOpener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    public bool Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Error("DesktopStoreLinkOpener: no address to open");
            return false;
        }

        try
        {
            using var process = Process.Start(StartInfo(url));
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Error($"DesktopStoreLinkOpener: can't open {url}: {ex.Message}");
            return false;
        }
    }

    /// <summary>What would be started for the address on this system.</summary>
    public ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(UnixOpener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
