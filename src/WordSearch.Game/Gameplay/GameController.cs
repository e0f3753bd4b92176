using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The conductor of the gameplay screen: opens a new game or the saved one, keeps the game saved
/// while it runs (pause, quit, leaving the screen) and, when the last word is found, records the win,
/// prepares the win screen's rows and goes there.
/// </summary>
public sealed class GameController : Component
{
    public SceneLoader? _sceneLoader;
    public GridCreator? _GridCreator;
    public GP_Selection? _GpSelector;
    public LineRendererController? _LineRedererController;
    public PlaceWordsInGrid? _PlaceWordsInGrid;
    public WordsToSearch? _wordsToSearch;
    public TimerController? _timerController;
    public List<ScreenObject> grid_squares = [];
    public List<GridSquare> grid_squares_script = [];
    public GameMode _GameMode;
    public bool BoardIsCompleted;

    /// <summary>A hint has been used in this game: it is then no perfect game.</summary>
    public bool _HintsUsed;

    /// <summary>The kind of game on the board; a plain game of no difficulty until the screen opens one.</summary>
    public GameKind Kind { get; private set; } = new PlainGame(GameMode.None, null, false);

    /// <summary>
    /// How a saved game names a kind of its own, asked in turn when one is resumed (the screen gives
    /// them: the daily puzzle's, the player's own puzzle's); a saved game none of them claims is a plain game.
    /// </summary>
    public IReadOnlyList<Func<SavedGameData, GameMode, GameKind?>> SavedKinds { get; set; } = [];

    // Until the board is laid out there is no game to save: a screen left before that (the redirect
    // to the main menu when the services are missing) must not write an empty saved game.
    private bool gameIsOpen;


    public void CreateGrid()
    {
        if (_GridCreator is null)
        {
            Log.Error("GameController -> CreateGrid: the board layout is missing");
            return;
        }

        _GridCreator.CreateGrid(_GameMode);
        grid_squares = _GridCreator.GetGridSquaresList();
        grid_squares_script.Clear();
        foreach (var square in grid_squares)
        {
            if (square.GetComponent<GridSquare>() is { } cell)
            {
                grid_squares_script.Add(cell);
            }
        }

        _PlaceWordsInGrid?.InitData(grid_squares_script, _GameMode);
        _GpSelector?.InitData(_GameMode, grid_squares_script);
        if (grid_squares_script.Count > 0)
        {
            _LineRedererController?.SetSqrSize(grid_squares_script[0].GetSqrSize());
        }
    }

    /// <summary>
    /// Restores the saved game. A file that is not a game of this board (unreadable, or one that could
    /// never be won on it, see <see cref="SavedGameCheck"/>) is moved aside and a new game of the same
    /// difficulty is started instead, so the player is never left on an empty or unwinnable board.
    /// </summary>
    public void SetGridFromFile()
    {
        var data = ActiveGameData.LoadGameData();
        var problem = CheckSavedGame(data);
        if (problem is not null)
        {
            var aside = ActiveGameData.SetAside();
            Log.Error("GameController -> SetGridFromFile: the saved game can't be resumed (" + problem + ")"
                + (aside is null ? string.Empty : "; it is moved to " + aside)
                + "; a new " + _GameMode.ToString() + " game is started");
            StartNewGame();
            return;
        }

        for (var i = 0; i < grid_squares_script.Count; i++)
        {
            grid_squares_script[i].SetLetter(data.GridLetters[i]);
        }

        _wordsToSearch?.SetWords(data.Words, data.WordsFound, data.Category);
        _HintsUsed = data.HintsUsed == true;
        Kind = ResumedKind(data);

        // The settings learn what kind of game this is, for what follows the win.
        if (Persistent_GameSettings.Instance is { } settings)
        {
            Kind.Resumed(settings);
        }

        RestoredHints = data.Hinted?.Where(w => data.Words.Contains(w) && !data.WordsFound.Contains(w)).Distinct().ToList();
        ShowKindLabel();
        _LineRedererController?.SetLineRenderers(data.LineRenderers);
        EventsGeneral.OnUpdateTimerMethod(data.DeltaTimer);
    }

