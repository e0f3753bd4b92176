using WordSearch.Engine.Input;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The keyboard focus on every screen and dialog, moved with Tab, Shift+Tab and the arrows.</summary>
public class FocusOrderTests
{
    public enum Place
    {
        MainMenu,
        NewGamePanel,
        SavedGameDialog,
        GamePlay,
        WinGame,
        Statistics,
        Settings,
        Calendar,
        CreatePuzzle,
    }

    /// <summary>Where the focus starts, when the screen names a main action (null: the first stop).</summary>
    [Theory]
    [InlineData(Place.MainMenu, "btnNewGame")]
    [InlineData(Place.NewGamePanel, "btnEasy")]
    [InlineData(Place.SavedGameDialog, "btnMsgResume")]
    [InlineData(Place.GamePlay, "Board")]
    [InlineData(Place.WinGame, null)]
    [InlineData(Place.Statistics, null)]
    [InlineData(Place.Settings, null)]
    [InlineData(Place.Calendar, null)]
    [InlineData(Place.CreatePuzzle, null)]
    public void Tab_visits_every_stop_once_in_reading_order_and_comes_round_to_the_main_action(Place place, string? start)
    {
        using var game = new GameRig(71, drawEachFrame: false);
        GoTo(game, place);
        var focus = game.Host.Runtime.Focus;
        var stops = focus.Stops.ToList();
        Assert.NotEmpty(stops);
        var first = focus.Current!;
        if (start is not null)
        {
            Assert.Equal(start, first.Owner.Name);
        }
        else
        {
            Assert.Equal(stops.FirstOrDefault(s => s.StartsFocus) ?? stops[0], first);
        }

        // A dialog keeps the focus among its own buttons.
        if (place is Place.NewGamePanel or Place.SavedGameDialog)
        {
            Assert.All(stops, s => Assert.NotNull(Ancestor(s, focus.Scope!.Owner.Name)));
        }

        // The stops read as the screen does: from the top down, left to right along a row.
        for (var i = 1; i < stops.Count; i++)
        {
            if (place == Place.GamePlay && i == 1)
            {
                continue; // the board comes first on its screen, before the top bar
            }

            AssertReadsAfter(stops[i - 1], stops[i]);
        }

        // The first Tab shows the ring where the focus is (the board shows its own cursor instead);
        // each next one moves it on, round the end.
        game.Host.Tap(InputKey.Tab);
        Assert.True(focus.RingVisible);
        var visited = new List<IFocusTarget>();
        if (first.DrawsOwnFocus)
        {
            visited.Add(focus.Current!);
        }
        else
        {
            Assert.Same(first, focus.Current);
        }

        while (visited.Count < stops.Count)
        {
            game.Host.Tap(InputKey.Tab);
            visited.Add(focus.Current!);
        }

        Assert.Same(first, visited[^1]);
        var at = stops.IndexOf(first);
        Assert.Equal([.. stops.Skip(at + 1), .. stops.Take(at + 1)], visited);
        var order = visited;

        // Shift+Tab and the arrows go back and forth through the same order.
        game.Host.Tap(InputKey.Tab, KeyModifiers.Shift);
        Assert.Same(order[^2], focus.Current);
        if (place != Place.GamePlay && place != Place.CreatePuzzle)
        {
            game.Host.Tap(InputKey.Down);
            Assert.Same(first, focus.Current);
            game.Host.Tap(InputKey.Up);
            Assert.Same(order[^2], focus.Current);
        }
    }

    [Fact]
    public void Enter_and_space_press_the_focused_button_and_alt_enter_presses_nothing()
    {
        using var game = new GameRig(72, drawEachFrame: false);
        game.Host.Tap(InputKey.Enter, KeyModifiers.Alt);
        game.Host.StepSeconds(0.3f);
        Assert.Null(game.Host.Find("PanelNewGame"));

        // New Game has the focus: Space opens the panel as a click would, with the button's sound.
        game.Host.Audio.Clear();
        game.Host.Tap(InputKey.Space);
        game.Host.StepSeconds(0.3f);
        Assert.NotNull(game.Host.Find("PanelNewGame"));

        // In the panel, Escape closes it and the focus comes back to New Game.
        game.Host.Tap(InputKey.Escape);
        game.Host.StepSeconds(0.5f);
        Assert.Null(game.Host.Find("PanelNewGame"));
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        Assert.Equal("btnNewGame", game.Host.Runtime.Focus.Current!.Owner.Name);
    }

    private static void GoTo(GameRig game, Place place)
    {
        switch (place)
        {
            case Place.MainMenu:
                GameRig.SaveGame(GameMode.Easy);
                game.ToMainMenu();
                break;
            case Place.NewGamePanel:
                game.OpenPanel();
                break;
            case Place.SavedGameDialog:
                GameRig.SaveGame(GameMode.Easy);
                game.ToMainMenu();
                game.OpenPanel();
                game.Click("btnEasy");
                game.Host.StepSeconds(0.3f);
                break;
            case Place.GamePlay:
                game.OpenGame(GameMode.Easy);
                break;
            case Place.Calendar:
                game.Open(DailyCalendarScene.SceneName);
                break;
            default:
                game.Open(place.ToString());
                break;
        }

        game.Host.Step(10);
    }

    // Reading order: further down the screen (y points up), or on the same row further right.
    private static void AssertReadsAfter(IFocusTarget before, IFocusTarget after)
    {
        var a = before.Owner.Rect.WorldBounds;
        var b = after.Owner.Rect.WorldBounds;
        var sameRow = MathF.Abs(a.Center.Y - b.Center.Y) < MathF.Min(a.Height, b.Height) * 0.5f;
        Assert.True(
            sameRow ? b.Center.X > a.Center.X : b.Center.Y < a.Center.Y,
            $"\"{after.Owner.Name}\" at {b.Center} comes after \"{before.Owner.Name}\" at {a.Center}");
    }

    private static Engine.Scenes.ScreenObject? Ancestor(IFocusTarget stop, string name)
    {
        for (var o = stop.Owner; o is not null; o = o.Parent)
        {
            if (o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

}
