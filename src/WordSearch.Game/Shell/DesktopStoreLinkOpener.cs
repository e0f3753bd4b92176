using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Game.Shell;

/// <summary>
/// The desktop's URL opener: xdg-open on Linux (open on macOS) with the address as its single
/// argument, the shell's own association on Windows. No shell command line is ever built, so nothing
/// in the address can be taken for a command. The opener's answer is checked: one that ends with an
/// error (no browser, no handler for the address) counts as not opened.
/// </summary>
public sealed class DesktopStoreLinkOpener(string? unixOpener = null) : IStoreLinkOpener
{
    /// <summary>An opener still running after this long has handed the address to a program that shows it.</summary>
    public const int AnswerMilliseconds = 5000;

    public static DesktopStoreLinkOpener Instance { get; } = new();

    /// <summary>The program that opens addresses outside Windows.</summary>
    public string UnixOpener { get; } = unixOpener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    public Task<bool> Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Error("DesktopStoreLinkOpener: no address to open");
            return Task.FromResult(false);
        }

        Process? process;
        try
        {
            process = Process.Start(StartInfo(url));
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Error($"DesktopStoreLinkOpener: can't open {url}: {ex.Message}");
            return Task.FromResult(false);
        }

        if (process is null)
        {
            // The shell handed the address to a program already running.
            return Task.FromResult(true);
        }

        return Task.Run(() => Answer(process, url));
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

    private static bool Answer(Process process, string url)
    {
        using (process)
        {
            if (!process.WaitForExit(AnswerMilliseconds))
            {
                return true;
            }

            if (process.ExitCode == 0)
            {
                return true;
            }

            Log.Error(string.Format(CultureInfo.InvariantCulture, "DesktopStoreLinkOpener: nothing could open {0} (the opener ended with {1})", url, process.ExitCode));
            return false;
        }
    }
}
