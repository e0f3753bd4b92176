/*
 * Sets DISPLAY to an empty or unreachable value and checks that X11Display refuses a window with
 * the matching reason; away from Linux the test returns without checking anything.
 */
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

public class X11DisplayTests
{
    [Theory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":187", "display :187 cannot be reached")]
    public void Without_a_reachable_display_no_window_is_tried(string display, string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // DISPLAY belongs to the whole process, so the finally block restores it even when an
        // assertion fails.
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Assert.False(new X11Display().CanOpenWindow(out var why));
            Assert.Equal(reason, why);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved);
        }
    }
}
