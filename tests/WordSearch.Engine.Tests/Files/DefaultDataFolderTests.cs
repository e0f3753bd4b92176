using WordSearch.Engine.Files;

namespace WordSearch.Engine.Tests.Files;

public class DefaultDataFolderTests
{
    /// <summary>
    /// On Linux the default data folder follows XDG_DATA_HOME when it is an absolute path, and is
    /// ~/.local/share/WordSearch otherwise (a relative one means nothing there). HOME is pointed at a
    /// temporary folder, so no real one is touched.
    /// </summary>
    [Theory]
    [InlineData("xdg", "xdg/WordSearch")]
    [InlineData(null, "home/.local/share/WordSearch")]
    [InlineData("", "home/.local/share/WordSearch")]
    [InlineData("relative/data", "home/.local/share/WordSearch")]
    public void The_default_data_folder_on_linux_honours_xdg_data_home(string? xdgDataHome, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var dir = Directory.CreateTempSubdirectory("wordsearch-xdg-");
        var (home, xdg) = (Environment.GetEnvironmentVariable("HOME"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("HOME", Path.Combine(dir.FullName, "home"));
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome is { Length: > 0 } and not "relative/data" ? Path.Combine(dir.FullName, xdgDataHome) : xdgDataHome);

            Assert.Equal(Path.Combine(dir.FullName, expected), AppPaths.DefaultDataFolder);
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", home);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            dir.Delete(true);
        }
    }
}
