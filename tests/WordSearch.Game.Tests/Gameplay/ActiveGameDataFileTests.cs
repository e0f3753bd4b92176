/*
 * Checks how the running game is saved, found, read and deleted, using real files in a folder that
 * SceneRig provides. ActiveGameData is static and its path follows the rig's data folder, so each
 * test creates the rig before touching it. Failures are expected to come back as a false result or
 * an empty record together with an error in the log, not as exceptions. Several tests compare raw
 * bytes, so a change to the serialized form or the encoding shows up here.
 */
using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gameplay;

public class ActiveGameDataFileTests
{
    /// <summary>
    /// Each entry breaks the reading at another point: no content, no JSON, JSON cut short, a root
    /// that is not an object, fields of the wrong type, a number too large for a float, and bytes
    /// that are not UTF-8. The text null is valid JSON, yet it yields no record.
    /// </summary>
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

    /// <summary>
    /// Builds a new record on each call, so a test may change its copy, and two calls with one mode
    /// must serialize to the same bytes.
    /// </summary>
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
        using var folder = new SceneRig();

        Assert.Equal(folder.DataFolder, ActiveGameData.dir);
        Assert.Equal("\\board_data.ini", ActiveGameData.file);
        // The path is plain text joining, not Path.Combine. Where the backslash is no separator, a
        // folder named data gives one file name, data\board_data.ini, next to that folder.
        Assert.Equal(folder.DataFolder + "\\board_data.ini", ActiveGameData.path);

        Assert.True(ActiveGameData.SaveGameData(Game(GameMode.Hard)));
        Assert.True(File.Exists(folder.SavedGameFile));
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
        using var folder = new SceneRig();
        // The old content is long on purpose: a save that wrote over it in place without cutting
        // the file would leave a tail of x characters.
        File.WriteAllText(folder.SavedGameFile, new string('x', 5000));

        ActiveGameData.SaveGameData(Game(GameMode.Easy));

        var bytes = File.ReadAllBytes(folder.SavedGameFile);
        Assert.Equal(Encoding.UTF8.GetBytes(ActiveGameData.Serialize(Game(GameMode.Easy))), bytes);
        // 0xEF is the first byte of the UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.False(File.Exists(folder.SavedGameFile + ".tmp"));
        Assert.Equal(GameMode.Easy, ActiveGameData.LoadGameData().Difficulty);
    }

    [Fact]
    public void Existence_is_logged_with_the_path_and_follows_save_and_delete()
    {
        using var folder = new SceneRig();

        // With no file, the level reads as None and loading gives an empty record, neither of
        // which counts as an error.
        Assert.False(ActiveGameData.GameDataFileExist());
        Assert.True(folder.Host.LogSink.Contains(LogLevel.Info, "GameDataFileExist: " + folder.SavedGameFile));
        Assert.Equal("None", ActiveGameData.ReadBoardLevel());
        Assert.Equal(GameMode.None, ActiveGameData.LoadGameData().Difficulty);

        ActiveGameData.SaveGameData(Game(GameMode.Extreme));
        Assert.True(ActiveGameData.GameDataFileExist());
        Assert.Equal("Extreme", ActiveGameData.ReadBoardLevel());

        ActiveGameData.DeleteDataFile();
        Assert.False(ActiveGameData.GameDataFileExist());
        // The second delete finds nothing to remove and must pass without an error in the log.
        ActiveGameData.DeleteDataFile();
        Assert.DoesNotContain(folder.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_still_read()
    {
        using var folder = new SceneRig();
        // The three leading bytes are the UTF-8 byte order mark, which the JSON text itself does
        // not contain.
        File.WriteAllBytes(folder.SavedGameFile, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(ActiveGameData.Serialize(Game(GameMode.Medium)))]);

        Assert.Equal("Medium", ActiveGameData.ReadBoardLevel());
    }

    [Theory]
    [MemberData(nameof(NotASavedGame))]
    public void A_file_that_is_not_a_saved_game_is_logged_moved_aside_and_read_as_the_empty_record(byte[] content)
    {
        using var folder = new SceneRig();
        File.WriteAllBytes(folder.SavedGameFile, content);

        // Loading alone does the moving: afterwards the normal path is free and the same bytes lie
        // under the name ending in .unreadable.
        var game = ActiveGameData.LoadGameData();

        Assert.Equal(GameMode.None, game.Difficulty);
        Assert.Empty(game.GridLetters);
        Assert.Empty(game.Words);
        Assert.Equal(0f, game.DeltaTimer);
        Assert.False(File.Exists(folder.SavedGameFile));
        Assert.Equal(content, File.ReadAllBytes(folder.SavedGameFile + ".unreadable"));
        Assert.Contains(folder.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("ActiveGameData -> LoadGameData: ", StringComparison.Ordinal));

        // Nothing is offered to resume any more, and a later save starts a fresh file beside the old one.
        Assert.False(ActiveGameData.GameDataFileExist());
        ActiveGameData.SaveGameData(Game(GameMode.Hard));
        // The new save must not touch the copy that was set aside.
        Assert.Equal(content, File.ReadAllBytes(folder.SavedGameFile + ".unreadable"));
        Assert.Equal("Hard", ActiveGameData.ReadBoardLevel());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_keeps_the_old_file()
    {
        using var folder = new SceneRig();
        ActiveGameData.SaveGameData(Game(GameMode.Easy));
        var before = File.ReadAllBytes(folder.SavedGameFile);

        var broken = Game(GameMode.Hard);
        // NaN has no form as a JSON number, so the record cannot be serialized, and the save has
        // to fail before the existing file is replaced.
        broken.DeltaTimer = float.NaN;
        Assert.False(ActiveGameData.SaveGameData(broken));
        Assert.Equal(before, File.ReadAllBytes(folder.SavedGameFile));

        Assert.Contains(folder.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("ActiveGameData -> SaveGameData: ", StringComparison.Ordinal));

        // A folder with something in it where the file should be: the rename fails and the folder is left as it was.
        File.Delete(folder.SavedGameFile);
        Directory.CreateDirectory(folder.SavedGameFile);
        File.WriteAllText(Path.Combine(folder.SavedGameFile, "kept"), "kept");
        Assert.False(ActiveGameData.SaveGameData(Game(GameMode.Hard)));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.SavedGameFile, "kept")));
        // The temporary file was written before the rename failed, so the failed save has to
        // remove it too.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(folder.SavedGameFile)!, "*.tmp"));
    }
}
