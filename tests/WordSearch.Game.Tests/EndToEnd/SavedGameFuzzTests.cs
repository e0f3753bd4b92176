using WordSearch.Engine.Files;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

public class SavedGameFuzzTests
{
    /// <summary>
    /// A real saved game with bytes changed and cut: reading never throws; the file is either read and
    /// left in place, or moved aside byte for byte; whatever passes the resume check resumes onto the board.
    /// </summary>
    [Theory]
    [InlineData(51)]
    [InlineData(52)]
    public void Flipped_and_cut_saved_games_are_read_or_moved_aside_and_what_passes_the_check_resumes(int seed)
    {
        using var game = new GameRig(seed, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        game.FindWords(2);
        game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
        var original = File.ReadAllBytes(game.SavedGameFile);
        var (rows, columns) = GridHelper.GetGridSize(GameMode.Easy);
        var random = new Random(seed);
        int read = 0, movedAside = 0, resumable = 0, resumed = 0;

        for (var round = 0; round < 600; round++)
        {
            var bytes = Mutate(original, random, round);
            File.WriteAllBytes(game.SavedGameFile, bytes);

            var data = ActiveGameData.LoadGameData();

            var aside = Directory.GetFiles(game.Parent, "*board_data.ini.unreadable*");
            if (aside.Length == 0)
            {
                read++;
                Assert.Equal(bytes, File.ReadAllBytes(game.SavedGameFile));
                if (SavedGameCheck.Problem(data, rows, columns) is null && data.Difficulty == GameMode.Easy)
                {
                    resumable++;
                    if (resumed < 3)
                    {
                        resumed++;
                        game.OpenGameDirectly(GameMode.Easy, resume: true);
                        Assert.Equal(data.GridLetters, game.Letters);
                        Assert.Equal(data.WordsFound, game.WordsFound);
                        game.ToMainMenu();
                    }
                }
            }
            else
            {
                movedAside++;
                Assert.False(SafeFile.Exists(game.SavedGameFile));
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
                File.Delete(aside[0]);
                Assert.Empty(data.GridLetters);
            }
        }

        // Changes land in letters and values as well as in the structure: every outcome must have been seen.
        Assert.True(read > resumable && resumable > 0 && movedAside > 0, $"read {read}, resumable {resumable}, moved aside {movedAside}");
    }

    internal static byte[] Mutate(byte[] original, Random random, int round)
    {
        var bytes = (byte[])original.Clone();
        var flips = random.Next(1, 4);
        for (var f = 0; f < flips; f++)
        {
            // Letters and printable characters more often than anything: they keep the JSON whole.
            bytes[random.Next(bytes.Length)] = random.Next(3) == 0 ? (byte)random.Next(256) : (byte)random.Next('A', 'z' + 1);
        }

        return round % 5 == 0 ? bytes[..random.Next(bytes.Length)] : bytes;
    }
}
