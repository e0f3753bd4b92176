using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;

namespace WordSearch.Desktop.Tests;

public class SignalTests
{
    /// <summary>Shutdown (TERM), Ctrl+C (INT) and a hang-up (HUP: the terminal closing, a logout) end the program as closing its window does.</summary>
    [SignalFact("TERM")]
    public void A_shutdown_in_the_middle_of_a_game_leaves_a_saved_game_that_resumes() => SignalMidGame("TERM");

    [SignalFact("INT")]
    public void A_ctrl_c_in_the_middle_of_a_game_leaves_a_saved_game_that_resumes() => SignalMidGame("INT");

    [SignalFact("HUP")]
    public void A_hang_up_in_the_middle_of_a_game_leaves_a_saved_game_that_resumes() => SignalMidGame("HUP");

    private static void SignalMidGame(string signal)
    {
        using var folder = new TestFolder();
        using (var game = GameProcess.Start("--headless", "--data-dir", folder.Path, "--start", "hard", "--frames", "2000000000"))
        {
            // The new game is counted in the player record when its board is laid out.
            game.WaitUntil(() => SavedGames.GamesStarted(folder, GameMode.Hard) == 1, "the game had opened");
            game.Signal(signal);

            Assert.Equal(0, game.WaitForExit());
            Assert.Contains("A signal asked the game to quit", game.Output, StringComparison.Ordinal);
        }

        var saved = SavedGames.Read(folder);
        Assert.Equal(GameMode.Hard, saved.Difficulty);
        Assert.Null(SavedGames.WhyNotResumable(saved));
        Assert.True(File.Exists(folder.In(Persistent_PlayerSettings.FileName)), "the settings were not saved");

        // Resumed through the menu, the board holds the letters that were saved.
        using var host = new HeadlessHost(GameScenes.All(), folder.Path);
        host.Start(0);
        host.Step();
        host.Click(host.Get("btnResume"));
        host.StepSeconds(1f);
        Assert.Equal(UtilNames.Scene_GamePlay, host.ActiveScene.Name);
        var controller = FindController(host);
        Assert.Equal(saved.GridLetters, controller.grid_squares_script.ConvertAll(s => s._Letter ?? string.Empty));
        Assert.Equal(1, Persistent_PlayerData.Instance!.GameData_Hard.Games_Started);
    }

    private static GameController FindController(HeadlessHost host) =>
        host.ActiveScene.Roots.Select(r => r.GetComponentInChildren<GameController>()).First(c => c is not null)!;
}
