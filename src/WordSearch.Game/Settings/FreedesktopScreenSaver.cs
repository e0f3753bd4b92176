/*
 * Holds at most one screensaver inhibit at a time, identified by the cookie the service returns.
 * Inhibit asks for it and stores the cookie, and UnInhibit sends that cookie back. Both go through
 * Call, which starts a command-line tool and blocks until it exits or times out. Expected failures
 * there are logged and come back as null. IsAvailable lets a caller check for a bus and a tool
 * beforehand.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Game.Settings;

/// <summary>
/// The freedesktop screensaver's inhibit call on the session bus, made through the desktop's own
/// D-Bus command-line tool (dbus-send, or gdbus). The cookie of the inhibit is kept to lift it again.
/// </summary>
internal sealed partial class FreedesktopScreenSaver
{
    private const string Service = "org.freedesktop.ScreenSaver";
    private const string ObjectPath = "/org/freedesktop/ScreenSaver";
    private const string ApplicationName = "Word Search";
    private const string Reason = "Prevent Sleeping is on";
    /// <summary>
    /// The longest wait for the tool to exit; the calling thread is blocked meanwhile.
    /// </summary>
    private const int TimeoutMilliseconds = 3000;

    /// <summary>
    /// Null means that no inhibit is held. Being nullable, it keeps a cookie of 0 distinct from
    /// none.
    /// </summary>
    private uint? cookie;

    public bool IsInhibited => cookie is not null;

    /// <summary>Whether there is a session bus and a tool to speak to it.</summary>
    public static bool IsAvailable(out string why)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")))
        {
            // Without an address the tools would try to start a bus of their own.
            why = "there is no session bus";
            return false;
        }

        if (FindTool("dbus-send") is null && FindTool("gdbus") is null)
        {
            why = "neither dbus-send nor gdbus is installed";
            return false;
        }

        why = string.Empty;
        return true;
    }

    /// <summary>Reads the cookie from a tool's reply ("uint32 42" or "(uint32 42,)").</summary>
    public static uint? ParseCookie(string reply)
    {
        // For "(uint32 42,)" the group captures "42" and the result is 42. Digits beyond
        // 4294967295 still match, but fail to parse and give null.
        var m = CookiePattern().Match(reply ?? string.Empty);
        return m.Success && uint.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var c) ? c : null;
    }

    public void Inhibit()
    {
        // A second request would overwrite the cookie, and the first inhibit could then no longer
        // be lifted.
        if (cookie is not null)
        {
            return;
        }

        // The same two values in two notations: dbus-send needs a type prefix on each, gdbus takes
        // them bare.
        var reply = Call("Inhibit", ["string:" + ApplicationName, "string:" + Reason], [ApplicationName, Reason]);
        // Call has already logged the reason. The cookie stays null, so a later Inhibit tries
        // again.
        if (reply is null)
        {
            return;
        }

        cookie = ParseCookie(reply);
        if (cookie is null)
        {
            Log.Warning("PreventSleepingController: the screensaver gave no inhibit cookie: " + reply.Trim());
        }
    }

    public void UnInhibit()
    {
        if (cookie is not uint c)
        {
            return;
        }

        // Forgotten before the call and whatever its outcome, so the next Inhibit sends a new
        // request.
        cookie = null;
        var text = c.ToString(CultureInfo.InvariantCulture);
        Call("UnInhibit", ["uint32:" + text], [text]);
    }

    /// <summary>
    /// Returns the first match in PATH order, or null when PATH is unset or no folder has the file.
    /// It checks existence only; a file that cannot be started shows up as an exception in Call.
    /// </summary>
    private static string? FindTool(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Runs the method through whichever tool there is; the arguments go one by one, never through a shell.</summary>
    private static string? Call(string method, string[] dbusSendArgs, string[] gdbusArgs)
    {
        ProcessStartInfo info;
        if (FindTool("dbus-send") is { } dbusSend)
        {
            info = new ProcessStartInfo(dbusSend);
            // The order matters: options first, then object path and method, and the method's
            // arguments last.
            foreach (var a in new[] { "--session", "--print-reply=literal", "--dest=" + Service, ObjectPath, Service + "." + method })
            {
                info.ArgumentList.Add(a);
            }

            foreach (var a in dbusSendArgs)
            {
                info.ArgumentList.Add(a);
            }
        }
        else if (FindTool("gdbus") is { } gdbus)
        {
            info = new ProcessStartInfo(gdbus);
            foreach (var a in new[] { "call", "--session", "--dest", Service, "--object-path", ObjectPath, "--method", Service + "." + method })
            {
                info.ArgumentList.Add(a);
            }

            foreach (var a in gdbusArgs)
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            Log.Warning("PreventSleepingController: neither dbus-send nor gdbus is installed");
            return null;
        }

        // Redirecting the streams requires starting the process without the shell.
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.CreateNoWindow = true;
        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                Log.Warning($"PreventSleepingController: {method} could not be sent");
                return null;
            }

            // Both streams are read while the process runs; otherwise a full pipe could block the
            // tool, and the wait below would time out.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                Log.Warning($"PreventSleepingController: the screensaver did not answer {method}");
                return null;
            }

            if (process.ExitCode != 0)
            {
                // Result waits for the rest of the error text, which may still be arriving after
                // the exit.
                Log.Warning($"PreventSleepingController: {method} failed: {error.Result.Trim()}");
                return null;
            }

            return output.Result;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Reached, for example, when the tool was found but the system refuses to start it;
            // the caller sees null as with any other failure.
            Log.Warning($"PreventSleepingController: {method} could not be sent: {ex.Message}");
            return null;
        }
    }

    [GeneratedRegex(@"uint32\s+(\d+)", RegexOptions.CultureInvariant)]
    private static partial Regex CookiePattern();
}
