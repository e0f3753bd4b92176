using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gameplay;

/// <summary>Where the word box stands on the gameplay screen, and how its flight is drawn.</summary>
public class WordBoxPlaceTests
{
    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Medium)]
    [InlineData(GameMode.Hard)]
    [InlineData(GameMode.Extreme)]
    public void The_word_box_stands_between_the_list_and_the_board_and_its_flight_is_drawn_over_the_board(GameMode mode)
    {
        using var game = new GameRig(5);
        game.OpenGame(mode);
        var word = game.Words[0];
        var cells = game.FindOnBoard(word);

        var list = game.Controller._wordsToSearch!.TxtWordsToSearch!.Rect.WorldBounds;
        var panel = game.Host.Get(BoardTemplates.BackPanelName).Rect.WorldBounds;
        var holder = game.Host.Get(PlayTemplates.CurrentWordName).Parent!.Rect.WorldBounds;
        Assert.True(list.Min.Y >= holder.Max.Y, "the list ends above the box");
        Assert.True(holder.Min.Y >= panel.Max.Y, "the box ends above the board");
        Assert.True(panel.Min.Y > 0f, "the board stays on the canvas");

        // Held: the box shows the letters; half-way through its flight it is drawn after every letter of the board.
        game.DragAcross(cells);
        game.Host.StepSeconds(0.15f);
        var commands = game.Host.Renderer.Commands;
        var boxAt = commands.ToList().FindLastIndex(c => c.Kind == DrawKind.Text && c.Text == word);
        var lastLetter = commands.ToList().FindLastIndex(c => c.Kind == DrawKind.Text && c.Text.Length == 1 && c.WorldCenter.Y < panel.Max.Y && c.WorldCenter.Y > panel.Min.Y);
        Assert.True(boxAt > lastLetter, $"the flying box ({boxAt}) is drawn after the board's letters ({lastLetter})");
    }
}
