/*
 * Checks how a store link is handed to the system's opener program and how the result comes back.
 * StartInfo is only inspected, so nothing is launched there, while Open runs against a missing
 * path or a small script written by the test. Errors are read from the log sink of a headless
 * host.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public class StoreLinkOpenerTests
{
    /// <summary>
    /// The second address holds spaces, quotes and shell syntax, which a command line would split
    /// or expand; as the single entry of ArgumentList it must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=io.github.wordsearch.desktop")]
    [InlineData("market://details?id=a b\"c';rm -rf ~ $(id) `x` & echo")]
    public void The_address_goes_to_the_opener_whole_as_one_argument_without_a_shell(string url)
    {
        var info = DesktopStoreLinkOpener.Instance.StartInfo(url);

        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
            Assert.True(info.UseShellExecute);
            return;
        }

        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([url], info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Equal(string.Empty, info.Arguments);
    }

    [Fact]
    public async Task An_opener_that_cannot_be_started_is_logged_and_answers_false()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var host = new HeadlessHost([new SceneDefinition("Test", _ => { })]).Start();
        var opener = new DesktopStoreLinkOpener("/nonexistent/url-opener");

        Assert.False(await opener.Open("market://details?id=x"));
        // An empty address answers false as well; the log check below looks only for the first
        // address.
        Assert.False(await opener.Open(string.Empty));
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("DesktopStoreLinkOpener: can't open market://details?id=x", StringComparison.Ordinal));
    }

    /// <summary>An opener that starts but ends with an error (no browser, no handler) has opened nothing.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public async Task The_opener_s_own_answer_decides_whether_the_page_was_opened(int exitCode, bool opened)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // An opener of our own that ends with the given code, so the test runs nothing of the system's.
        var dir = Directory.CreateTempSubdirectory("wordsearch-opener-");
        try
        {
            var program = Path.Combine(dir.FullName, "opener");
            File.WriteAllText(program, $"#!/bin/sh\nexit {exitCode}\n");
            // A newly written file has no execute permission, and without it the script could not
            // start, so the row with exit code 0 would fail.
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            using var host = new HeadlessHost([new SceneDefinition("Test", _ => { })]).Start();
            Assert.Equal(opened, await new DesktopStoreLinkOpener(program).Open("https://example.org/"));
            // The error must be logged exactly when Open answers false: absent for exit code 0,
            // present for 1.
            Assert.Equal(!opened, host.LogSink.Entries.Any(e => e.Level == LogLevel.Error && e.Message.StartsWith("DesktopStoreLinkOpener: nothing could open https://example.org/", StringComparison.Ordinal)));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