    public void SaveGame()
    {
        if (BoardIsCompleted || !gameIsOpen)
        {
            return;
        }

        var record = new SavedGameData
        {
            Difficulty = _GameMode,
            Category = _wordsToSearch?._Category ?? string.Empty,
            GridLetters = grid_squares_script.ConvertAll(s => s._Letter ?? string.Empty),
            Words = [.. _wordsToSearch?.Words ?? []],
            WordsFound = [.. _wordsToSearch?.WordsFound ?? []],
            LineRenderers = [.. _LineRedererController?.Linerenderers ?? []],
            DeltaTimer = _timerController?.delta_time ?? 0f,
            HintsUsed = _HintsUsed ? true : null,
            Hinted = HintedWords?.Invoke() is { Count: > 0 } hinted ? hinted : null,
        };
        Kind.MarkSavedGame(record);
        ActiveGameData.SaveGameData(record);
    }

    public void OnGameIsFinished()
    {
        Persistent_AdsManager.Instance?.HideBanner();
        BoardIsCompleted = true;
        DeleteSavedGame();

        var rows = Kind.RecordWin(this, out var position);
        ShowWin(rows, position);
    }

    public void DeleteSavedGame() => ActiveGameData.DeleteDataFile();

    /// <summary>Leaves the win rows and the time's rank with the game data service and goes to the win screen; the board follows as the screen closes.</summary>
    private void ShowWin(List<GameWinData> rows, int position)
    {
        if (Persistent_GameData.Instance is { } gameData)
        {
            gameData.GameWinData = rows;
            gameData.WinPosition = Math.Max(0, position);
            gameData.WonBoard = null;
        }
        else
        {
            Log.Error("GameController -> OnGameIsFinished: the game data service does not exist; the win screen has no rows");
        }

        if (_sceneLoader is not null)
        {
            _sceneLoader.LoadLevel(UtilNames.Scene_WinGame);
        }
        else
        {
            Log.Error("GameController -> OnGameIsFinished: there is no scene loader; the win screen opens without its transition");
            Runtime?.Scenes.LoadScene(UtilNames.Scene_WinGame);
        }
    }

    /// <summary>The board as it stands now: its letters, and the found lines in the order they were laid, each by the cells at its ends.</summary>
    private WonBoard FinishedBoard()
    {
        var letters = grid_squares_script.ConvertAll(s => s._Letter ?? string.Empty);
        var lines = new List<(int First, int Last)>();
        foreach (var line in _LineRedererController?.Linerenderers ?? [])
        {
            if (line is not null)
            {
                lines.Add((CellAt(new Vector2(line.Point1.X, line.Point1.Y)), CellAt(new Vector2(line.Point2.X, line.Point2.Y))));
            }
        }

        return new WonBoard(_GridCreator?._Rows ?? 0, _GridCreator?._Columns ?? 0, letters, lines);
    }

