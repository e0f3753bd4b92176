/*
 * Tests three static parts of GraphicsWarmUp: telling a compose file by its path, waiting until
 * this process has one open, and wording the trace line about time saved. The path and trace cases
 * are pure input and output. The waiting test uses a real temporary file and real timeouts, and
 * relies on the process having no other compose file open.
 */
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

/// <summary>The warm-up's driver load waits for the window's start to be reading the compose tables, and the trace says what it saved.</summary>
public class GraphicsWarmUpTests
{
    [Theory]
    [InlineData("/opt/xorg/locale/en_US.UTF-8/Compose", null, true)] // a locale's table, wherever the system keeps them
    [InlineData("/home/ann/.XCompose", null, true)]
    [InlineData("/home/ann/keys.compose", "/home/ann/keys.compose", true)] // the one XCOMPOSEFILE names
    [InlineData("/home/ann/keys.compose", null, false)]
    [InlineData("/opt/xorg/locale/compose.dir", null, false)]
    [InlineData("/tmp/Composer", null, false)]
    [InlineData("socket:[48213]", null, false)]
    [InlineData("", "", false)]
    [InlineData(null, null, false)]
    public void A_compose_file_is_told_by_its_name_or_by_the_variable_naming_it(string? path, string? named, bool compose)
    {
        Assert.Equal(compose, GraphicsWarmUp.IsComposeFile(path, named));
    }

    [Fact]
    public void The_watch_sees_a_compose_file_this_process_has_open_and_otherwise_ends_when_told()
    {
        // Elsewhere the test returns early and counts as passed without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var dir = Directory.CreateTempSubdirectory("wordsearch-compose-");
        try
        {
            // Nothing of the kind open: the watch ends when told, or when its time is up.
            Assert.False(GraphicsWarmUp.WaitForComposeFile(() => true, TimeSpan.FromSeconds(5)));
            // The callback never says stop, so only the 50 ms limit can end this wait; the call
            // before it ends through its callback.
            Assert.False(GraphicsWarmUp.WaitForComposeFile(() => false, TimeSpan.FromMilliseconds(50)));

            var path = Path.Combine(dir.FullName, "Compose");
            File.WriteAllText(path, "<Multi_key> <e> <apostrophe> : \"é\"\n");
            // The handle must stay open during the wait, since the watch looks for open files, not
            // for files that exist. The name "Compose" alone makes it match.
            using (File.OpenRead(path))
            {
                Assert.True(GraphicsWarmUp.WaitForComposeFile(() => false, TimeSpan.FromSeconds(5)));
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// The saving is libraries plus driver minus the wait, never below zero: 1 + 40 - 15 = 26.0,
    /// while 1 + 10 - 30 gives 0.0. A time of -1 means not loaded and is left out of the sum: 2 -
    /// 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.8d, 37.4d, 0d, "the window's libraries (0.8 ms) and the graphics driver (37.4 ms)", "about 38.2 ms saved")]
    [InlineData(1d, 40d, 15d, "the window's libraries (1.0 ms) and the graphics driver (40.0 ms)", "the window waited 15.0 ms for it: about 26.0 ms saved")]
    [InlineData(2d, -1d, 0.5d, "the window's libraries (2.0 ms) beside", "about 1.5 ms saved")]
    [InlineData(1d, 10d, 30d, "the graphics driver (10.0 ms)", "about 0.0 ms saved")]
    public void The_trace_says_what_the_warm_up_took_off_the_window_s_start(double libraries, double driver, double waited, string loaded, string saved)
    {
        var line = GraphicsWarmUp.Saved(libraries, driver, waited);

        Assert.Contains(loaded, line, StringComparison.Ordinal);
        Assert.EndsWith(saved, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_warm_up_that_loaded_nothing_says_so()
    {
        Assert.Equal("warm-up saved nothing: the window loaded everything itself", GraphicsWarmUp.Saved(-1d, -1d, 3d));
    }
}
