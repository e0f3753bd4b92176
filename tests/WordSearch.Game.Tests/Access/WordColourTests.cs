/*
 * Plays headless games through GameRig and checks how found words are coloured, both as lines on
 * the grid and as marks in the rich-text word list. One theory varies the colour choice and
 * compares two found words with each other; the other varies the theme and compares one word's
 * mark with the theme colour. Settings are put in place before OpenGame, so the words are found
 * under them. Prefix cuts the colour tag out of the list text, so marks are compared as plain
 * strings.
 */
using WordSearch.Engine.Ui;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Access;

public sealed class WordColourTests
{
    [Theory]
    [InlineData(WordColourChoice.OneColour)]
    [InlineData(WordColourChoice.ColourPerWord)]
    public void Found_lines_carry_end_dots_and_take_a_colour_each_only_with_the_choice(WordColourChoice choice)
    {
        using var game = new GameRig(51, drawEachFrame: false);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.WordColours = choice);
        game.OpenGame(GameMode.Easy);
        var words = game.Words;
        game.FindWord(words[0]);
        game.FindWord(words[1]);

        var lines = game.FoundLines.Select(l => l.GetComponent<UiLine>()!).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.True(l.EndDotRadius > 0f));
        var perWord = choice == WordColourChoice.ColourPerWord;
        // One assertion covers both cases: the two line colours must differ with a colour per word
        // and be equal with one colour.
        Assert.Equal(perWord, lines[0].LineColor != lines[1].LineColor);
        if (perWord)
        {
            // Alpha is forced to 1 so that only red, green and blue are compared; a line may be
            // drawn weaker than its palette entry.
            Assert.Equal(WordPalette.Colours[0], lines[0].LineColor with { A = 1f });
            Assert.Equal(WordPalette.Colours[1], lines[1].LineColor with { A = 1f });
        }

        // Struck through in the list either way; in a colour of its own only with the choice.
        var marks = words.Take(2).Select(w => Prefix(game.ListText, "<s>" + w + "</s>")).ToList();
        Assert.Equal(perWord, marks[0] != marks[1]);

        // The live selection has no end dots: a word still being chosen looks unlike a found one.
        var squares = game.Controller.grid_squares;
        // The pointer goes down and is not released, so the selection is still in progress when
        // the lines are read.
        game.Host.PointerDown(squares[0]);
        game.Host.Step();
        var live = game.Controller.Owner.GetComponentsInChildren<UiLine>(includeInactive: true).Where(l => l.Owner.ActiveInHierarchy && !lines.Contains(l)).ToList();
        // Without this, the check on all live lines would pass on an empty list.
        Assert.NotEmpty(live);
        Assert.All(live, l => Assert.Equal(0f, l.EndDotRadius));
    }

    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(2, 0.4f)]
    [InlineData(Persistent_PlayerSettings.HighContrastTheme, 1f)]
    public void One_colour_marks_found_words_in_the_theme_colour_at_full_strength_only_in_high_contrast(int theme, float strength)
    {
        using var game = new GameRig(52, drawEachFrame: false);
        Persistent_PlayerSettings.Instance!.ActiveTheme = theme;
        // The flag is set by hand to agree with the theme index, before the theme values are
        // applied.
        Persistent_PlayerSettings.Instance.Access.HighContrast = theme == Persistent_PlayerSettings.HighContrastTheme;
        Persistent_ColorsManager.Instance!.SetActiveThemeValues();
        game.OpenGame(GameMode.Easy);
        game.FindWord(game.Words[0]);

        var colour = Persistent_ColorsManager.Instance.ThemeColor.WithAlpha(strength);
        Assert.Equal("<color=#" + WordsToSearch.ColorDigits(colour) + ">", Prefix(game.ListText, "<s>" + game.Words[0] + "</s>"));
    }

    /// <summary>The colour tag right before the struck word.</summary>
    private static string Prefix(string list, string struck)
    {
        var at = list.IndexOf(struck, StringComparison.Ordinal);
        Assert.True(at > 0, struck + " is not in the list");
        // Searching backwards from the word finds its nearest tag. The slice runs right up to the
        // word, so the caller's equality also shows that nothing stands between tag and
        // strike-through.
        var open = list.LastIndexOf("<color=", at, StringComparison.Ordinal);
        return list[open..at];
    }
}
