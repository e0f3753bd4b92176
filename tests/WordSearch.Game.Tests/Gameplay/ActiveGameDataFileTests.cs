using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Tests.Gameplay;

public class ActiveGameDataFileTests
{
    public static TheoryData<byte[]> NotASavedGame => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("{\"Difficulty\":2,\"GridLetters\":[\"A\""),
        Encoding.UTF8.GetBytes("[1,2,3]"),
        Encoding.UTF8.GetBytes("null"),
        Encoding.UTF8.GetBytes("{\"Difficulty\":\"Hard\"}"),
        Encoding.UTF8.GetBytes("{\"Difficulty\":2.5}"),
        Encoding.UTF8.GetBytes("{\"GridLetters\":\"ABC\"}"),
        Encoding.UTF8.GetBytes("{\"LineRenderers\":[{\"Point1\":{\"x\":\"1\"}}]}"),
        Encoding.UTF8.GetBytes("{\"DeltaTimer\":1e999}"),
        new byte[] { 0x7B, 0xFF, 0xFE, 0x7D },
    };

    private static SavedGameData Game(GameMode mode) => new()
    {
        Difficulty = mode,
        GridLetters = ["Q", "R"],
        Words = ["QR"],
        DeltaTimer = 61.5f,
    };

    [Fact]
    public void The_saved_game_lies_beside_the_data_folder_as_it_always_has()
    {
        using var folder = new SavedGameFolder();

        Assert.Equal(folder.DataFolder, ActiveGameData.dir);
        Assert.Equal("\\board_data.ini", ActiveGameData.file);
        Assert.Equal(folder.DataFolder + "\\board_data.ini", ActiveGameData.path);

        Assert.True(ActiveGameData.SaveGameData(Game(GameMode.Hard)));
        Assert.True(File.Exists(folder.BoardFile));
        Assert.False(File.Exists(Path.Combine(folder.DataFolder, "board_data.ini")));
        if (!OperatingSystem.IsWindows())
        {
            // The backslash is part of the name: the file is in the data folder's parent.
            Assert.Equal(["data\\board_data.ini"], Directory.GetFiles(folder.Parent).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void Saving_replaces_the_whole_file_in_utf8_without_bom_and_leaves_no_temporary_file()
    {
        using var folder = new SavedGameFolder();
        File.WriteAllText(folder.BoardFile, new string('x', 5000));

        ActiveGameData.SaveGameData(Game(GameMode.Easy));

        var bytes = File.ReadAllBytes(folder.BoardFile);
        Assert.Equal(Encoding.UTF8.GetBytes(ActiveGameData.Serialize(Game(GameMode.Easy))), bytes);
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.False(File.Exists(folder.BoardFile + ".tmp"));
        Assert.Equal(GameMode.Easy, ActiveGameData.LoadGameData().Difficulty);
    }

    [Fact]
    public void Existence_is_logged_with_the_path_and_follows_save_and_delete()
    {
        using var folder = new SavedGameFolder();

        Assert.False(ActiveGameData.GameDataFileExist());
        Assert.True(folder.Host.LogSink.Contains(LogLevel.Info, "GameDataFileExist: " + folder.BoardFile));
        Assert.Equal("None", ActiveGameData.ReadBoardLevel());
        Assert.Equal(GameMode.None, ActiveGameData.LoadGameData().Difficulty);

        ActiveGameData.SaveGameData(Game(GameMode.Extreme));
        Assert.True(ActiveGameData.GameDataFileExist());
        Assert.Equal("Extreme", ActiveGameData.ReadBoardLevel());

        ActiveGameData.DeleteDataFile();
        Assert.False(ActiveGameData.GameDataFileExist());
        ActiveGameData.DeleteDataFile();
        Assert.DoesNotContain(folder.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_still_read()
    {
        using var folder = new SavedGameFolder();
        File.WriteAllBytes(folder.BoardFile, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(ActiveGameData.Serialize(Game(GameMode.Medium)))]);

        Assert.Equal("Medium", ActiveGameData.ReadBoardLevel());
    }

    [Theory]
    [MemberData(nameof(NotASavedGame))]
    public void A_file_that_is_not_a_saved_game_is_logged_moved_aside_and_read_as_the_empty_record(byte[] content)
    {
        using var folder = new SavedGameFolder();
        File.WriteAllBytes(folder.BoardFile, content);

        var game = ActiveGameData.LoadGameData();

        Assert.Equal(GameMode.None, game.Difficulty);
        Assert.Empty(game.GridLetters);
        Assert.Empty(game.Words);
        Assert.Equal(0f, game.DeltaTimer);
        Assert.False(File.Exists(folder.BoardFile));
        Assert.Equal(content, File.ReadAllBytes(folder.BoardFile + ".unreadable"));
        Assert.Contains(folder.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("ActiveGameData -> LoadGameData: ", StringComparison.Ordinal));

        // Nothing is offered to resume any more, and a later save starts a fresh file beside the old one.
        Assert.False(ActiveGameData.GameDataFileExist());
        ActiveGameData.SaveGameData(Game(GameMode.Hard));
        Assert.Equal(content, File.ReadAllBytes(folder.BoardFile + ".unreadable"));
        Assert.Equal("Hard", ActiveGameData.ReadBoardLevel());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_keeps_the_old_file()
    {
        using var folder = new SavedGameFolder();
        ActiveGameData.SaveGameData(Game(GameMode.Easy));
        var before = File.ReadAllBytes(folder.BoardFile);

        var broken = Game(GameMode.Hard);
        broken.DeltaTimer = float.NaN;
        Assert.False(ActiveGameData.SaveGameData(broken));
        Assert.Equal(before, File.ReadAllBytes(folder.BoardFile));

        // A folder where the temporary file would go makes the write fail.
        Directory.CreateDirectory(folder.BoardFile + ".tmp");
        Assert.False(ActiveGameData.SaveGameData(Game(GameMode.Hard)));

        Assert.Equal(before, File.ReadAllBytes(folder.BoardFile));
        Assert.Contains(folder.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("ActiveGameData -> SaveGameData: ", StringComparison.Ordinal));
    }
}
