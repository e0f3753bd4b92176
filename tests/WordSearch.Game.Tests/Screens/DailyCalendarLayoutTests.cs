/*
 * Checks how the daily calendar is laid out and drawn at several window sizes, text sizes and
 * themes, by comparing world rectangles, font sizes and the renderer's draw commands. Every rig
 * gets a fixed date in January 2027, so that cells such as Day20 have a known place and state.
 * WonDay builds a calendar with one won day and measures it; Union and Meet supply the rectangle
 * arithmetic. Settings and window changes need steps after them before anything is measured.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Daily;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.EndToEnd;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Screens;

/// <summary>The calendar grows into a wide window, beside its streak and tickets, and stays as it was in portrait.</summary>
public class DailyCalendarLayoutTests
{
    private static RectF Bounds(GameRig game, string name) => game.Host.Get(name).Rect.WorldBounds;

    /// <summary>
    /// Reached through the controller's own reference to the month text, not by an object name.
    /// </summary>
    private static RectF MonthBounds(GameRig game) =>
        game.Host.Get(DailyCalendarScene.ControllerName).GetComponent<DailyCalendarController>()!.MonthText!.Owner.Rect.WorldBounds;

    [Theory]
    [InlineData(540f, 960f, false)]
    [InlineData(1600f, 900f, true)]
    [InlineData(1920f, 1080f, true)]
    [InlineData(1280f, 800f, true)]
    public void A_wide_window_grows_the_calendar_beside_its_column_and_portrait_comes_back_unchanged(float w, float h, bool grows)
    {
        // The clock stands on 20 January, so Day20 is today's cell and can be pressed at the end
        // of the wide case.
        using var game = new GameRig(5, now: new DateTime(2027, 1, 20, 10, 0, 0, DateTimeKind.Local));
        game.Restart();
        game.Host.Resize(540f, 960f);
        game.Host.Step();
        game.OpenCalendar();
        game.Host.StepSeconds(0.5f);
        var layout = game.Host.Get(DailyCalendarScene.ControllerName).GetComponent<DailyCalendarWideLayout>()!;
        Assert.False(layout.IsWide);
        // Copied to a list before the window changes, as the baseline for the comparison at the
        // end. The bounds taken next serve the same purpose for the wide checks.
        var portrait = game.Host.Renderer.Commands.ToList();
        var day = Bounds(game, "Day20");
        var month = MonthBounds(game);
        Assert.Equal((DailyCalendarScene.CellWidth, DailyCalendarScene.CellHeight), (day.Width, day.Height));

        game.Host.Resize(w, h);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(grows, layout.IsWide);
        var canvas = game.Host.Runtime.Canvas;
        if (grows)
        {
            // Cells and their text grow together, filling the height under the top bar; the month row stays.
            Assert.True(layout.Scale >= 1.15f, $"scale {layout.Scale}");
            var grown = Bounds(game, "Day20");
            Assert.Equal(day.Width * layout.Scale, grown.Width, 1);
            Assert.Equal(day.Height * layout.Scale, grown.Height, 1);
            var number = game.Host.Get("Day20").GetComponentsInChildren<Engine.Ui.Text.UiText>(includeInactive: false)[0].Owner;
            // World height over the text's own height gives the scale it is drawn at, so the
            // number must have grown with its cell and not merely sit in a larger one.
            Assert.Equal(layout.Scale, number.Rect.WorldBounds.Height / number.Rect.SizeDelta.Y, 2);
            // Max.Y is the top edge; the month row keeps its height on the canvas while the cells
            // below it grow.
            Assert.Equal(month.Max.Y, MonthBounds(game).Max.Y, 1);
            var days = Bounds(game, "Days");
            Assert.True(days.Y >= 0f && days.X >= 0f && days.Max.X <= canvas.Width, $"days {days} on a canvas {canvas.Width} wide");

            // The streak, tickets and rule stand at the right, the streak level with the first week.
            var streak = Bounds(game, "txtStreak");
            Assert.True(streak.X > days.Max.X, $"{streak} beside {days}");
            Assert.True(Bounds(game, "txtRule").Max.X <= canvas.Width);
            Assert.Equal(days.Max.Y, streak.Max.Y, 1);

            // A day still answers where it is drawn.
            game.PressDay(20);
            Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
            return;
        }

        Assert.Equal(1f, layout.Scale);
        // Compared exactly, without tolerance: resizing to the same portrait size must not shift
        // anything.
        Assert.Equal(day, Bounds(game, "Day20"));

        // Portrait again after a wide window: the same picture, command for command.
        game.Host.Resize(1600f, 900f);
        game.Host.StepSeconds(0.3f);
        Assert.True(layout.IsWide);
        game.Host.Resize(540f, 960f);
        game.Host.StepSeconds(0.3f);
        Assert.False(layout.IsWide);
        // Comparing the whole command list catches leftovers that no single rectangle would show,
        // such as a scale or position not put back.
        Assert.Equal(portrait, game.Host.Renderer.Commands.ToList());
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1600f, 900f)]
    [InlineData(1280f, 800f)]
    public void At_200_percent_a_won_days_three_lines_grow_each_in_its_own_room_inside_the_cell(float w, float h)
    {
        var usual = WonDay(w, h, 100);
        var large = WonDay(w, h, 200);
        foreach (var (name, size, _) in large.Lines)
        {
            // Lines are paired by their text, which must be the same at both sizes and occur once
            // in the cell, or Single throws. The growth asked for is over 1.25 times and not
            // double, since the lines must still fit the cell.
            var was = usual.Lines.Single(l => l.Name == name).Size;
            Assert.True(size > 1.25f * was, $"{name}: {was} -> {size}");
        }

        // Each line (and the check mark) keeps clear of the cell's border and of every other.
        var boxes = large.Lines.Select(l => (Name: l.Name, Box: l.Box)).Append((Name: "check", Box: large.Check)).ToList();
        foreach (var (name, box) in boxes)
        {
            // Four units are kept free on every side of the cell.
            Assert.True(box.X >= large.Cell.X + 4f && box.Max.X <= large.Cell.Max.X - 4f && box.Y >= large.Cell.Y + 4f && box.Max.Y <= large.Cell.Max.Y - 4f, $"{name} {box} in {large.Cell}");
            foreach (var (other, with) in boxes.Where(b => b.Name != name))
            {
                Assert.False(Meet(box, with), $"{name} {box} meets {other} {with}");
            }
        }
    }

    /// <summary>
    /// Theme 3 is the high-contrast one here, the only case that expects the lock.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_day_to_come_is_dimmed_but_in_high_contrast_shows_a_lock_at_full_contrast(int theme, bool locks)
    {
        using var game = new GameRig(5, now: new DateTime(2027, 1, 20, 10, 0, 0, DateTimeKind.Local));
        game.Restart();
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(theme);
        game.OpenCalendar();
        game.Host.StepSeconds(0.5f);
        AssertLook(game, locks);

        // A theme chosen while the calendar is open changes the look at once.
        Persistent_ColorsManager.Instance.ChangeThemeByIndex(theme == 3 ? 0 : 3);
        game.Host.StepSeconds(1f);
        AssertLook(game, !locks);
        Persistent_ColorsManager.Instance.ChangeThemeByIndex(theme);
        game.Host.StepSeconds(1f);
        AssertLook(game, locks);

        static void AssertLook(GameRig game, bool locks)
        {
            // With the date on the 20th, Day25 is still to come and Day19 is past. The first has
            // the lock glyph in every theme, switched on or off; the second has none at all.
            var day = game.Host.Get("Day25");
            Assert.Equal(locks ? 1f : LockedDayLook.DimAlpha, day.GetComponent<Engine.Ui.GroupAlpha>()!.Alpha);
            Assert.Equal(locks, day.FindChild(LockedDayLook.GlyphName)!.ActiveSelf);
            Assert.Null(game.Host.Get("Day19").FindChild(LockedDayLook.GlyphName));
        }
    }

    /// <summary>
    /// Strict comparison, so boxes that merely touch don't meet: spans 0 to 10 and 10 to 20 compare
    /// 10 &gt; 10, which is false.
    /// </summary>
    private static bool Meet(RectF a, RectF b) =>
        MathF.Min(a.Max.X, b.Max.X) > MathF.Max(a.X, b.X) && MathF.Min(a.Max.Y, b.Max.Y) > MathF.Max(a.Y, b.Y);

    /// <summary>
    /// Draws day 3 as won at the given window and text size. The rig is disposed on return, so the
    /// results are plain rectangles, sizes and strings.
    /// </summary>
    private static (RectF Cell, RectF Check, List<(string Name, float Size, RectF Box)> Lines) WonDay(float w, float h, int percent)
    {
        using var game = new GameRig(5, now: new DateTime(2027, 1, 30, 10, 0, 0, DateTimeKind.Local));
        game.Restart();
        game.Host.Resize(w, h);
        // The text size and the win are set before the calendar opens, so its first drawing
        // already uses them.
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = percent);
        Persistent_PlayerData.Instance!.lstDailyChallengeData.Add(new DailyChallengeData { Year = 2027, Month = 1, Day = 3, Won_Time = 754f });
        game.OpenCalendar();
        game.Host.StepSeconds(0.5f);
        var cell = game.Host.Get("Day3");
        var fonts = game.Host.Fonts;
        var lines = new List<(string, float, RectF)>();
        foreach (var text in cell.GetComponentsInChildren<Engine.Ui.Text.UiText>(includeInactive: false))
        {
            // The box the drawn words take, from the drawing itself.
            var drawn = game.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text && ReferenceEquals(c.Source, text.Text) && c.Length > 0 && c.World == text.Owner.Rect.WorldMatrix).ToList();
            // Rect.Y is treated as the top of the line and Value as its size, so Y 50 at size 20
            // gives a box from 30 to 50, as wide as the measured text. Aggregate joins wrapped
            // pieces and throws if nothing was drawn.
            var box = drawn.Select(c => new RectF(c.Rect.X, c.Rect.Y - c.Value, fonts.MeasureWidth(c.Source!, c.Start, c.Length, c.Value), c.Value).TransformBounds(c.World)).Aggregate(Union);
            lines.Add((text.Text, text.DrawnFontSize, box));
        }

        Assert.Equal(3, lines.Count);
        return (cell.Rect.WorldBounds, cell.FindChild("imgWon")!.Rect.WorldBounds, lines);
    }

    /// <summary>
    /// The smallest rectangle around both. RectF takes a width and height, so the far edges are
    /// reduced by the near ones: spans 0 to 10 and 5 to 25 give x 0 and width 25.
    /// </summary>
    private static RectF Union(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Max.X, b.Max.X) - x, MathF.Max(a.Max.Y, b.Max.Y) - y);
    }
}
