/*
 * Plays an easy game, finds its first listed word and reads the renderer's recorded draw commands
 * to see how the word's strike is drawn. The one test runs for full and for reduced motion, and
 * looks twice: halfway through WordsToSearch.SweepSeconds and again after the sweep must be over.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>A found word's entry in the list is struck with a short sweep, or at once under reduced motion.</summary>
public class FoundWordSweepTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_found_word_s_strike_sweeps_across_it_letter_by_letter(bool reduced)
    {
        using var game = new GameRig(45);
        // The motion choice is set before the game opens, so the word is found with it already in
        // force.
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.Motion = reduced ? MotionChoice.Reduced : MotionChoice.Full);
        game.OpenGame(GameMode.Easy);
        var word = game.Words[0];
        game.FindWord(word);
        var list = game.Controller._wordsToSearch!.TxtWordsToSearch!;

        // Midway the word is drawn in two: its first letters struck, the rest not yet.
        game.Host.StepSeconds(WordsToSearch.SweepSeconds * 0.5f);
        // Keeps only the text commands cut from the list's own text whose start index lies within
        // the word, so pieces of other entries don't count.
        var pieces = game.Host.Renderer.Commands
            .Where(c => c.Kind == DrawKind.Text && c.Source == list.Text && c.Start >= list.Text.IndexOf(word, StringComparison.Ordinal) && c.Start < list.Text.IndexOf(word, StringComparison.Ordinal) + word.Length)
            .ToList();
        if (reduced)
        {
            Assert.Equal([(word, true)], pieces.Select(p => (p.Text, p.StrikeThrough)));
            Assert.Contains(game.Host.Renderer.Commands, c => c.Kind == DrawKind.Text && c.Text == word && c.StrikeThrough);
        }
        else
        {
            Assert.Equal(list.Text.IndexOf(word, StringComparison.Ordinal), list.SweepStart);
            Assert.Equal(2, pieces.Count);
            Assert.Equal(word, pieces[0].Text + pieces[1].Text);
            Assert.Equal((true, false), (pieces[0].StrikeThrough, pieces[1].StrikeThrough));
        }

        // One and a half sweep lengths have now passed since the word was found, so both cases
        // must end with no sweep (-1) and the whole word struck in one piece.
        game.Host.StepSeconds(WordsToSearch.SweepSeconds);
        Assert.Equal(-1, list.SweepStart);
        Assert.Contains(game.Host.Renderer.Commands, c => c.Kind == DrawKind.Text && c.Text == word && c.StrikeThrough);
    }
}
