using WordSearch.Engine.Files;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Puzzle;

namespace WordSearch.Desktop.Tests;

/// <summary>Reads the saved game a program run left, with the game's own reader and resume check.</summary>
internal static class SavedGames
{
    public static SavedGameData Read(TestFolder folder)
    {
        Assert.True(File.Exists(folder.SavedGame), "no saved game was left");
        AppPaths.DataFolder = folder.Path;
        var data = ActiveGameData.LoadGameData();
        Assert.True(File.Exists(folder.SavedGame), "the saved game was not readable and was moved aside");
        return data;
    }

    /// <summary>
    /// Games of the difficulty counted in the player file: a running copy counts a new game when its
    /// board is laid out, so this tells that the game is open. 0 while there is no file.
    /// </summary>
    public static int GamesStarted(TestFolder folder, GameMode mode)
    {
        try
        {
            var data = PlayerDataFileReader.Read(File.ReadAllBytes(folder.In("player.idt")), out _);
            return data is null ? 0 : mode switch
            {
                GameMode.Easy => data.GameData_Easy.Games_Started,
                GameMode.Medium => data.GameData_Medium.Games_Started,
                GameMode.Hard => data.GameData_Hard.Games_Started,
                _ => data.GameData_Extreme.Games_Started,
            };
        }
        catch (IOException)
        {
            return 0;
        }
    }

    public static string? WhyNotResumable(SavedGameData data)
    {
        var (rows, columns) = GridHelper.GetGridSize(data.Difficulty);
        return SavedGameCheck.Problem(data, rows, columns);
    }
}
