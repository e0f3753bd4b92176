/*
 * Checks on a real disk how WindowStateFile writes and reads the window's state as JSON, and what
 * it does with a file it cannot use. xUnit makes a new instance for each case, so each has its own
 * temporary folder and log sink; the constructor adds the sink to the shared Log and Dispose takes
 * both away. Refused files meet different ends: JSON with odd values stays in place, text that is
 * not JSON is moved aside, and a pipe, device or folder is left as it is. In all of them Read
 * returns null.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Tests.Files;

namespace WordSearch.Engine.Tests.Hosting;

public sealed class WindowStateFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ws-window-").FullName;
    private readonly MemoryLogSink log = new();

    public WindowStateFileTests() => Log.AddSink(log);

    private string FilePath => WindowStateFile.PathIn(folder);

    public void Dispose()
    {
        // Log outlives the test, so the sink has to go or it would keep collecting the entries of
        // later tests. The delete is recursive because tests leave files, links and folders
        // behind.
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Negative corners are valid, as on a monitor to the left of or above the primary one.
    /// </summary>
    [Theory]
    [InlineData(192, 108, 1536, 864, false, false)]
    [InlineData(-1920, -40, 800, 600, true, false)]
    [InlineData(0, 0, 3840, 2160, false, true)]
    public void A_state_written_reads_back_the_same(int x, int y, int w, int h, bool maximised, bool fullScreen)
    {
        var state = new WindowState(x, y, w, h, maximised, fullScreen);
        Assert.True(WindowStateFile.Write(FilePath, state));
        Assert.Equal(state, WindowStateFile.Read(FilePath));
        // Pins the exact text: property order, no spaces, and both flags written even when false.
        // The flags are spelled out because C# would format a bool as "True", which is not JSON.
        Assert.Equal(
            $"{{\"X\":{x},\"Y\":{y},\"Width\":{w},\"Height\":{h},\"Maximised\":{(maximised ? "true" : "false")},\"FullScreen\":{(fullScreen ? "true" : "false")}}}",
            File.ReadAllText(FilePath));
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Without_a_file_there_is_nothing_to_restore_and_the_log_says_so_plainly()
    {
        // A missing file is a normal start, so it gives null and a single Info entry, not a
        // warning.
        Assert.Null(WindowStateFile.Read(FilePath));
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Info, entry.Level);
    }

    /// <summary>
    /// An empty problem marks the one row that must be accepted. The others are valid JSON with one
    /// thing wrong each, such as a missing corner, a size of zero, a fraction, a number in quotes,
    /// or 2e12, which does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":800,\"Height\":600}", "")] // the flags may be absent
    [InlineData("{\"Y\":2,\"Width\":800,\"Height\":600}", "has no \"X\"")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":0,\"Height\":600}", "odd \"Width\"")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":-800,\"Height\":600}", "odd \"Width\"")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":800,\"Height\":99999}", "odd \"Height\"")]
    [InlineData("{\"X\":1.5,\"Y\":2,\"Width\":800,\"Height\":600}", "odd \"X\"")]
    [InlineData("{\"X\":\"1\",\"Y\":2,\"Width\":800,\"Height\":600}", "odd \"X\"")]
    [InlineData("{\"X\":1,\"Y\":2e12,\"Width\":800,\"Height\":600}", "odd \"Y\"")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":800,\"Height\":600,\"Maximised\":\"yes\"}", "odd \"Maximised\"")]
    [InlineData("[1,2,3]", "not a window record")]
    [InlineData("null", "not a window record")]
    public void A_file_with_odd_values_is_ignored_left_in_place_and_logged(string content, string problem)
    {
        File.WriteAllText(FilePath, content);
        var state = WindowStateFile.Read(FilePath);
        if (problem.Length == 0)
        {
            // Flags missing from the file read as false, the defaults of WindowState.
            Assert.Equal(new WindowState(1, 2, 800, 600), state);
            return;
        }

        Assert.Null(state);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(problem, StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Cut-off and empty files count as not JSON, unlike the text "null" above, which parses and is
    /// therefore left in place.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"X\":1,\"Y\":2,")]
    [InlineData("")]
    public void A_file_that_is_not_json_is_moved_aside_and_a_later_save_starts_afresh(string content)
    {
        File.WriteAllText(FilePath, content);
        Assert.Null(WindowStateFile.Read(FilePath));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("moved aside", StringComparison.Ordinal));

        Assert.True(WindowStateFile.Write(FilePath, new WindowState(1, 2, 300, 500)));
        Assert.Equal(new WindowState(1, 2, 300, 500), WindowStateFile.Read(FilePath));
        // The later save must leave the set-aside copy as it was.
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable"));
    }

    [DeviceFact]
    public void A_file_too_large_to_be_ours_a_pipe_and_a_folder_in_its_place_are_ignored_without_a_crash_or_a_wait()
    {
        // The record is valid apart from its 5000 characters of padding, so only its size can be
        // the reason for refusing it. It is not moved aside.
        File.WriteAllText(FilePath, "{\"X\":1,\"Y\":2,\"Width\":800,\"Height\":600,\"Pad\":\"" + new string('x', 5000) + "\"}");
        Assert.Null(WindowStateFile.Read(FilePath));
        Assert.True(File.Exists(FilePath));

        // A pipe nobody writes to would block a plain read for ever.
        File.Delete(FilePath);
        SpecialNodes.MakePipe(FilePath);

        Assert.Null(WindowStateFile.Read(FilePath));
        File.Delete(FilePath);
        var device = Path.Combine(folder, "device");
        SpecialNodes.MakeDevice(device);
        // The path is now a link, so the check has to look at what the link leads to: a device,
        // not a regular file.
        File.CreateSymbolicLink(FilePath, device);
        Assert.Null(WindowStateFile.Read(FilePath));

        // The save that follows would have made the device node a file of 80 bytes.
        Assert.False(WindowStateFile.Write(FilePath, new WindowState(1, 2, 300, 500)));
        Assert.True(SpecialNodes.IsDevice(device));
        // Counted before the folder case, so that its refusals do not enter into the two.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("not a regular file", StringComparison.Ordinal)));

        // Deletes the link only, not the device behind it, and frees the path for a folder.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        Assert.Null(WindowStateFile.Read(FilePath));
        Assert.False(WindowStateFile.Write(FilePath, new WindowState(1, 2, 300, 500)));
        // A refused save must not have removed the folder to make room for its file.
        Assert.True(Directory.Exists(FilePath));
    }
}
