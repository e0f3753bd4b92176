using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// A puzzle of the player's own: the board its seed gives, the words that found a place; its title on
/// the board; its win counts nowhere but in its own short list of times; "Play Again" goes back to the
/// create screen with the same words on a new board; the saved game names its title and code.
/// </summary>
public sealed class OwnPuzzleGame : GameKind
{
    public OwnPuzzleGame(CustomPuzzle puzzle)
        : this(CustomGames.Mark(puzzle ?? throw new ArgumentNullException(nameof(puzzle))), puzzle, puzzle.Size)
    {
    }

    private OwnPuzzleGame(SavedCustomGame mark, CustomPuzzle? puzzle, GameMode difficulty)
        : base(difficulty)
    {
        Mark = mark;
        Puzzle = puzzle;
    }

    /// <summary>The saved game's mark: title and code.</summary>
    public SavedCustomGame Mark { get; }

    /// <summary>The puzzle; null for a resumed game whose code did not read.</summary>
    public CustomPuzzle? Puzzle { get; }

    public override bool CountsInStatistics => false;

    public override string PlayAgainScene => UtilNames.Scene_CreatePuzzle;

    /// <summary>The puzzle of the player's own a saved game names, or null for any other.</summary>
    public static GameKind? FromSavedGame(SavedGameData data, GameMode difficulty)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Custom is not { } mark)
        {
            return null;
        }

        mark.Title ??= string.Empty;
        mark.Code ??= string.Empty;
        return new OwnPuzzleGame(mark, CustomGames.FromMark(mark, difficulty), difficulty);
    }

    public override void DrawBoard(GameController game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (Puzzle is not null)
        {
            var board = Puzzle.Generate();
            game.LayBoard(board.Letters, board.Words);
        }
    }

    public override string Label(GameController game) => Mark.Title;

    public override List<GameWinData> RecordWin(GameController game, out int position)
    {
        ArgumentNullException.ThrowIfNull(game);
        return CustomGames.Finish(Mark, game._timerController?.delta_time ?? 0f, game._timerController?.timer_ ?? string.Empty, out position);
    }

    public override void MarkSavedGame(SavedGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.Custom = Mark;
    }

    /// <summary>The settings learn the puzzle, so that what follows the win can offer it again; one whose code did not read leaves them at a plain game of its grid.</summary>
    public override void Resumed(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetGameMode(Difficulty, false);
        if (Puzzle is not null)
        {
            settings.SetKind(this, isDailyChallenge: false);
        }
    }

    /// <summary>Another go at the puzzle: the same words, on a new board.</summary>
    public override void PrepareToPlayAgain(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (Puzzle is not null)
        {
            settings.SetKind(new OwnPuzzleGame(Puzzle with { Seed = CreatePuzzle_WorkStation.NewSeed() }), isDailyChallenge: false);
        }
    }
}
