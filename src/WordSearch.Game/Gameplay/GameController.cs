using System.Globalization;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Daily;
using WordSearch.Game.Hints;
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

    /// <summary>The calendar day of a daily puzzle; null for every other game.</summary>
    public DailyDate? _Daily;

    /// <summary>A hint has been used in this game: it is then no perfect game.</summary>
    public bool _HintsUsed;

    /// <summary>A puzzle of the player's own (its title and code); null for every other game.</summary>
    public SavedCustomGame? _Custom;

    // Until the board is laid out there is no game to save: a screen left before that (the redirect
    // to the main menu when the services are missing) must not write an empty saved game.
    private bool gameIsOpen;

    // This game's category was drawn by the game ("Surprise me"), not chosen.
    private bool drewSurprise;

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
        _Daily = null;
        if (data.Daily is { } day)
        {
            if (day.IsValid && DailyPuzzle.DifficultyOf(day) == _GameMode)
            {
                _Daily = day;
            }
            else
            {
                Log.Warning($"GameController -> SetGridFromFile: the saved game names the day {day.Year}-{day.Month}-{day.Day}, which is no daily puzzle of {_GameMode}; it goes on as a plain game");
            }
        }

        // The settings learn what kind of game this is, for what follows the win.
        Persistent_GameSettings.Instance?.SetGameMode(_GameMode, _Daily is not null);
        if (_Daily is not null)
        {
            Persistent_GameSettings.Instance?.SetDailyChallengeData(DailyPuzzle.NewChallenge(_Daily));
        }

        ResumeCustom(data.Custom);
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
            Daily = _Daily,
            HintsUsed = _HintsUsed ? true : null,
            Custom = _Custom,
            Hinted = Owner.GetComponent<HintController>()?.MarkedWords() is { Count: > 0 } hinted ? hinted : null,
        };
        ActiveGameData.SaveGameData(record);
    }

    public void OnGameIsFinished()
    {
        Persistent_AdsManager.Instance?.HideBanner();
        BoardIsCompleted = true;
        DeleteSavedGame();

        if (_Custom is not null)
        {
            var customRows = CustomGames.Finish(_Custom, _timerController?.delta_time ?? 0f, _timerController?.timer_ ?? string.Empty, out var place);
            ShowWin(customRows, place);
            return;
        }

        var position = 0;
        if (Persistent_PlayerData.Instance is { } player)
        {
            // A day is won once: a second win of the same day (the saved game resumed after the day was
            // won some other way) counts as a game but adds no second entry to the daily list.
            var challenge = _Daily is not null && DailyPuzzle.WinOf(player.lstDailyChallengeData, _Daily) is null
                ? DailyPuzzle.NewChallenge(_Daily)
                : null;
            position = player.GameFinished(_GameMode, _timerController?.delta_time ?? 0f, new GameUsedAssists { Hint = _HintsUsed }, challenge);
        }
        else
        {
            Log.Error("GameController -> OnGameIsFinished: the player record does not exist; the win is not recorded");
        }

        var positionText = position > 0 ? string.Format(CultureInfo.InvariantCulture, "#{0}", position) : "none";
        List<GameWinData> rows =
        [
            new GameWinData("Difficulty", _GameMode.ToString()),
            new GameWinData("Time", _timerController?.timer_ ?? string.Empty),
            new GameWinData("Position", positionText),
        ];
        RememberForPlayAgain();
        ShowWin(rows, position);
    }

    public void DeleteSavedGame() => ActiveGameData.DeleteDataFile();

    /// <summary>Leaves the win rows and the time's rank with the game data service and goes to the win screen.</summary>
    private void ShowWin(List<GameWinData> rows, int position)
    {
        if (Persistent_GameData.Instance is { } gameData)
        {
            gameData.GameWinData = rows;
            gameData.WinPosition = Math.Max(0, position);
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

        if (settings._CustomPuzzle is { } puzzle)
        {
            StartCustomGame(puzzle);
            return;
        }

        _Daily = null;
        if (settings.IsDailyChallengeMode())
        {
            var asked = settings.GetDailyChallengeData();
            var day = new DailyDate(asked.Year, asked.Month, asked.Day);
            if (day.IsValid && DailyPuzzle.DifficultyOf(day) == _GameMode)
            {
                _Daily = day;
            }
            else
            {
                Log.Error($"GameController: the daily puzzle asked for ({day.Year}-{day.Month}-{day.Day}, {_GameMode}) is no day of the calendar; a plain game is started");
            }
        }

        StartNewGame();
    }

    /// <summary>The words whose hint marks a resumed game brought back, for the hint to show again (once); null when none.</summary>
    public List<string>? RestoredHints { get; set; }

    /// <summary>Marks this game as one in which a hint was used.</summary>
    public void MarkHintUsed() => _HintsUsed = true;

    /// <summary>What the board's label line says: a custom puzzle's title, the day of a daily puzzle, otherwise the category (or nothing).</summary>
    public string KindLabel() =>
        _Custom is not null ? _Custom.Title : _Daily is not null ? "Daily · " + _Daily.ShortLabel() : _wordsToSearch?._Category ?? string.Empty;

    protected override void OnDisable()
    {
        EventsGeneral.OnGameIsFinished -= OnGameIsFinished;
        SaveGame();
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
        DrawNewBoard();
        ShowKindLabel();
        if (Persistent_PlayerData.Instance is { } player)
        {
            player.NewGameStarted(_GameMode);
        }
        else
        {
            Log.Error("GameController: the player record does not exist; the new game is not counted");
        }
    }

    /// <summary>
    /// A puzzle of the player's own: the board its seed gives, the words that found a place, and no
    /// game counted anywhere.
    /// </summary>
    private void StartCustomGame(CustomPuzzle puzzle)
    {
        var board = puzzle.Generate();
        for (var i = 0; i < grid_squares_script.Count && i < board.Letters.Count; i++)
        {
            grid_squares_script[i].SetLetter(board.Letters[i]);
        }

        _wordsToSearch?.SetWords(board.Words, [], null);
        _Custom = CustomGames.Mark(puzzle);
        ShowKindLabel();
    }

    private void ResumeCustom(SavedCustomGame? mark)
    {
        _Custom = mark;
        if (mark is null)
        {
            return;
        }

        mark.Title ??= string.Empty;
        mark.Code ??= string.Empty;

        // The settings learn the puzzle, so that what follows the win can offer it again.
        if (CustomGames.FromMark(mark, _GameMode) is { } puzzle && Persistent_GameSettings.Instance is { } settings)
        {
            settings.SetCustomPuzzle(puzzle);
        }
    }

    /// <summary>
    /// A daily puzzle is drawn from its day's own generator, placement included, so it comes out the
    /// same everywhere; any other game from the shared source, from the words its theme asks for.
    /// </summary>
    private void DrawNewBoard()
    {
        if (_wordsToSearch is null)
        {
            return;
        }

        if (_Daily is not null)
        {
            using (EngineRandom.Use(new PuzzleRandom(DailyPuzzle.SeedOf(_Daily))))
            {
                // The placement's generator is taken afresh inside the scope, so nothing drawn before counts.
                _PlaceWordsInGrid?.InitData(grid_squares_script, _GameMode);
                _wordsToSearch.CreateWords(_GameMode);
            }

            return;
        }

        var settings = Persistent_GameSettings.Instance;
        if (settings is { _SurpriseCategory: true })
        {
            drewSurprise = true;
            _wordsToSearch.CreateWordsWithCategory(_GameMode);
        }
        else if (settings?._Category is { Length: > 0 } category)
        {
            _wordsToSearch.CreateWordsWithCategory(_GameMode, category);
        }
        else
        {
            _wordsToSearch.CreateWords(_GameMode);
        }
    }

    /// <summary>
    /// "Play Again" after a plain or themed game opens another of the same difficulty and words: the
    /// settings learn this game's words, also when it was resumed from an earlier run. A game whose
    /// category the game drew itself is followed by another drawn one.
    /// </summary>
    private void RememberForPlayAgain()
    {
        if (_Daily is not null || Persistent_GameSettings.Instance is not { } settings)
        {
            return;
        }

        settings.SetGameMode(_GameMode, false);
        if (!drewSurprise)
        {
            var category = _wordsToSearch?._Category;
            settings.SetTheme(string.IsNullOrEmpty(category) ? null : category, false);
        }
    }

    private void ShowKindLabel()
    {
        if (_wordsToSearch?.txtCategory is { } label)
        {
            label.Text = KindLabel();
        }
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
