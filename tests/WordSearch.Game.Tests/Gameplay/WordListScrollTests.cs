using System.Numerics;
using System.Text.RegularExpressions;
using WordSearch.Engine.Input;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gameplay;

/// <summary>The list of words at a large text size, longer than its room: it scrolls by wheel, drag, bar, keys and a pad's triggers, and shows a word found or hinted.</summary>
public sealed class WordListScrollTests
{
    private static GameRig Open(float width, float height, int percent = 200, GameMode mode = GameMode.Extreme)
    {
        var game = new GameRig(31);
        game.Host.Resize(width, height);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = percent);
        game.OpenGame(mode);
        game.Host.StepSeconds(0.5f);
        return game;
    }

    private static UiText List(GameRig game) => game.Controller._wordsToSearch!.TxtWordsToSearch!;

    // Where the word starts in the list's text (found words carry their marks around them).
    private static int StartOf(GameRig game, string word) => Regex.Match(List(game).Text, $"(?<![A-Z]){word}(?![A-Z])").Index;

    private static bool InView(UiText list, int sourceIndex)
    {
        var line = list.LineOf(sourceIndex);
        return line >= list.FirstLine && line < list.FirstLine + list.VisibleLines;
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1600f, 900f)]
    [InlineData(1280f, 800f)]
    public void The_wheel_a_drag_the_bar_the_keys_and_the_triggers_scroll_the_list_and_it_stops_at_both_ends(float width, float height)
    {
        using var game = Open(width, height);
        var list = List(game);
        var bar = game.Host.Get(BoardTemplates.ListScrollBarName);
        var middle = list.Rect.WorldCenter;
        Assert.True(list.Overflows);
        Assert.True(list.MaxFirstLine >= 2, $"{list.LineCount} lines, {list.VisibleLines} shown");
        Assert.True(bar.ActiveInHierarchy);

        // The wheel towards the player goes down the list, away from the player back up; over the board it does nothing.
        game.Host.PointerMove(middle);
        game.Host.TurnWheel(-1f);
        game.Host.Step();
        var notch = list.FirstLine;
        Assert.InRange(notch, 1, WordListScroll.WheelLines);
        game.Host.PointerMove(game.Host.Get(BoardTemplates.BackPanelName).Rect.WorldCenter);
        game.Host.TurnWheel(-1f);
        game.Host.Step();
        Assert.Equal(notch, list.FirstLine);
        game.Host.PointerMove(middle);
        game.Host.TurnWheel(-100f);
        game.Host.Step();
        Assert.Equal(list.MaxFirstLine, list.FirstLine);
        game.Host.TurnWheel(100f);
        game.Host.Step();
        Assert.Equal(0, list.FirstLine);

        // A drag on the words pulls them up by whole lines, as far as the pointer went, never past the end.
        var step = list.LineStep;
        game.Host.PointerDown(middle);
        game.Host.Step();
        game.Host.PointerMove(middle + new Vector2(0f, 2.4f * step));
        game.Host.Step();
        Assert.Equal(2, list.FirstLine);
        game.Host.PointerMove(middle + new Vector2(0f, 1000f * step));
        game.Host.Step();
        Assert.Equal(list.MaxFirstLine, list.FirstLine);
        game.Host.PointerUp(middle);
        game.Host.Step();

        // The bar's thumb follows a drag along its track: its top is the list's first line, its foot the last.
        var track = bar.Rect.WorldBounds;
        game.Host.PointerDown(new Vector2(track.Center.X, track.Max.Y - 1f));
        game.Host.Step();
        Assert.Equal(0, list.FirstLine);
        var thumb = game.Host.Get(BoardTemplates.ListScrollThumbName).Rect.WorldBounds;
        Assert.Equal(track.Max.Y, thumb.Max.Y, 1);
        game.Host.PointerMove(new Vector2(track.Center.X, track.Y + 1f));
        game.Host.Step();
        Assert.Equal(list.MaxFirstLine, list.FirstLine);
        thumb = game.Host.Get(BoardTemplates.ListScrollThumbName).Rect.WorldBounds;
        Assert.Equal(track.Y, thumb.Y, 1);
        game.Host.PointerUp(new Vector2(track.Center.X, track.Y + 1f));
        game.Host.Step();

        // The keys: Shift+Page Up goes back a page, to the top at most.
        game.Host.Tap(InputKey.PageUp, KeyModifiers.Shift);
        Assert.Equal(Math.Max(0, list.MaxFirstLine - Math.Max(1, list.VisibleLines - 1)), list.FirstLine);
        for (var i = 0; i < list.LineCount; i++)
        {
            game.Host.Tap(InputKey.PageUp, KeyModifiers.Shift);
        }

        Assert.Equal(0, list.FirstLine);

        // A pad's triggers page as those keys do.
        game.Host.PadTap(GamepadButtons.RightTrigger);
        game.Host.Step();
        Assert.Equal(Math.Min(list.MaxFirstLine, Math.Max(1, list.VisibleLines - 1)), list.FirstLine);
        game.Host.PadTap(GamepadButtons.LeftTrigger);
        game.Host.Step();
        Assert.Equal(0, list.FirstLine);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1600f, 900f)]
    public void A_word_found_or_hinted_out_of_view_is_scrolled_into_it(float width, float height)
    {
        using var game = Open(width, height);
        var list = List(game);
        var words = game.Controller._wordsToSearch!;

        // The last word lies past the lines shown at the top; finding it brings its line into view.
        var last = game.Words[^1];
        Assert.False(InView(list, StartOf(game, last)));
        game.FindWord(last);
        game.Host.Step();
        Assert.Contains(last, game.WordsFound);
        Assert.True(InView(list, StartOf(game, last)), $"{last} on line {list.LineOf(StartOf(game, last))}, lines {list.FirstLine}.. shown");

        // A hint's word at the other end: back to the top.
        var first = game.Words[0];
        Assert.False(InView(list, StartOf(game, first)));
        words.SetLit([first]);
        game.Host.Step();
        Assert.True(InView(list, StartOf(game, first)));
        Assert.Equal(0, list.FirstLine);
    }

    [Theory]
    [InlineData(GameMode.Easy, 540f, 960f)]
    [InlineData(GameMode.Extreme, 540f, 960f)]
    [InlineData(GameMode.Extreme, 1600f, 900f)]
    public void At_the_usual_size_the_list_fits_and_shows_no_bar(GameMode mode, float width, float height)
    {
        using var game = Open(width, height, 100, mode);
        Assert.False(List(game).Overflows);
        Assert.False(game.Host.Find(BoardTemplates.ListScrollBarName)?.ActiveInHierarchy == true);
        game.Host.PointerMove(List(game).Rect.WorldCenter);
        game.Host.TurnWheel(-3f);
        game.Host.Step();
        Assert.Equal(0, List(game).FirstLine);
    }
}
