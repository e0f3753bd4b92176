/*
 * Tests how GraphicsWarmUp recognises a compose file by path, and how its watch waits for this
 * process to have one open. The wait returns true when it finds one, and false when the callback
 * says stop or the time runs out.
 */
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

/// <summary>The warm-up's driver load waits for the window's start to be reading the compose tables.</summary>
public class GraphicsWarmUpTests
{
    /// <summary>
    /// The file name decides, not the folder, and it must match as a whole: Composer and
    /// compose.dir are refused. Any other name counts only when the second argument gives that same
    /// path.
    /// </summary>
    [Theory]
    [InlineData("/usr/share/X11/locale/en_US.UTF-8/Compose", null, true)]
    [InlineData("/home/ann/.XCompose", null, true)]
    [InlineData("/home/ann/keys.compose", "/home/ann/keys.compose", true)] // the one XCOMPOSEFILE names
    [InlineData("/home/ann/keys.compose", null, false)]
    [InlineData("/usr/share/X11/locale/compose.dir", null, false)]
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
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var dir = Directory.CreateTempSubdirectory("wordsearch-compose-");
        try
        {
            // Nothing of the kind open: the watch ends when told, or when its time is up.
            Assert.False(GraphicsWarmUp.WaitForComposeFile(() => true, TimeSpan.FromSeconds(5)));
            // The callback never says stop, so only the 50 ms limit can end this wait.
            Assert.False(GraphicsWarmUp.WaitForComposeFile(() => false, TimeSpan.FromMilliseconds(50)));

            var path = Path.Combine(dir.FullName, "Compose");
            File.WriteAllText(path, "<Multi_key> <e> <apostrophe> : \"é\"\n");
            // The file must stay open during the wait: the watch looks for open files, so its mere
            // existence on disk is not enough.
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
}