    // A line's end lies on a cell's centre: the nearest one is that cell.
    private int CellAt(Vector2 point)
    {
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < grid_squares_script.Count; i++)
        {
            var distance = Vector2.DistanceSquared(grid_squares_script[i].GetSqrCenteredAnchoredPosition(), point);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (i, distance);
            }
        }

        return best;
    }

    protected override void OnEnable() => EventsGeneral.OnGameIsFinished += OnGameIsFinished;

    protected override void OnStart()
    {
        _sceneLoader = SceneLoader.FindFor(this);
        _GridCreator = Owner.GetComponent<GridCreator>();
        _GpSelector = Owner.GetComponent<GP_Selection>();
        _LineRedererController = Owner.GetComponent<LineRendererController>();

        // Opened without the boot scene: the work station is already on its way to the main menu.
        if (Persistent_GameSettings.Instance is not { } settings)
        {
            return;
        }

        _GameMode = settings._GameMode;
        if (_GameMode is < GameMode.Easy or > GameMode.Extreme)
        {
            // Resuming takes the difficulty from the saved game; one that names none can never be
            // resumed, and left in place it would be offered again and again.
            var aside = settings._ContinuePreviousGame ? ActiveGameData.SetAside() : null;
            Log.Error("GameController: no difficulty is chosen; back to the main menu"
                + (aside is null ? string.Empty : "; the saved game names none and is moved to " + aside));
            Runtime?.Scenes.LoadScene(0);
            return;
        }

        EventsGeneral.OnSetGameModeMethod(_GameMode);
        CreateGrid();
        if (grid_squares_script.Count == 0)
        {
            return;
        }

        gameIsOpen = true;
        if (settings._ContinuePreviousGame)
        {
            SetGridFromFile();
            return;
        }

        Kind = settings.NextGame();
        StartNewGame();
    }

    /// <summary>The words whose hint marks show now, which the hint gives when it starts; the saved game keeps them.</summary>
    public Func<List<string>>? HintedWords { get; set; }

    /// <summary>The words whose hint marks a resumed game brought back, for the hint to show again (once); null when none.</summary>
    public List<string>? RestoredHints { get; set; }

    /// <summary>Marks this game as one in which a hint was used.</summary>
    public void MarkHintUsed() => _HintsUsed = true;

    /// <summary>What the board's label line says: a custom puzzle's title, the day of a daily puzzle, otherwise the category (or nothing).</summary>
    public string KindLabel() => Kind.Label(this);

    protected override void OnDisable()
    {
        EventsGeneral.OnGameIsFinished -= OnGameIsFinished;
        SaveGame();

        // The board goes to the win screen as the screen closes, at the end of the frame of the last word:
        // the last word's line is laid after the win is announced, within that frame.
        if (BoardIsCompleted && Persistent_GameData.Instance is { } gameData)
        {
            gameData.WonBoard = FinishedBoard();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveGame();
        }
    }

    protected override void OnApplicationQuit() => SaveGame();

    private void StartNewGame()
    {
        Kind.DrawBoard(this);
        ShowKindLabel();
        LogBoard();
        if (!Kind.CountsInStatistics)
        {
            return;
        }

        if (Persistent_PlayerData.Instance is { } player)
        {
            player.NewGameStarted(_GameMode);
        }
        else
        {
            Log.Error("GameController: the player record does not exist; the new game is not counted");
        }
    }

    // The new board in the log, row after row, and its words: a puzzle a player reports can be laid out
    // again from the log, and the window's bench scripts play the game from it.
    private void LogBoard()
    {
        var letters = new System.Text.StringBuilder(grid_squares_script.Count);
        foreach (var cell in grid_squares_script)
        {
            letters.Append(cell._Letter is { Length: > 0 } l ? l[0] : '?');
        }

        var (rows, columns) = GridHelper.GetGridSize(_GameMode);
        var words = _wordsToSearch is null ? string.Empty : string.Join(' ', _wordsToSearch.Words);
        Log.Info($"GameController: new board {_GameMode} {rows}x{columns} letters {letters} words {words}");
    }

    /// <summary>Readies the word placement afresh for this board, from the random source in use now.</summary>
    public void ReadyPlacement() => _PlaceWordsInGrid?.InitData(grid_squares_script, _GameMode);

    /// <summary>Draws the words of a new game from the random source: from a category, from one it draws itself, or from the general list.</summary>
    public void DrawWords(string? category, bool surprise)
    {
        if (_wordsToSearch is null)
        {
            return;
        }

        if (surprise)
        {
            _wordsToSearch.CreateWordsWithCategory(_GameMode);
        }
        else if (category is { Length: > 0 })
        {
            _wordsToSearch.CreateWordsWithCategory(_GameMode, category);
        }
        else
        {
            _wordsToSearch.CreateWords(_GameMode);
        }
    }

    /// <summary>Lays a board made elsewhere: its letters, cell by cell, and its words to find.</summary>
    public void LayBoard(IReadOnlyList<string> letters, IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(letters);
        ArgumentNullException.ThrowIfNull(words);
        for (var i = 0; i < grid_squares_script.Count && i < letters.Count; i++)
        {
            grid_squares_script[i].SetLetter(letters[i]);
        }

        _wordsToSearch?.SetWords([.. words], [], null);
    }

    private GameKind ResumedKind(SavedGameData data)
    {
        foreach (var read in SavedKinds)
        {
            if (read(data, _GameMode) is { } kind)
            {
                return kind;
            }
        }

        return new PlainGame(_GameMode, data.Category, false);
    }

    private void ShowKindLabel()
    {
        _wordsToSearch?.ShowKindLabel(KindLabel());
    }

    private string? CheckSavedGame(SavedGameData data)
    {
        var (rows, columns) = GridHelper.GetGridSize(_GameMode);
        if (rows * columns != grid_squares_script.Count)
        {
            return string.Format(CultureInfo.InvariantCulture, "the board of {0} has {1} cells, not {2}", _GameMode, grid_squares_script.Count, rows * columns);
        }

        return SavedGameCheck.Problem(data, rows, columns);
    }
}
