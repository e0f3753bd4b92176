using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>A saved game that turns out unreadable is told to the player once, and not offered again.</summary>
public class DamagedSavedGameTests
{
    public static TheoryData<string, string, string> Damage => new()
    {
        { "not JSON", "menu", ActiveGameData.UnreadableMovedNotice },
        { "a board of another size", "game", ActiveGameData.UnreadableMovedNotice },
        { "not JSON, and the way aside blocked", "menu", ActiveGameData.UnreadableKeptNotice },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Resuming_a_damaged_saved_game_tells_the_player_once_and_resume_is_not_offered_again(string damage, string endsOn, string notice)
    {
        using var game = new GameRig(drawEachFrame: false);
        if (damage.StartsWith("not JSON", StringComparison.Ordinal))
        {
            File.WriteAllText(game.SavedGameFile, "{\"Difficulty\":");
        }
        else
        {
            GameRig.SaveGame(GameMode.Medium);
        }

        if (damage.EndsWith("blocked", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(game.SavedGameFile + ".unreadable");
        }

        game.ToMainMenu();
        Assert.True(game.Host.Get("btnResume").ActiveSelf);
        Assert.Null(PlayerNotice.Showing);

        game.Click("btnResume");
        game.Host.StepSeconds(0.5f);
        Assert.Equal(notice, PlayerNotice.Showing);
        if (endsOn == "game")
        {
            // The board could not take the saved game: a new game of its difficulty is played instead.
            Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
            Assert.Empty(game.WordsFound);
        }
        else
        {
            Assert.Equal("MainMenu", game.Scene);
            Assert.Null(game.Host.Find("btnResume"));
        }

        // Told once: the same trouble later in the run says nothing more, and the menu offers no resume
        // of the damaged file (after the new game, it offers that game).
        game.ToMainMenu();
        game.Host.StepSeconds(PlayerNotice.ShownSeconds + 1f);
        Assert.Equal(endsOn == "game", game.Host.Find("btnResume") is not null);
        if (endsOn == "menu" && File.Exists(game.SavedGameFile))
        {
            game.OpenPanel();
            game.Click("btnEasy");
            game.Host.Step();
            Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        }

        Assert.Null(PlayerNotice.Showing);
    }
}
