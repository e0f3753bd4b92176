/*
 * Damages a valid settings file 1500 times per seed and feeds each version to
 * PlayerSettingsFile.Read. Each round overwrites the same path with a fresh mutation of the
 * original bytes, so damage does not build up from round to round. The result is either data, with
 * the file untouched, or null, with the same bytes found under the ".unreadable" name.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.EndToEnd;

namespace WordSearch.Game.Tests.Settings;

public class SettingsFileFuzzTests
{
    /// <summary>
    /// A saved settings file with bytes changed and cut: reading never throws; the file is either read
    /// and left in place, or moved aside byte for byte and the defaults kept.
    /// </summary>
    [Theory]
    [InlineData(61)]
    [InlineData(62)]
    public void Flipped_and_cut_settings_files_are_read_or_moved_aside_whole(int seed)
    {
        using var host = new HeadlessHost([new SceneDefinition("Test", _ => { })]).Start();
        var path = Path.Combine(host.DataFolder, Persistent_PlayerSettings.FileName);
        PlayerSettingsFile.Write(path, PlayerSettingsFile.Snapshot(SettingsContainerData.GetSettings(), 2));
        var original = File.ReadAllBytes(path);
        // The fixed seed makes a failing round repeatable.
        var random = new Random(seed);
        int read = 0, movedAside = 0;

        for (var round = 0; round < 1500; round++)
        {
            var bytes = SavedGameFuzzTests.Mutate(original, random, round);
            File.WriteAllBytes(path, bytes);

            var data = PlayerSettingsFile.Read(path, out var kept);

            Assert.False(kept);
            if (data is not null)
            {
                read++;
                Assert.Equal(bytes, File.ReadAllBytes(path));
                var settings = SettingsContainerData.GetSettings();
                PlayerSettingsFile.ApplyStates(data, settings);
                Assert.Equal(6, settings.Count);
            }
            else
            {
                movedAside++;
                Assert.False(File.Exists(path));
                Assert.Equal(bytes, File.ReadAllBytes(path + ".unreadable"));
                // Frees the name for the next rejected file, which would otherwise be moved to a
                // numbered one and be missed by the check above.
                File.Delete(path + ".unreadable");
            }
        }

        // Guards against an empty success: both outcomes must have occurred at least once.
        Assert.True(read > 0 && movedAside > 0, $"read {read}, moved aside {movedAside}");
    }
}
