/*
 * Checks the colours of the grid cells, their eight border pieces, the letters, the panel and the
 * word list, at creation and through theme changes. ThemedBoard supplies a host, a grid creator
 * and two themes, index 0 being ThemeA and index 1 ThemeB. A theme change only starts a fade: the
 * next frame still shows the starting colours, later frames move on, and lerpActive turns false
 * once the target is reached. Tests therefore step the host after CreateGrid and again after each
 * change before reading colours.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class CellColorTests
{
    /// <summary>
    /// Indices run row by row, with 10 columns in Easy and 16 in Hard. Easy cell 90 is row 9,
    /// column 0, so its bottom and left sides are outer. A corner piece is outer when it touches
    /// any outer side, which adds BL, BR and TL but leaves TR inner.
    /// </summary>
    public static TheoryData<GameMode, int, string[]> BorderCases => new()
    {
        // The pieces on the grid's outer edge; every other piece is an inner one.
        { GameMode.Easy, 0, ["T", "L", "TL", "TR", "BL"] },
        { GameMode.Easy, 4, ["T", "TL", "TR"] },
        { GameMode.Easy, 9, ["T", "R", "TR", "TL", "BR"] },
        { GameMode.Easy, 50, ["L", "TL", "BL"] },
        { GameMode.Easy, 55, [] },
        { GameMode.Easy, 90, ["B", "L", "BL", "BR", "TL"] },
        { GameMode.Easy, 99, ["B", "R", "BR", "BL", "TR"] },
        { GameMode.Hard, 15, ["T", "R", "TR", "TL", "BR"] },
        { GameMode.Hard, 31, ["R", "TR", "BR"] },
        { GameMode.Hard, 256, ["B", "L", "BL", "BR", "TL"] },
        { GameMode.Hard, 271, ["B", "R", "BR", "BL", "TR"] },
        { GameMode.Extreme, 419, ["R", "TR", "BR"] },
    };

    [Theory]
    [MemberData(nameof(BorderCases))]
    public void Edge_pieces_take_the_back_panel_and_inner_pieces_the_inner_panel(GameMode mode, int index, string[] outer)
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(mode);
        t.Host.Step();
        var colors = t.CellColors(index);

        // A HasBorder mark is false on the side that lies on the grid's edge, so the false marks
        // are counted. They must equal the one-letter names expected: two for cell 0, one for cell
        // 4, none for cell 55.
        var sideMarks = new[] { colors.HasBorderTop, colors.HasBorderRight, colors.HasBorderBottom, colors.HasBorderLeft }.Count(b => !b);
        Assert.Equal(outer.Count(p => p.Length == 1), sideMarks);
        foreach (var (name, piece) in Pieces(colors))
        {
            var expected = outer.Contains(name) ? ThemedBoard.ThemeA.Gp_BackPanel : ThemedBoard.ThemeA.Gp_BackPanelInner;
            Assert.True(expected == piece.Color, $"piece {name} of cell {index}");
        }

        Assert.Equal(ThemedBoard.ThemeA.Gp_CellEmpty, t.Cell(index).GetSquareColor());
    }

    [Fact]
    public void Cell_colour_is_its_buttons_normal_colour_and_a_press_does_not_tint_it()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        var square = t.Creator._Squares[11];
        var background = square.GetComponent<UiImage>()!;
        var block = square.GetComponent<UiButton>()!.Colors;

        Assert.Equal(ThemedBoard.ThemeA.Gp_CellEmpty, background.DrawnColor);
        // Pressed, highlighted and selected all equal the normal colour, so the button cannot
        // change the look of a cell; only the disabled colour keeps its default.
        Assert.Equal(block.Normal, block.Pressed);
        Assert.Equal(block.Normal, block.Highlighted);
        Assert.Equal(block.Normal, block.Selected);
        Assert.Equal(ColorBlock.Default.Disabled, block.Disabled);

        t.Host.PointerDown(square);
        // Several frames pass with the pointer held, so a tint that built up slowly would show as
        // well.
        t.Host.Step(3);
        Assert.Equal(ThemedBoard.ThemeA.Gp_CellEmpty, background.DrawnColor);
    }

    [Fact]
    public void Theme_change_fades_from_the_shown_colours_and_ends_exactly_on_the_new_ones()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        var a = ThemedBoard.ThemeA;
        var b = ThemedBoard.ThemeB;
        var corner = t.CellColors(0);
        var background = t.Creator._Squares[0].GetComponent<UiImage>()!;

        t.Colors!.ChangeThemeByIndex(1);
        t.Host.Step();
        // The first frame after the change shows the fade at time zero, so nothing has moved yet.
        Assert.Equal(a.Gp_CellEmpty, t.Cell(0).GetSquareColor());
        Assert.Equal(a.Gp_BackPanel, corner.ImageBorder_T!.Color);
        Assert.Equal(a.Gp_BackPanelInner, corner.ImageBorder_R!.Color);

        var frames = 1;
        t.Host.Step();
        frames++;
        var between = t.Cell(0).GetSquareColor();
        Assert.NotEqual(a.Gp_CellEmpty, between);
        Assert.NotEqual(b.Background, between);
        // The limit of 100 frames ends the loop if a fade never finishes; the range check below
        // then fails.
        while (corner.lerpActive && frames < 100)
        {
            t.Host.Step();
            frames++;
        }

        // 0.5 s at 60 frames a second, and the frame that shows the end colours.
        Assert.InRange(frames, 31, 32);
        // After a theme change a cell ends on the theme's Background, not on Gp_CellEmpty, which
        // it shows when created.
        Assert.Equal(b.Background, t.Cell(0).GetSquareColor());
        Assert.Equal(b.Background, background.DrawnColor);
        Assert.Equal(b.Gp_BackPanel, corner.ImageBorder_T.Color);
        Assert.Equal(b.Gp_BackPanel, corner.ImageBorder_TR!.Color);
        Assert.Equal(b.Gp_BackPanelInner, corner.ImageBorder_R.Color);
        Assert.Equal(b.Gp_BackPanelInner, corner.ImageBorder_BR!.Color);
        Assert.Equal(b.Gp_BackPanelInner, t.CellColors(55).ImageBorder_TL!.Color);
        Assert.Equal(b.Background, t.Cell(55).GetSquareColor());
    }

    [Fact]
    public void Theme_change_during_a_fade_restarts_from_the_colour_on_screen()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        var cell = t.Cell(12);
        var colors = t.CellColors(12);

        t.Colors!.ChangeThemeByIndex(1);
        // The first of the 16 frames shows the start and the other 15 make 0.25 seconds, half of
        // the 0.5 second fade.
        t.Host.Step(16);
        var halfway = cell.GetSquareColor();
        var halfwayPiece = colors.ImageBorder_T!.Color;

        t.Colors.ChangeThemeByIndex(0);
        t.Host.Step();
        // The new fade must begin at the mixed colour on screen. Beginning at either theme's full
        // colour would make the cell jump.
        Assert.Equal(halfway, cell.GetSquareColor());
        Assert.Equal(halfwayPiece, colors.ImageBorder_T.Color);

        t.Host.StepSeconds(0.6f);
        Assert.False(colors.lerpActive);
        // Going back to ThemeA also ends on Background, so the cell does not return to the
        // Gp_CellEmpty it began with.
        Assert.Equal(ThemedBoard.ThemeA.Background, cell.GetSquareColor());
        Assert.Equal(ThemedBoard.ThemeA.Gp_BackPanelInner, colors.ImageBorder_T.Color);
    }

    [Fact]
    public void Cell_without_borders_stays_as_it_is_through_theme_changes()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        var cell = t.Cell(44);

        // Clearing the borders also takes the cell out of later theme changes, which is why its
        // own colour must stay at ThemeA's value below.
        cell.SetClrBorderNone();
        Assert.All(Pieces(t.CellColors(44)), p => Assert.Equal(Color.Clear, p.Piece.Color));

        t.Colors!.ChangeThemeByIndex(1);
        t.Host.StepSeconds(0.7f);

        Assert.Equal(ThemedBoard.ThemeA.Gp_CellEmpty, cell.GetSquareColor());
        Assert.All(Pieces(t.CellColors(44)), p => Assert.Equal(Color.Clear, p.Piece.Color));
    }

    [Fact]
    public void Fade_ends_exactly_on_the_target_whatever_the_frame_length()
    {
        var start = new Color(0.1f, 0.7f, 0.3f, 0.9f);
        var end = new Color(0.3f, 0.2f, 0.9f, 0.6f);
        Assert.Equal(end, Color.Lerp(start, end, 1f));
        // The amount is clamped to the range 0 to 1, so a long frame that overshoots still lands
        // on the end colour, exactly and not merely nearly.
        Assert.Equal(end, Color.Lerp(start, end, 1.37f));
        Assert.Equal(start, Color.Lerp(start, end, -0.2f));
        var half = Color.Lerp(start, end, 0.5f);
        // Halfway between 0.1 and 0.3 is 0.2, and alpha goes from 0.9 and 0.6 to 0.75.
        Assert.Equal(0.2f, half.R, 1e-6f);
        Assert.Equal(0.75f, half.A, 1e-6f);

        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        t.Colors!.ChangeThemeByIndex(1);
        // Frames of 0.07 seconds do not divide 0.5 evenly: seven make 0.49 and eight make 0.56, so
        // the last one passes the end of the fade.
        t.Host.Step(1, 0.07f);
        for (var i = 0; i < 12 && t.CellColors(3).lerpActive; i++)
        {
            t.Host.Step(1, 0.07f);
        }

        Assert.False(t.CellColors(3).lerpActive);
        Assert.Equal(ThemedBoard.ThemeB.Background, t.Cell(3).GetSquareColor());
        Assert.Equal(ThemedBoard.ThemeB.Gp_BackPanel, t.CellColors(3).ImageBorder_T!.Color);
    }

    /// <summary>
    /// With no length and no frame time, a plain division of elapsed time by duration would be zero
    /// by zero. The fade still has to show its start for one frame and finish on the next.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_of_no_length_shows_the_start_then_ends_on_the_target_even_on_frames_of_no_time(float duration)
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        // The timer text is tested along with the cell, so the setting that shows it is turned on
        // before it is added.
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, true);
        var text = TimerTextColorTests.AddTimer(t);
        t.Host.Step();
        var cell = t.CellColors(3);
        var timer = text.Owner.GetComponent<ColorUI_GpTimerText>()!;
        (cell.duration, timer.duration) = (duration, duration);
        var (cellBefore, textBefore) = (t.Cell(3).GetSquareColor(), text.Color);

        t.Colors!.ChangeThemeByIndex(1);
        t.Host.Step(1, 0f);
        Assert.Equal(cellBefore, t.Cell(3).GetSquareColor());
        Assert.Equal(textBefore, text.Color);

        t.Host.Step(1, 0f);
        Assert.Equal(ThemedBoard.ThemeB.Background, t.Cell(3).GetSquareColor());
        Assert.Equal(ThemedBoard.ThemeB.Gp_BackPanelInner, cell.ImageBorder_R!.Color);
        Assert.Equal(ThemedBoard.ThemeB.ThemeColor, text.Color);
        Assert.False(cell.lerpActive);
        Assert.False(timer.lerpActive);
    }

    [Fact]
    public void Letters_panel_and_list_follow_the_theme()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Medium);
        t.Host.Step();
        var panel = t.Creator.Owner.FindDescendant(Game.Screens.Templates.BoardTemplates.BackPanelName)!.GetComponent<UiImage>()!;
        // A function and not a stored value, so that the same four colours are read afresh before
        // and after the change.
        var shown = () => (t.Cell(80).txtSqr!.Color, panel.Color, t.Words.TxtWordsToSearch!.Color, t.Words.txtCategory!.Color);
        var a = ThemedBoard.ThemeA;
        var b = ThemedBoard.ThemeB;
        Assert.Equal((a.Gp_Text, a.Gp_BackPanel, a.TextMain, a.TextSeccond), shown());

        t.Persistent().ChangeThemeByIndex(1);
        t.Host.StepSeconds(0.6f);

        Assert.Equal((b.Gp_Text, b.Gp_BackPanel, b.TextMain, b.TextSeccond), shown());
    }

    /// <summary>
    /// The names match those in BorderCases: one letter for a side, two for a corner. The edge test
    /// relies on that length when it counts sides.
    /// </summary>
    private static IEnumerable<(string Name, UiImage Piece)> Pieces(ColorGp_GridSquare c) =>
    [
        ("T", c.ImageBorder_T!), ("R", c.ImageBorder_R!), ("B", c.ImageBorder_B!), ("L", c.ImageBorder_L!),
        ("TL", c.ImageBorder_TL!), ("TR", c.ImageBorder_TR!), ("BL", c.ImageBorder_BL!), ("BR", c.ImageBorder_BR!),
    ];
}
