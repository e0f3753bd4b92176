/*
 * Checks what a cell reports when it is pressed and released, and that it copes with missing
 * parts. Input goes through the host's pointer, and the cell answers through the static event
 * EventsGeneral.OnPointerUpdate, which carries true for a press or false for a release, and the
 * cell's index. Each test calls Record before the pointer acts, since only events raised after
 * that are collected.
 */
using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class CellInputTests
{
    public enum Release
    {
        SameCell,
        OtherCell,
        OutsideTheGrid,
    }

    [Theory]
    [InlineData(Release.SameCell)]
    [InlineData(Release.OtherCell)]
    [InlineData(Release.OutsideTheGrid)]
    public void Press_and_release_report_the_pressed_cell_once_each(Release release)
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        var events = Record();
        var cell = t.Creator._Squares[37];

        t.Host.PointerDown(cell);
        t.Host.Step();
        Assert.Equal([(true, 37)], events);

        // Passing over another cell while the button is down must add no event of its own.
        t.Host.PointerMove(t.Creator._Squares[12]);
        t.Host.Step();
        // The last case is a point near the bottom of the canvas, away from the grid, so no cell
        // is under the pointer at release.
        var where = release switch
        {
            Release.SameCell => HeadlessHost.CenterOf(cell),
            Release.OtherCell => HeadlessHost.CenterOf(t.Creator._Squares[99]),
            _ => new Vector2(540f, 60f),
        };
        t.Host.PointerUp(where);
        t.Host.Step();

        // The release belongs to the cell that was pressed, 37, wherever the pointer ends up;
        // without it a drag that leaves the grid would never be closed.
        Assert.Equal([(true, 37), (false, 37)], events);
    }

    [Fact]
    public void Index_is_read_when_the_pointer_acts()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        var events = Record();
        var cell = t.Creator._Squares[5];

        // Changed after the cell was built, so a handler that had kept the index 5 from creation
        // would report the wrong one.
        t.Cell(5).SetSquareIndex(77);
        t.Host.PointerDown(cell);
        t.Host.Step();
        t.Host.PointerUp(cell);
        t.Host.Step();

        Assert.Equal([(true, 77), (false, 77)], events);
    }

    [Fact]
    public void Cell_without_an_index_reports_minus_one()
    {
        using var t = new ThemedBoard();
        // Made straight from the template and not by the grid creator, so nobody has given it an
        // index and it keeps -1.
        var loose = BoardTemplates.GridSquare();
        loose.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -700f), new Vector2(100f, 100f));
        t.Canvas.AddChild(loose);
        t.Host.Step();
        var events = Record();

        Assert.Equal(-1, loose.GetComponent<GridSquare>()!.GetSquareIndex());
        t.Host.Click(loose);
        Assert.Equal([(true, -1), (false, -1)], events);
    }

    [Fact]
    public void Cell_parts_are_found_when_it_is_created()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        // No frame is stepped after CreateGrid, so the parts must be in place as soon as the cell
        // exists.
        var cell = t.Cell(0);

        Assert.NotNull(cell._ClrManage);
        Assert.NotNull(cell._Button);
        Assert.Same(t.CellColors(0), cell._ClrGridSquare);
        Assert.Equal(GridSquareBase.TextObjectName, cell.Gobj_TxtSqr!.Name);
        Assert.NotNull(cell.txtSqr);
        // A second trigger on the same object would report each press twice.
        Assert.Single(t.Creator._Squares[0].GetComponents<Engine.Ui.Pointer.PointerTrigger>());
    }

    [Fact]
    public void Missing_parts_are_logged_and_the_cell_still_works()
    {
        using var t = new ThemedBoard(withThemeManager: false);
        // The object has an image but no text child and no button, and the board has no theme
        // manager, so each lookup of a part meets a gap.
        var bare = new ScreenObject("bare", LayerTable.GridSquare);
        bare.AddComponent<Engine.Ui.UiImage>();
        var cell = bare.AddComponent<GridSquareInitial>();
        t.Canvas.AddChild(bare);
        t.Host.Step();
        var events = Record();

        Assert.True(t.Host.LogSink.Contains(Engine.Diagnostics.LogLevel.Error, "Persistent_ColorsManager is Not Initialized"));
        Assert.Contains(t.Host.LogSink.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains("txtSquare", StringComparison.Ordinal));

        cell.SetLetter('Q');
        cell.SetClrBorderNone();
        cell.SetSquareColor(Engine.Drawing.Color.White);
        // The letter is kept by the cell itself, so it can be read back although there is no text
        // to show it.
        Assert.Equal("Q", cell.GetLetter());
        t.Host.Click(bare);
        Assert.Equal([(true, -1), (false, -1)], events);
    }

    /// <summary>
    /// Hands back the list that the handler goes on filling, so a test can compare it again after
    /// each further frame.
    /// </summary>
    private static List<(bool, int)> Record()
    {
        var events = new List<(bool, int)>();
        EventsGeneral.OnPointerUpdate += (active, index) => events.Add((active, index));
        return events;
    }
}
