using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Daily;
using WordSearch.Game.Screens;
using WordSearch.Game.Tests.EndToEnd;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Screens;

/// <summary>The calendar grows into a wide window, beside its streak and tickets, and stays as it was in portrait.</summary>
public class DailyCalendarLayoutTests
{
    private static RectF Bounds(GameRig game, string name) => game.Host.Get(name).Rect.WorldBounds;

    private static RectF MonthBounds(GameRig game) =>
        game.Host.Get(DailyCalendarScene.ControllerName).GetComponent<DailyCalendarController>()!.MonthText!.Owner.Rect.WorldBounds;

    [Theory]
    [InlineData(540f, 960f, false)]
    [InlineData(1600f, 900f, true)]
    [InlineData(1920f, 1080f, true)]
    [InlineData(1280f, 800f, true)]
    public void A_wide_window_grows_the_calendar_beside_its_column_and_portrait_comes_back_unchanged(float w, float h, bool grows)
    {
        using var game = new GameRig(5, now: new DateTime(2027, 1, 20, 10, 0, 0, DateTimeKind.Local));
        game.Restart();
        game.Host.Resize(540f, 960f);
        game.Host.Step();
        game.OpenCalendar();
        game.Host.StepSeconds(0.5f);
        var layout = game.Host.Get(DailyCalendarScene.ControllerName).GetComponent<DailyCalendarWideLayout>()!;
        Assert.False(layout.IsWide);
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
            Assert.Equal(layout.Scale, number.Rect.WorldBounds.Height / number.Rect.SizeDelta.Y, 2);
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
        Assert.Equal(day, Bounds(game, "Day20"));

        // Portrait again after a wide window: the same picture, command for command.
        game.Host.Resize(1600f, 900f);
        game.Host.StepSeconds(0.3f);
        Assert.True(layout.IsWide);
        game.Host.Resize(540f, 960f);
        game.Host.StepSeconds(0.3f);
        Assert.False(layout.IsWide);
        Assert.Equal(portrait, game.Host.Renderer.Commands.ToList());
    }
}
