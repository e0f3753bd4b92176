/*
 * Checks the lines drawn through selected and found words: their geometry, colours, records, draw
 * order and the short pulse of a new one. Most tests use a PlayBoard, where a drag over cells
 * raises the line's points and the test then raises the verdict itself through EventsWordSearch.
 * The order matters, because a correct verdict draws a line from the points that arrived last.
 * FindWord does both steps and waits for the pulse to settle. Themes and services are reached
 * through static instances, so each test disposes its board.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class LineRendererTests
{
    /// <summary>
    /// Each row holds a name, the two cell centres, and the ends expected for cells of 100. A
    /// straight line grows by half a cell, so 50 becomes 0 and 250 becomes 300. A diagonal grows by
    /// a third on each axis, so 50 becomes 16.67 and 250 becomes 283.33. With both centres equal
    /// there is no direction to grow in.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2> Ends() => new()
    {
        { "horizontal: to the cells' outer edges", new(50f, -50f), new(250f, -50f), new(0f, -50f), new(300f, -50f) },
        { "diagonal: a third of a cell on both axes", new(50f, -50f), new(250f, -250f), new(16.67f, -16.67f), new(283.33f, -283.33f) },
        { "selected backwards: the same cells, in its order", new(250f, -50f), new(50f, -50f), new(300f, -50f), new(0f, -50f) },
        { "vertical", new(150f, -50f), new(150f, -350f), new(150f, 0f), new(150f, -400f) },
        { "the other diagonal", new(250f, -50f), new(50f, -250f), new(283.33f, -16.67f), new(16.67f, -283.33f) },
        { "one cell: no length", new(50f, -50f), new(50f, -50f), new(50f, -50f), new(50f, -50f) },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_line_reaches_past_its_end_cells_and_is_two_thirds_of_a_cell_thick(string because, Vector2 p1, Vector2 p2, Vector2 e1, Vector2 e2)
    {
        using var b = new PlayBoard();
        var self = b.SelectionLine;
        // The size is set before the points, because both the lengthening and the thickness, here
        // 100 * 2 / 3 = 66.67, come from it.
        self.SetGridSize(100f);

        self.SetLRData(p1, p2);

        var line = self._LineRenderer!;
        Assert.True(line.Points.Count == 2, because);
        AssertNear(e1, line.Points[0], 2);
        AssertNear(e2, line.Points[1], 2);
        Assert.Equal(66.67f, line.Thickness, 2);
        Assert.Equal(Persistent_ColorsManager.Instance!.ThemeColor, line.Material!.GetColor(UiMaterial.OutlineColor));
    }

    [Fact]
    public void A_found_word_gets_its_own_line_material_and_record()
    {
        using var b = new PlayBoard();
        var template = b.Lines.LRMaterial!;

        // The first word runs backwards along a row and the second runs down a diagonal, so the
        // records below must keep both the order and the direction.
        FindWord(b, 25, 23);
        FindWord(b, 0, 22);

        var lines = b.FoundLines.Select(o => o.GetComponent<UiLine>()!).ToList();
        Assert.Equal(2, lines.Count);
        Assert.NotSame(lines[0].Material, lines[1].Material);
        // A line sharing the template's or the live line's material would change colour whenever
        // that one did.
        Assert.DoesNotContain(lines, l => ReferenceEquals(l.Material, template) || ReferenceEquals(l.Material, b.SelectionLine._LineRenderer!.Material));
        Assert.Equal(b.Cells[0].GetSqrSize(), b.FoundLines[0].GetComponent<LineRendererSelf>()!._GridSize);

        // The records keep the cell centres as selected, backwards word first, not the lengthened ends.
        Assert.Collection(
            b.Lines.GetLineRendererPoints(),
            r => Assert.Equal((new Vector3(b.Center(25), 0f), new Vector3(b.Center(23), 0f)), (r.Point1, r.Point2)),
            r => Assert.Equal((new Vector3(b.Center(0), 0f), new Vector3(b.Center(22), 0f)), (r.Point1, r.Point2)));
        // The getter hands out the controller's own list, not a copy, so a caller holding it sees
        // later changes.
        Assert.Same(b.Lines.Linerenderers, b.Lines.GetLineRendererPoints());

        // Painting one line black must leave the other in the theme colour and the template white,
        // which proves the materials are separate in use as well.
        lines[0].Material!.SetColor(UiMaterial.OutlineColor, Color.Black);
        Assert.Equal(Persistent_ColorsManager.Instance!.ThemeColor, lines[1].Material!.GetColor(UiMaterial.OutlineColor));
        Assert.Equal(Color.White, template.GetColor(UiMaterial.OutlineColor));
    }

    [Fact]
    public void A_line_keeps_the_theme_colour_of_the_moment_it_was_drawn()
    {
        using var b = new PlayBoard();
        var colors = Persistent_ColorsManager.Instance!;
        var light = colors.ThemeColor;
        FindWord(b, 23, 25);

        colors.ChangeThemeByIndex(1);
        b.Host.Step();
        var dark = colors.ThemeColor;
        // If the two themes had the same colour, the comparison below would prove nothing.
        Assert.NotEqual(light, dark);
        FindWord(b, 40, 44);

        var drawn = b.FoundLines.Select(o => o.GetComponent<UiLine>()!.Material!.GetColor(UiMaterial.OutlineColor)).ToList();
        Assert.Equal([light, dark], drawn);

        // The live line takes the colour again at each change of the run.
        b.Press(60);
        Assert.Equal(dark, b.SelectionLine._LineRenderer!.Material!.GetColor(UiMaterial.OutlineColor));
    }

    [Fact]
    public void A_wrong_word_draws_nothing_and_the_next_points_replace_the_last()
    {
        using var b = new PlayBoard();

        b.Drag(23, 25);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(false);
        Assert.Empty(b.FoundLines);
        Assert.Empty(b.Lines.Linerenderers);
        // A wrong verdict leaves the points in place. The next drag replaces the pair instead of
        // adding to it, so the correct verdict after it draws a single line.
        Assert.Equal([b.Center(23), b.Center(25)], b.Lines.Positions);

        b.Drag(50, 70);
        Assert.Equal([b.Center(50), b.Center(70)], b.Lines.Positions);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        Assert.Single(b.FoundLines);
    }

    [Fact]
    public void A_verdict_without_points_is_logged_and_draws_nothing()
    {
        using var b = new PlayBoard();

        // No drag came first, so there are no points to draw from. The controller must log a
        // warning and carry on without throwing or adding a record.
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);

        Assert.Empty(b.FoundLines);
        Assert.Empty(b.Lines.Linerenderers);
        Assert.True(b.Host.LogSink.Contains(Engine.Diagnostics.LogLevel.Warning, "LineRendererController: a word was found before its line points arrived; no line is drawn"));
    }

    [Fact]
    public void A_saved_list_is_drawn_again_in_the_theme_of_now()
    {
        List<LineRendererPoints> saved;
        // The first board is disposed before the second is built, since both use the same static
        // services; only the list of records is carried over.
        using (var first = new PlayBoard())
        {
            FindWord(first, 23, 25);
            FindWord(first, 9, 90);
            FindWord(first, 77, 11);
            saved = first.Lines.GetLineRendererPoints();
        }

        using var b = new PlayBoard();
        // The theme changes before the list is handed in, so the colours show that lines are
        // painted from the current theme and not from the one they were found in.
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(2);
        b.Lines.SetLineRenderers(saved);
        b.Host.Step();

        Assert.Equal(3, b.FoundLines.Count);
        Assert.Equal(saved.Select(r => (r.Point1, r.Point2)), b.Lines.Linerenderers.Select(r => (r.Point1, r.Point2)));
        Assert.All(b.FoundLines, o => Assert.Equal(Persistent_ColorsManager.Instance.ThemeColor, o.GetComponent<UiLine>()!.Material!.GetColor(UiMaterial.OutlineColor)));
        var diagonal = b.FoundLines[1].GetComponent<UiLine>()!;
        var side = b.Cells[0].GetSqrSize();
        // Cell 9 is the top right corner and cell 90 the bottom left, so the first end moves right
        // and up by a third of a cell and the second left and down.
        AssertNear(b.Center(9) + new Vector2(side / 3f, side / 3f), diagonal.Points[0]);
        AssertNear(b.Center(90) - new Vector2(side / 3f, side / 3f), diagonal.Points[1]);
    }

    [Fact]
    public void Lines_are_drawn_over_their_cells_and_move_with_them()
    {
        using var b = new PlayBoard();
        FindWord(b, 23, 25);
        var side = b.Cells[0].GetSqrSize();

        // The drawn points sit one cap radius (a third of a cell) inside the outer edges of the end
        // cells, so the round ends' ink stops exactly on those edges.
        var inset = (side / 2f) - (side / 3f);
        // With a side of 90 the inset is 45 - 30 = 15: the drawn point lies 15 outside the cell's
        // centre, and the cap's radius of 30 takes the ink to the edge at 45.
        var (from, to) = DrawnLine(b);
        AssertNear(HeadlessHost.CenterOf(b.Cell(23)) - new Vector2(inset, 0f), from);
        AssertNear(HeadlessHost.CenterOf(b.Cell(25)) + new Vector2(inset, 0f), to);

        // The board's content shifts as one piece, as when the grid is centred.
        var content = b.Creator.Owner.FindDescendant(BoardTemplates.BoardContentName)!;
        content.Rect.AnchoredPosition += new Vector2(37f, -11f);
        b.Host.Step();
        (from, to) = DrawnLine(b);
        // The cell's centre is read again after the shift, so the same inset holds only if the
        // line moved as far as the cell did.
        AssertNear(HeadlessHost.CenterOf(b.Cell(23)) - new Vector2(inset, 0f), from);
    }

    [Fact]
    public void Lines_draw_over_the_cells_and_under_the_letters()
    {
        using var b = new PlayBoard();
        FindWord(b, 23, 25);

        // Commands are listed in the order they are drawn, so a higher index lies on top. Cell 24
        // is the middle of the word, where background, line and letter all overlap.
        var commands = b.Host.Renderer.Commands.ToList();
        var line = commands.FindIndex(c => c.Kind == DrawKind.Line);
        var cell = HeadlessHost.CenterOf(b.Cell(24));
        var background = commands.FindIndex(c => c.Kind != DrawKind.Line && c.Kind != DrawKind.Text && Vector2.Distance(c.WorldCenter, cell) < 1f);
        var letter = commands.FindIndex(c => c.Kind == DrawKind.Text && c.Text == b.Letters(24) && Vector2.Distance(c.WorldCenter, cell) < b.Cells[0].GetSqrSize());

        // FindIndex gives -1 for a command that is not there. The range then fails for a missing
        // background or a missing line, and the check after it fails for a missing letter.
        Assert.InRange(background, 0, line - 1);
        Assert.True(letter > line, "the letter is drawn after the line");
    }

    [Fact]
    public void Lines_are_round_ended_and_see_through_like_the_live_line()
    {
        using var b = new PlayBoard();
        FindWord(b, 23, 25);
        // The press is not released, so the live line is still up beside the found one when they
        // are compared.
        b.Press(40);
        b.MoveTo(44);

        var found = b.FoundLines[0].GetComponent<UiLine>()!;
        var live = b.SelectionLine._LineRenderer!;
        var theme = Persistent_ColorsManager.Instance!.ThemeColor;
        Assert.Equal(theme.WithAlpha(PlayTemplates.LineOpacity), found.LineColor);
        Assert.Equal(found.LineColor, live.LineColor);
        Assert.Equal(found.Thickness, live.Thickness);
        Assert.InRange(PlayTemplates.LineOpacity, 0.4f, 0.5f);

        // The live line sits above the found ones, all in the layer that shares the cells' space.
        Assert.True(b.SelectionLine.Owner.SiblingIndex > b.LineLayer.FindChild(PlayTemplates.FoundLinesName)!.SiblingIndex);
        // A line that took the pointer would hide the cells under it from the next selection.
        Assert.False(found.RaycastTarget);
    }

    /// <summary>
    /// Single throws unless exactly one line is drawn, so this suits only a board with one found
    /// word and no selection in progress.
    /// </summary>
    private static (Vector2 From, Vector2 To) DrawnLine(PlayBoard b)
    {
        var line = b.Host.Renderer.Commands.Single(c => c.Kind == DrawKind.Line);
        var points = b.Host.Renderer.PointsOf(line);
        return (points[0], points[1]);
    }

    /// <summary>
    /// The drag comes first because it delivers the points the verdict needs. Without the wait at
    /// the end, a test could read the line while it is still swollen.
    /// </summary>
    private static void FindWord(PlayBoard b, int first, int last)
    {
        b.Drag(first, last);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);

        // The found line settles after its short pulse.
        b.Host.StepSeconds(FoundLinePulse.Seconds + 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_found_line_swells_briefly_and_settles_at_the_live_line_s_thickness_but_stays_still_under_reduced_motion(bool reduced)
    {
        using var b = new PlayBoard();
        // The preference is set before the word is found, so it is in force when the line appears.
        MotionPreference.UseDesktop(new StillDesktop(reduced));
        b.Drag(23, 25);
        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
        b.Host.Step();
        var found = b.FoundLines[0].GetComponent<UiLine>()!;
        var thicknesses = new List<float>();
        // Thirty samples 0.02 seconds apart cover 0.6 seconds, by which time the last one must be
        // back at rest.
        for (var i = 0; i < 30; i++)
        {
            b.Host.StepSeconds(0.02f);
            thicknesses.Add(found.Thickness);
        }

        var resting = b.SelectionLine._LineRenderer!.Thickness;
        Assert.Equal(resting, thicknesses[^1]);
        if (reduced)
        {
            Assert.All(thicknesses, t => Assert.Equal(resting, t));
        }
        else
        {
            // Samples can miss the peak, so the lower bound asks only for a clear swell of 15
            // percent. The upper one is the full swell plus a little for rounding.
            Assert.InRange(thicknesses.Max(), resting * 1.15f, (resting * (1f + FoundLinePulse.Swell)) + 0.01f);
        }
    }

    /// <summary>
    /// Compares each axis to a number of decimal places. One place is the default, for positions
    /// that come out of the board's layout; the exact cases above ask for two.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, int places = 1)
    {
        Assert.Equal(expected.X, actual.X, places);
        Assert.Equal(expected.Y, actual.Y, places);
    }

    /// <summary>
    /// Stands in for the desktop's motion setting with a fixed answer, so the test does not depend
    /// on the machine it runs on.
    /// </summary>
    private sealed class StillDesktop(bool reduced) : IDesktopMotion
    {
        public bool? ReadReduced() => reduced;
    }
}
