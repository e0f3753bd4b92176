using System.Diagnostics;
using System.Text;

namespace WordSearch.Desktop.Tests;

/// <summary>
/// The real program, started with "dotnet" on the built program beside the tests, headless, with
/// its output collected. Every wait has a limit, so a program that hangs fails the test instead of
/// holding it up.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private bool disposed;

    private GameProcess(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "WordSearch.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output => Read(output);

    public string Errors => Read(errors);

    public static GameProcess Start(params string[] args) => new(args);

    /// <summary>Runs the program to its end and gives its exit code.</summary>
    public static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var p = Start(args);
        var code = p.WaitForExit();
        return (code, p.Output, p.Errors);
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not end within {Limit.TotalSeconds} s. Output:\n{Output}\n{Errors}");
        }

        // The parameterless wait lets the output readers finish.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until the condition holds, failing when the limit passes or the program ends first.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + Limit;
        while (!condition())
        {
            if (process.HasExited)
            {
                Assert.Fail($"The program ended before {what}. Output:\n{Output}\n{Errors}");
            }

            if (DateTime.UtcNow > until)
            {
                Assert.Fail($"Not {what} within {Limit.TotalSeconds} s. Output:\n{Output}\n{Errors}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Sends a signal by name (TERM, INT, HUP) through the system's kill command.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.True(kill.WaitForExit(Limit), "kill did not return");
        Assert.Equal(0, kill.ExitCode);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(Limit);
        }

        process.Dispose();
    }

    private static void Append(StringBuilder into, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (into)
        {
            into.AppendLine(line);
        }
    }

    private static string Read(StringBuilder from)
    {
        lock (from)
        {
            return from.ToString();
        }
    }
}
