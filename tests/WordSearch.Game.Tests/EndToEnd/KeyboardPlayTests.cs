/*
 * Plays the board with key taps sent through the host and checks that the keyboard selection does
 * what a pointer drag does. Cells are numbered row by row, so index divided by columns gives the
 * row and the remainder gives the column; the helpers turn differences between cells into key
 * presses on that basis. A word is found by walking the cursor to its first cell, anchoring there,
 * stretching the run to the last cell and confirming. The other tests look at single rules: how a
 * run turns, where it stops, what Escape does and where the cursor first appears.
 */
using System.Numerics;
using WordSearch.Engine.Input;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>Games played with the keys alone, through the host's key input.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// Maps a step of (row change, column change) to its key; rows grow downwards, so (1, 0) is
    /// Down. There is no entry for (0, 0), so looking up a step between equal cells throws.
    /// </summary>
    private static readonly Dictionary<(int, int), InputKey> KeyOfStep = new()
    {
        [(-1, 0)] = InputKey.Up,
        [(1, 0)] = InputKey.Down,
        [(0, -1)] = InputKey.Left,
        [(0, 1)] = InputKey.Right,
        [(-1, -1)] = InputKey.Home,
        [(-1, 1)] = InputKey.PageUp,
        [(1, -1)] = InputKey.End,
        [(1, 1)] = InputKey.PageDown,
    };

    [Fact]
    public void A_whole_easy_game_is_played_from_the_menu_to_the_win_screen_with_the_keys_alone()
    {
        using var game = new GameRig(61, drawEachFrame: false);
        Assert.Equal("btnNewGame", Focused(game));
        game.Host.Tap(InputKey.Enter);
        // The difficulty choice needs a moment to open and take the focus before the next Enter
        // can reach it.
        game.Host.StepSeconds(0.3f);
        Assert.Equal("btnEasy", Focused(game));
        game.Host.Tap(InputKey.Enter);
        game.Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        // The board's selection must hold the focus by itself, as FindWithKeys casts the focused
        // object to this type.
        Assert.IsType<GP_KeyboardSelection>(game.Host.Runtime.Focus.Current);

        foreach (var word in game.Words)
        {
            FindWithKeys(game, game.FindOnBoard(word));
        }

        game.Host.Step(2);
        Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
        Assert.Equal(1, GameRig.Player.GetStatistic(GameMode.Easy)!.Games_Finished);
    }

    [Fact]
    public void A_word_found_with_the_keys_raises_the_same_events_sounds_lines_and_word_box_as_a_drag()
    {
        // Both recordings open a game from the same seed, so index 2 names the same word in the
        // same cells and the results can be compared value by value.
        var dragged = Record(game => game.DragAcross(game.FindOnBoard(game.Words[2])));
        var keyed = Record(game => FindWithKeys(game, game.FindOnBoard(game.Words[2])));
        Assert.Equal(dragged.Events, keyed.Events);
        Assert.Equal(dragged.Sounds, keyed.Sounds);
        Assert.Equal(dragged.Lines, keyed.Lines);
        Assert.Equal(dragged.Box, keyed.Box);
        // Guards against two recordings that are equal because neither found the word.
        Assert.Contains(dragged.Events, e => e == "correct True");
    }

    [Fact]
    public void The_run_follows_the_keys_along_one_ray_and_escape_drops_it_before_it_means_back()
    {
        using var game = new GameRig(62, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        var selection = game.Controller._GpSelector!;
        var keys = (GP_KeyboardSelection)game.Host.Runtime.Focus.Current!;
        var selected = new List<string>();
        EventsWordSearch.OnWordSelected += selected.Add;

        // The first key shows the cursor in the middle of the 10 x 10 board; the next ones move it.
        game.Host.Tap(InputKey.Right);
        // On 10 columns 55 is row 5, column 5. The key that shows the cursor does not move it, or
        // it would stand on 56; the two Ups then take it from 55 to 35.
        Assert.Equal(55, keys.CursorIndex);
        Assert.NotNull(game.Host.Find(PlayTemplates.KeyboardCursorName));
        game.Host.Tap(InputKey.Up);
        game.Host.Tap(InputKey.Up);
        Assert.Equal(35, keys.CursorIndex);

        // Anchored at 35: right twice, back once, then down turns the run keeping its length, and a
        // diagonal key turns it onto the diagonal.
        (InputKey Key, int[] Run)[] steps =
        [
            (InputKey.Space, [35]),
            (InputKey.Right, [35, 36]),
            (InputKey.Right, [35, 36, 37]),
            (InputKey.Left, [35, 36]),
            (InputKey.Down, [35, 45]),
            (InputKey.Down, [35, 45, 55]),
            (InputKey.PageDown, [35, 46, 57]),
            (InputKey.Home, [35, 46]),
            (InputKey.Home, [35, 24]),
        ];
        // The run starts at the anchor and the cursor sits on its far end. A key against the run's
        // direction shortens it, as Left does from [35, 36, 37]. A run of two cells flips over the
        // anchor instead: Home turns [35, 46] into [35, 24], not into [35].
        foreach (var (key, run) in steps)
        {
            game.Host.Tap(key);
            Assert.Equal(run, selection._SelectedIndexes);
            Assert.Equal(run[^1], keys.CursorIndex);
        }

        // Escape drops the run and the screen stays; a second Escape is the back key again.
        game.Host.Tap(InputKey.Escape);
        Assert.False(selection._SelectionIsActive);
        Assert.Empty(selection._SelectedIndexes);
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        // A dropped run is not handed on as a selected word.
        Assert.Empty(selected);
        game.Host.Tap(InputKey.Escape);
        game.Host.Step();
        // Build index 0 is the main menu, so the second Escape left the game.
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        // The event is static and would keep calling this list; removal works because delegates
        // made from the same method and object compare equal.
        EventsWordSearch.OnWordSelected -= selected.Add;
    }

    [Fact]
    public void The_keys_take_up_where_the_pointer_last_was_and_the_run_stops_at_the_edge()
    {
        using var game = new GameRig(63, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        var selection = game.Controller._GpSelector!;
        var keys = (GP_KeyboardSelection)game.Host.Runtime.Focus.Current!;
        game.Host.PointerMove(game.Controller.grid_squares[8]);
        game.Host.Step();
        Assert.NotNull(game.Host.Find(PlayTemplates.HoverMarkName));

        game.Host.Tap(InputKey.Down);
        // The first key puts the cursor on the hovered cell 8 and does not yet go down to 18.
        Assert.Equal(8, keys.CursorIndex);
        game.Host.Tap(InputKey.Enter);

        // The hover mark is off while a selection is held.
        Assert.Null(game.Host.Find(PlayTemplates.HoverMarkName));
        foreach (var key in new[] { InputKey.Right, InputKey.Right, InputKey.Right })
        {
            game.Host.Tap(key);
        }

        // Cell 9 is the last of the top row, so the first Right stretches the run and the other
        // two change nothing.
        Assert.Equal([8, 9], selection._SelectedIndexes);
        // Up and to the right from the top row would leave the board, so the run keeps its old
        // direction too.
        game.Host.Tap(InputKey.PageUp);
        Assert.Equal([8, 9], selection._SelectedIndexes);
    }

    /// <summary>
    /// Null when nothing is focused or the focused object is not a focus target.
    /// </summary>
    private static string? Focused(GameRig game) => (game.Host.Runtime.Focus.Current as IFocusTarget)?.Owner.Name;

    /// <summary>Moves the cursor onto the run's first cell, anchors, stretches to its last cell, lets go.</summary>
    private static void FindWithKeys(GameRig game, IReadOnlyList<int> run)
    {
        var keys = (GP_KeyboardSelection)game.Host.Runtime.Focus.Current!;
        var columns = game.Controller._GpSelector!._Columns;
        // A cursor not yet shown uses up one key press to appear. That is spent here, so that
        // every tap in Walk moves a cell.
        if (keys.CursorIndex < 0 || game.Host.Find(PlayTemplates.KeyboardCursorName) is null)
        {
            game.Host.Tap(InputKey.Up);
        }

        Walk(game, keys, run[0], columns);
        game.Host.Tap(InputKey.Space);
        // The direction comes from the first two cells, so the run needs at least two. With 10
        // columns, 35 to 46 goes from row 3 to 4 and column 5 to 6, giving (1, 1) and PageDown.
        var step = (Math.Sign((run[1] / columns) - (run[0] / columns)), Math.Sign((run[1] % columns) - (run[0] % columns)));
        for (var i = 1; i < run.Count; i++)
        {
            game.Host.Tap(KeyOfStep[step]);
        }

        // Checked before the second Space, which lets the run go and hands the word on.
        Assert.Equal(run[^1], keys.CursorIndex);
        game.Host.Tap(InputKey.Space);
        game.Host.Step(5);
    }

    /// <summary>
    /// Moves diagonally until row or column matches, then straight on. From 55 to 8 on 10 columns
    /// it passes 46, 37 and 28 with PageUp, then 18 and 8 with Up. It must run with no cell
    /// anchored, since the same keys would then stretch a run.
    /// </summary>
    private static void Walk(GameRig game, GP_KeyboardSelection keys, int target, int columns)
    {
        while (keys.CursorIndex != target)
        {
            var step = (Math.Sign((target / columns) - (keys.CursorIndex / columns)), Math.Sign((target % columns) - (keys.CursorIndex % columns)));
            game.Host.Tap(KeyOfStep[step]);
        }
    }

    /// <summary>
    /// Opens a fresh game from a fixed seed, lets the given action find a word and returns what it
    /// caused. The lists are built before the rig is disposed, so the caller can compare them
    /// afterwards.
    /// </summary>
    private static (List<string> Events, List<string> Sounds, List<(Vector2, Vector2)> Lines, string Box) Record(Action<GameRig> find)
    {
        using var game = new GameRig(64, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        game.Host.Step(5);
        // Sounds from opening the game are dropped, and the handlers are attached after it, so the
        // recording holds the action alone.
        game.Host.Audio.Clear();
        var events = new List<string>();
        EventsWordSearch.OnLRSetPoints += (a, b) => events.Add($"points {a} {b}");
        EventsWordSearch.OnWordSelected += w => events.Add("word " + w);
        EventsWordSearch.OnWordSelectedIsCorrect += ok => events.Add("correct " + ok);
        find(game);
        game.Host.Step(5);
        var box = game.Host.Get(PlayTemplates.CurrentWordTextName).GetComponent<Engine.Ui.Text.UiText>()!.Text;
        // Copies the end points out as plain X and Y values, which compare by value between two
        // separate games.
        var lines = game.Controller._LineRedererController!.Linerenderers.ConvertAll(l => (new Vector2(l.Point1.X, l.Point1.Y), new Vector2(l.Point2.X, l.Point2.Y)));
        return (events, [.. game.Host.Audio.PlayedNames().Select(n => n ?? string.Empty)], lines, box);
    }
}
