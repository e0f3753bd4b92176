/*
 * Checks how the dragged line is drawn by reading the renderer's draw commands at three moments:
 * before the press, while the pointer is held on the last cell, and after release. A ring in the
 * theme colour must exist only in the middle one, while the line itself keeps its colour once the
 * word is found.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Gameplay;

/// <summary>The line under the pointer while a word is dragged, beside the lines of words found.</summary>
public class SelectionLineLookTests
{
    private static List<DrawCommand> Lines(GameRig game) => [.. game.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Line)];

    /// <summary>
    /// Other outlines may share the theme colour, so the test compares counts with the number taken
    /// before the press.
    /// </summary>
    private static List<DrawCommand> Rings(GameRig game, Color theme) =>
        [.. game.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.StrokeRect && c.Color == theme)];

    [Theory]
    [InlineData(GameMode.Easy, 0)]
    [InlineData(GameMode.Hard, 1)]
    [InlineData(GameMode.Easy, 2)]
    public void The_line_being_dragged_is_ringed_at_full_strength_and_found_lines_are_not(GameMode mode, int theme)
    {
        using var game = new GameRig(9);
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(theme);
        game.OpenGame(mode);
        var colour = Persistent_ColorsManager.Instance.ThemeColor;
        var cells = game.FindOnBoard(game.Words[0]);
        var squares = game.Controller.grid_squares;
        var ringsBefore = Rings(game, colour).Count;

        game.Host.PointerDown(squares[cells[0]]);
        game.Host.Step();
        game.Host.PointerMove(squares[cells[^1]]);
        game.Host.Step();
        // `Single` also fails if a second line is drawn, so `held` can only be the dragged one.
        var held = Lines(game).Single();
        var ring = Rings(game, colour);
        Assert.Equal(ringsBefore + 1, ring.Count);

        // The ring goes round the line: centred on it, as long as the line with its ends and a little wider.
        var ends = game.Host.Renderer.PointsOf(held);
        var centre = (ends[0] + ends[1]) * 0.5f;
        // The last matching outline is taken as the new ring, which relies on it being drawn after
        // the others.
        var middle = ring[^1].WorldCenter;
        Assert.Equal(centre.X, middle.X, 1);
        Assert.Equal(centre.Y, middle.Y, 1);
        Assert.True(ring[^1].Rect.Height > held.Thickness);
        Assert.True(ring[^1].Rect.Width > held.Thickness + (ends[1] - ends[0]).Length());
        Assert.Equal(1f, ring[^1].Color.A);
        Assert.True(held.Color.A < 1f, "the line inside stays see-through, so its letters read");

        game.Host.PointerUp(squares[cells[^1]]);
        game.Host.Step();
        // The found line is examined half a second after release, not in the release frame.
        game.Host.StepSeconds(0.5f);
        var found = Lines(game).Single();
        Assert.Equal(held.Color, found.Color);
        Assert.Equal(ringsBefore, Rings(game, colour).Count);
    }
}
