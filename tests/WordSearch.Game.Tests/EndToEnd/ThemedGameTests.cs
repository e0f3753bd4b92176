/*
 * Plays games whose theme is picked on the new-game panel and follows that theme from the panel to
 * the board, the category label and the saved file. WordsOf supplies the words a category may
 * give, and the drawn words are checked against it as a subset, since a board uses only some of
 * them. One test takes a themed game through saving, restart and resume to the win; the other
 * covers the two choices that name no category, and the order in which the arrows step through
 * them.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>Games of a theme chosen on the new-game panel, through the pointer.</summary>
public class ThemedGameTests
{
    /// <summary>
    /// Normalised and upper-cased to match the words as the game lists them; the raw entries might
    /// differ in spelling or case.
    /// </summary>
    private static HashSet<string> WordsOf(string category) =>
        [.. CategorizedWordsListData.GetWordsFromCategory(category).Select(w => CategorizedWordsListData.NormalizeWord(w).ToUpperInvariant())];

    [Theory]
    [InlineData("Animals", GameMode.Easy)]
    [InlineData("Body Parts", GameMode.Medium)]
    [InlineData("Insects", GameMode.Extreme)]
    public void A_chosen_theme_draws_its_words_shows_its_name_and_is_saved_and_resumed_as_it(string theme, GameMode mode)
    {
        using var game = new GameRig(31, drawEachFrame: false);
        game.OpenGame(mode, theme: theme);

        var words = game.Words;
        Assert.Equal(theme, game.Controller._wordsToSearch!._Category);
        Assert.Equal(theme, game.Controller._wordsToSearch!.txtCategory!.Text);
        // The first argument is the larger set: every drawn word must belong to the theme.
        Assert.Subset(WordsOf(theme), words.ToHashSet());
        game.FindWords(1);

        game.ToMainMenu();
        var saved = File.ReadAllText(game.SavedGameFile);
        Assert.Contains("\"Category\":\"" + theme + "\"", saved, StringComparison.Ordinal);

        // A themed game without hints writes the seven keys and nothing more.
        Assert.EndsWith("}", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Daily\"", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("\"HintsUsed\"", saved, StringComparison.Ordinal);
        // Reading the file and writing it again must give the same text, character for character,
        // so no key is lost, added or reordered.
        Assert.Equal(saved, ActiveGameData.Serialize(ActiveGameData.Deserialize(saved)!));

        game.Restart();
        game.OpenGame(mode, resume: true);
        Assert.Equal(words, game.Words);
        Assert.Equal(theme, game.Controller._wordsToSearch!.txtCategory!.Text);
        // The resumed game is paused, so P has to start it before words can be found.
        game.Host.Tap(InputKey.P);
        game.Host.Step();
        game.FindWords(int.MaxValue);
        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
    }

    [Fact]
    public void Surprise_me_draws_one_category_and_any_words_draws_none_and_the_panel_keeps_the_choice()
    {
        using var game = new GameRig(32, drawEachFrame: false);
        game.OpenGame(GameMode.Easy, theme: NewGameController.SurpriseMe);

        var category = game.Controller._wordsToSearch!._Category;
        // The stored category is the one drawn, not the label of the choice.
        Assert.Contains(category, CategorizedWordsListData.Categories);
        Assert.Subset(WordsOf(category!), game.Words.ToHashSet());
        Assert.Equal(category, game.Controller._wordsToSearch!.txtCategory!.Text);

        // Back on the menu the panel still offers the last choice; stepping round it comes to the general list.
        game.ToMainMenu();
        game.OpenPanel();
        Assert.Equal(NewGameController.SurpriseMe, GameRig.TextOf(game.Host.Get("txtTheme")).Text);
        game.Click("btnThemeNext");
        Assert.Equal(NewGameController.AnyWords, GameRig.TextOf(game.Host.Get("txtTheme")).Text);
        // The first step back returns from the general list to the surprise choice, the second
        // reaches Insects, the category just before it.
        game.Click("btnThemePrevious");
        game.Click("btnThemePrevious");
        Assert.Equal("Insects", GameRig.TextOf(game.Host.Get("txtTheme")).Text);
        // Two steps forward from Insects pass the surprise choice and end on the general list,
        // which the next game then uses.
        game.Click("btnThemeNext");
        game.Click("btnThemeNext");

        game.Click("btnEasy");
        game.Host.StepSeconds(0.3f);
        // Leaving the first game saved it, so the panel asks before a new one replaces it.
        game.Click("btnMsgNewGame");
        game.Host.Step();
        Assert.Null(game.Controller._wordsToSearch!._Category);
        Assert.Equal(string.Empty, game.Controller._wordsToSearch!.txtCategory!.Text);
    }
}
