using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// How a puzzle of the player's own is played: it is started from the create screen, saved and
/// resumed like any game (the saved game marks it with its title and code), and its win counts
/// nowhere but in its own short list of times.
/// </summary>
public static class CustomGames
{
    /// <summary>Sets the next gameplay screen to play the puzzle as a new game.</summary>
    public static void Choose(CustomPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if (Persistent_GameSettings.Instance is not { } settings)
        {
            Log.Error("CustomGames -> Choose: the game settings do not exist; the puzzle can't be played");
            return;
        }

        settings.SetKind(new OwnPuzzleGame(puzzle), isDailyChallenge: false);
        settings.SetContinuePreviousGame(false);
    }

    /// <summary>The saved game's mark of the puzzle.</summary>
    public static SavedCustomGame Mark(CustomPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        return new SavedCustomGame { Title = puzzle.ShownTitle, Code = PuzzleCode.Encode(puzzle) };
    }

    /// <summary>The puzzle a saved game's mark names, or null (logged) when its code does not read or is of another grid.</summary>
    public static CustomPuzzle? FromMark(SavedCustomGame? mark, GameMode size)
    {
        if (mark is null)
        {
            return null;
        }

        var puzzle = PuzzleCode.Decode(mark.Code, out var error);
        if (puzzle is null || puzzle.Size != size)
        {
            Log.Warning("CustomGames: the saved game's puzzle code can't be read (" + (error ?? "another grid") + "); its win counts nowhere all the same");
            return null;
        }

        return puzzle;
    }

    /// <summary>
    /// A custom game is won: its time joins the short list of custom times (and nothing else); the
    /// answer is the win screen's rows: the puzzle's title, the time and its place in that list
    /// (<paramref name="place"/>, 0 when it has none).
    /// </summary>
    public static List<GameWinData> Finish(SavedCustomGame mark, float seconds, string timerText, out int place)
    {
        ArgumentNullException.ThrowIfNull(mark);
        var kept = KeptPuzzles.Load();
        place = KeptPuzzles.AddTime(kept, mark.Title, seconds);
        KeptPuzzles.Save(kept);
        return
        [
            new GameWinData("Puzzle", mark.Title),
            new GameWinData("Time", timerText ?? string.Empty),
            new GameWinData("Position", place > 0 ? string.Format(CultureInfo.InvariantCulture, "#{0}", place) : "none"),
        ];
    }
}
