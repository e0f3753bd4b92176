/*
 * Checks how GamepadMappings reads a player's own pad mappings from a text file in the data
 * folder. Load gives the accepted lines joined with plain line ends, or null when none apply,
 * while Check takes the text itself and counts the lines it dropped. A log sink in memory shows
 * when a warning is given. The sink is added to the shared Log before each test and removed in
 * Dispose, together with the temporary folder.
 */
using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Tests.Gamepad;

public sealed class GamepadMappingsTests : IDisposable
{
    private const string Pad = "030000005e0400000b13000015050000,Xbox Series Controller,a:b0,b:b1,x:b2,y:b3,leftx:a0,lefty:a1,platform:Linux,";
    /// <summary>
    /// The id is 32 hex digits, so the first 33 characters are the id and its comma; the rows below
    /// cut there to build a line that has a name but no bindings.
    /// </summary>
    private const string Other = "03000000de2800000512000010010000,Handheld,a:b3,b:b4,start:b11,";

    private readonly string folder = Directory.CreateTempSubdirectory("ws-pads-").FullName;
    private readonly MemoryLogSink log = new();

    public GamepadMappingsTests() => Log.AddSink(log);

    private string FilePath => Path.Combine(folder, GamepadMappings.FileName);

    public void Dispose()
    {
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each row has the file's text, what Load returns and how many lines are dropped. Comments and
    /// blank lines are skipped without being counted, so a file of comments gives null with 0
    /// dropped.
    /// </summary>
    public static TheoryData<string, string, string?, int> Files => new()
    {
        { "comments, blank lines and Windows line ends", $"# my pads\r\n\r\n{Pad}\r\n{Other}\r\n", $"{Pad}\n{Other}\n", 0 },
        { "a last line without its line end", Pad, Pad + "\n", 0 },
        {
            "lines that are no mapping are left out, the rest applies",
            $"{Pad}\nhello\n0300,short guid,a:b0,\nzz00000000000000000000000000000z,hex?,a:b0,\n{Other[..33]}name only\n{Pad.Replace("a:b0", "a", StringComparison.Ordinal)}\n{Other}\n",
            $"{Pad}\n{Other}\n",
            5
        },
        { "a control character hides in a line", $"{Pad}\n{Other.Replace("Handheld", "Hand\u0007held", StringComparison.Ordinal)}\n", Pad + "\n", 1 },
        { "nothing but words", "these are not\nmappings at all\n", null, 2 },
        { "only comments", "# nothing yet\n", null, 0 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_data_folders_mappings_are_checked_line_by_line(string name, string text, string? applied, int dropped)
    {
        File.WriteAllText(FilePath, text);
        Assert.True(applied == GamepadMappings.Load(folder), name);
        Assert.Equal(dropped, GamepadMappings.Check(text).Dropped);
        // A warning is expected exactly when nothing applies; dropped lines beside a good one do
        // not cause one.
        Assert.Equal(applied is null, log.Entries.Any(e => e.Level == LogLevel.Warning));
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    [Fact]
    public void Without_a_file_nothing_applies_and_nothing_is_said()
    {
        Assert.Null(GamepadMappings.Load(folder));
        // A missing file is normal and stays silent, unlike a file that is there but holds no
        // mapping.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_file_too_large_or_a_folder_in_its_place_is_logged_and_left_alone()
    {
        var big = new StringBuilder();
        // Every line is a valid mapping, so only the size can be the reason for null. The text is
        // plain ASCII, so its length in characters is also the file's length in bytes.
        while (big.Length <= GamepadMappings.MaxBytes)
        {
            big.Append(Pad).Append('\n');
        }

        File.WriteAllText(FilePath, big.ToString());
        Assert.Null(GamepadMappings.Load(folder));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("were not read", StringComparison.Ordinal));
        Assert.Equal(big.Length, new FileInfo(FilePath).Length);

        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        // Without this the warning about the large file would satisfy the last check.
        log.Clear();
        Assert.Null(GamepadMappings.Load(folder));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_binary_file_yields_no_mapping()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(FilePath, bytes);
        Assert.Null(GamepadMappings.Load(folder));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
    }
}
