/*
 * Pauses a running game by the switch, the P key or a window notification and checks that all of
 * them lead to the same state: a stopped clock, a covered board and a selection that takes no
 * press. The first test pairs ways of pausing with ways of resuming and goes through the whole
 * cycle. The others cover a drag cut short by lost focus and a paused game that is saved,
 * restarted and resumed. Pause and Resume turn the enum values into input on the host.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The one pause of a game, reached through the switch, the P key and the window, and left again.</summary>
public class PauseTests
{
    /// <summary>
    /// FocusLost and Minimised reach the game through two different host notifications, so each has
    /// its own case.
    /// </summary>
    public enum PauseBy
    {
        SwitchClick,
        PKey,
        FocusLost,
        Minimised,
    }

    public enum ResumeBy
    {
        SwitchClick,
        PKey,
        PanelClick,
    }

    /// <summary>
    /// Five pairs out of twelve, chosen so that every way of pausing and every way of resuming
    /// occurs at least once.
    /// </summary>
    [Theory]
    [InlineData(PauseBy.SwitchClick, ResumeBy.SwitchClick)]
    [InlineData(PauseBy.PKey, ResumeBy.PanelClick)]
    [InlineData(PauseBy.FocusLost, ResumeBy.PKey)]
    [InlineData(PauseBy.Minimised, ResumeBy.SwitchClick)]
    [InlineData(PauseBy.SwitchClick, ResumeBy.PKey)]
    public void A_paused_game_stops_its_clock_hides_its_letters_takes_no_selection_and_goes_on_when_resumed(PauseBy pauseBy, ResumeBy resumeBy)
    {
        // Drawing is not switched off here as in the other tests, because this one reads the texts
        // the renderer has drawn.
        using var game = new GameRig(41);
        game.OpenGame(GameMode.Easy);
        var toggleEvents = new List<GamePlayToggleState>();
        EventsGeneral.OnGameStateToggleChange += toggleEvents.Add;
        game.Host.StepSeconds(1f);

        Pause(game, pauseBy);
        game.Host.Step();
        // Taken one frame after the pause; three more seconds must not change it by any amount.
        var time = game.Timer.delta_time;
        game.Host.StepSeconds(3f);
        Assert.Equal(time, game.Timer.delta_time);
        Assert.Equal(game.Timer.timer_, TimerController.FormatClock(time));

        // The knob shows the cross however the game was paused; only a click on it announces it.
        var toggle = game.Host.Get(ToggleButtonTemplate.ObjectName).GetComponent<ToggleButton>()!;
        Assert.False(toggle.ToggleStateActive);
        // The knob's place mirrors the state: at minus AnchorPos while paused, at plus AnchorPos
        // while running.
        Assert.Equal(-toggle.AnchorPos, toggle.Toggle!.AnchoredPosition.X);
        Assert.Equal(pauseBy == PauseBy.SwitchClick ? [GamePlayToggleState.Cross] : [], toggleEvents);

        // The panel covers the board: no letter of the grid is drawn, the word list still is.
        var drawn = game.Host.Renderer.Texts();
        Assert.Contains(PauseTemplates.PausedText, drawn);
        var letters = game.Letters.ToHashSet();
        // Grid letters are drawn as texts of one character, so the length check keeps the word
        // list out of the search.
        Assert.DoesNotContain(drawn, t => t.Length == 1 && letters.Contains(t));
        Assert.Contains(drawn, t => t.Contains(game.Words[0], StringComparison.Ordinal));

        // A press on the board starts no selection.
        var word = game.Words[0];
        var run = game.FindOnBoard(word);
        game.Host.PointerDown(game.Controller.grid_squares[run[0]]);
        game.Host.Step();
        game.Host.PointerMove(game.Controller.grid_squares[run[^1]]);
        game.Host.Step();
        Assert.False(game.Controller._GpSelector!._SelectionIsActive);
        // Let go over the timer, away from the board, after a move across the whole word; no word
        // may come of it.
        game.Host.PointerUp(game.CenterOf(GamePlayScene.TimerName));
        game.Host.Step();
        Assert.Empty(game.WordsFound);

        // Back in the window, the game stays paused until the player goes on.
        game.Host.WindowFocus(true);
        game.Host.Pause(false);
        game.Host.Step(30);
        Assert.Equal(time, game.Timer.delta_time);

        Resume(game, resumeBy);
        game.Host.Step(30);
        Assert.True(game.Timer.delta_time > time);
        Assert.True(toggle.ToggleStateActive);
        Assert.Equal(toggle.AnchorPos, toggle.Toggle!.AnchoredPosition.X);
        Assert.Contains(game.Letters[0], game.Host.Renderer.Texts());
        // The same word that could not be selected during the pause is now found, once.
        game.FindWord(word);
        Assert.Equal([word], game.WordsFound);
        EventsGeneral.OnGameStateToggleChange -= toggleEvents.Add;
    }

    [Fact]
    public void Focus_lost_in_the_middle_of_a_drag_drops_the_selection_and_the_release_hands_nothing_on()
    {
        using var game = new GameRig(42, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        var run = game.FindOnBoard(game.Words[0]);
        var selected = new List<string>();
        EventsWordSearch.OnWordSelected += selected.Add;
        // Press and move are each given a frame, so a selection over the whole word is under way
        // when the focus goes.
        game.Host.PointerDown(game.Controller.grid_squares[run[0]]);
        game.Host.Step();
        game.Host.PointerMove(game.Controller.grid_squares[run[^1]]);
        game.Host.Step();

        game.Host.WindowFocus(false);
        // Released on the word's last cell, where an undisturbed drag would have selected it.
        game.Host.PointerUp(game.Controller.grid_squares[run[^1]]);
        game.Host.Step();
        Assert.Empty(selected);
        Assert.True(game.Host.Get(PauseTemplates.PausedPanelName).ActiveInHierarchy);
        EventsWordSearch.OnWordSelected -= selected.Add;
    }

    [Fact]
    public void A_game_left_while_paused_keeps_its_time_exactly_and_comes_back_paused()
    {
        using var game = new GameRig(43, drawEachFrame: false);
        game.OpenGame(GameMode.Medium);
        game.FindWords(1);
        game.Host.Tap(InputKey.P);
        // Two seconds pass between this reading and leaving, so an equal time in the file shows
        // that the clock stood still.
        var time = game.Timer.delta_time;
        game.Host.StepSeconds(2f);
        game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
        game.Host.Step();
        Assert.Equal(time, ActiveGameData.LoadGameData().DeltaTimer);

        game.Restart();
        game.OpenGame(GameMode.Medium, resume: true);
        game.Host.StepSeconds(2f);
        // Checked after another two seconds in the resumed game, so the stored time is neither
        // lost nor added to before the player goes on.
        Assert.Equal(time, game.Timer.delta_time);
        Assert.True(game.Host.Get(PauseTemplates.PausedPanelName).ActiveInHierarchy);
        Assert.False(game.Host.Get(ToggleButtonTemplate.ObjectName).GetComponent<ToggleButton>()!.ToggleStateActive);

        game.Host.Click(game.Host.Get(PauseTemplates.PausedPanelName));
        game.Host.StepSeconds(1f);
        // A second of play is added on top of the stored time: from 12 the clock must reach at
        // least 13.
        Assert.True(game.Timer.delta_time >= time + 1f);
    }

    /// <summary>
    /// The switch and the P key also resume, so this must be called on a running game.
    /// </summary>
    private static void Pause(GameRig game, PauseBy how)
    {
        switch (how)
        {
            case PauseBy.SwitchClick:
                game.Host.Click(game.Host.Get(ToggleButtonTemplate.ObjectName));
                break;
            case PauseBy.PKey:
                game.Host.Tap(InputKey.P);
                break;
            case PauseBy.FocusLost:
                game.Host.WindowFocus(false);
                break;
            case PauseBy.Minimised:
                game.Host.Pause(true);
                break;
        }
    }

    /// <summary>
    /// The panel can be clicked just while it is shown, so the game has to be paused first; the
    /// other two ways repeat the input that pauses.
    /// </summary>
    private static void Resume(GameRig game, ResumeBy how)
    {
        switch (how)
        {
            case ResumeBy.SwitchClick:
                game.Host.Click(game.Host.Get(ToggleButtonTemplate.ObjectName));
                break;
            case ResumeBy.PKey:
                game.Host.Tap(InputKey.P);
                break;
            case ResumeBy.PanelClick:
                game.Host.Click(game.Host.Get(PauseTemplates.PausedPanelName));
                break;
        }
    }
}
