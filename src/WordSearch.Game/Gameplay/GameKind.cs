using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// What kind of game the gameplay screen plays, and everything that differs by it: where the board
/// comes from, the line over the word list, what a win records and where, what "Play Again" does, the
/// optional keys of the saved game and whether the game counts in the statistics. The gameplay screen
/// knows a kind only through this class; each kind lives with its own subsystem.
/// </summary>
public abstract class GameKind
{
    protected GameKind(GameMode difficulty) => Difficulty = difficulty;

    /// <summary>The difficulty, which is also the board's size.</summary>
    public GameMode Difficulty { get; }

    /// <summary>Counted as a started and a finished game in the statistics and the win streaks.</summary>
    public virtual bool CountsInStatistics => true;

    /// <summary>The scene "Play Again" on the win screen opens after a win of this kind.</summary>
    public abstract string PlayAgainScene { get; }

    /// <summary>Lays this kind's letters and words on the laid-out board of a new game.</summary>
    public abstract void DrawBoard(GameController game);

    /// <summary>The line over the word list.</summary>
    public abstract string Label(GameController game);

    /// <summary>Records the win where this kind keeps its wins; the answer is the win screen's rows.</summary>
    public abstract List<GameWinData> RecordWin(GameController game, out int position);

    /// <summary>Writes this kind's optional keys into the saved game; a plain game has none.</summary>
    public virtual void MarkSavedGame(SavedGameData record)
    {
    }

    /// <summary>A saved game of this kind was resumed: the settings learn it, for what follows the win.</summary>
    public virtual void Resumed(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetKind(this, isDailyChallenge: false);
    }

    /// <summary>The win screen's "Play Again" is pressed: the settings are readied for the next game.</summary>
    public virtual void PrepareToPlayAgain(Persistent_GameSettings settings)
    {
    }

    /// <summary>
    /// The win of a game the statistics count: the player record takes the time (and the day, for a
    /// daily puzzle won for the first time); the rows are the difficulty, the time and its rank.
    /// </summary>
    protected static List<GameWinData> RecordInPlayerRecord(GameController game, DailyChallengeData? day, out int position)
    {
        ArgumentNullException.ThrowIfNull(game);
        position = 0;
        if (Persistent_PlayerData.Instance is { } player)
        {
            position = player.GameFinished(game._GameMode, game._timerController?.delta_time ?? 0f, new GameUsedAssists { Hint = game._HintsUsed }, day);

            // The order of the wins and their categories, which the record does not keep, go into a file of our own.
            WinHistory.Add(game._GameMode, game._timerController?.delta_time ?? 0f, game._wordsToSearch?._Category);
        }
        else
        {
            Log.Error("GameController -> OnGameIsFinished: the player record does not exist; the win is not recorded");
        }

        var positionText = position > 0 ? string.Format(CultureInfo.InvariantCulture, "#{0}", position) : "none";
        return
        [
            new GameWinData("Difficulty", game._GameMode.ToString()),
            new GameWinData("Time", game._timerController?.timer_ ?? string.Empty),
            new GameWinData("Position", positionText),
        ];
    }
}
