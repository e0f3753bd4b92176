using System.Diagnostics;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Game.Access;

/// <summary>Runs a desktop tool with its arguments one by one, never through a shell, and gives up after a short wait.</summary>
internal static class ToolRunner
{
    public const int TimeoutMilliseconds = 1500;

    /// <summary>The tool's standard output when it ran and exited with 0; null otherwise (logged).</summary>
    public static string? Run(string tool, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                Log.Warning($"MotionPreference: {tool} did not answer in time");
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info($"MotionPreference: {tool} could not be run: {ex.Message}");
            return null;
        }
    }
}
