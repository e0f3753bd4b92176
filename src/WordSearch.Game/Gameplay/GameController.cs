using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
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
    /// Restores the saved game. A file that is not a game of this board (unreadable, or with a letter
    /// count that does not fit the difficulty, or no words) is moved aside and a new game of the same
    /// difficulty is started instead, so the player is never left on an empty or unwinnable board.
    /// </summary>
    public void SetGridFromFile()
    {
        var data = ActiveGameData.LoadGameData();
        var problem = CheckSavedGame(data);
        if (problem is not null)
        {
            var aside = SafeFile.MoveAside(ActiveGameData.path);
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
        };
        ActiveGameData.SaveGameData(record);
    }

    public void OnGameIsFinished()
    {
        Persistent_AdsManager.Instance?.HideBanner();
        BoardIsCompleted = true;
        DeleteSavedGame();

        var position = 0;
        if (Persistent_PlayerData.Instance is { } player)
        {
            position = player.GameFinished(_GameMode, _timerController?.delta_time ?? 0f, new GameUsedAssists(), null);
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
        if (Persistent_GameData.Instance is { } gameData)
        {
            gameData.GameWinData = rows;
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

    public void DeleteSavedGame() => ActiveGameData.DeleteDataFile();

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
            var aside = settings._ContinuePreviousGame ? SafeFile.MoveAside(ActiveGameData.path) : null;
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

        StartNewGame();
    }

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
        _wordsToSearch?.CreateWords(_GameMode);
        if (Persistent_PlayerData.Instance is { } player)
        {
            player.NewGameStarted(_GameMode);
        }
        else
        {
            Log.Error("GameController: the player record does not exist; the new game is not counted");
        }
    }

    private string? CheckSavedGame(SavedGameData data)
    {
        if (data.GridLetters.Count != grid_squares_script.Count)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} letters for the {1} cells of {2}", data.GridLetters.Count, grid_squares_script.Count, _GameMode);
        }

        var odd = data.GridLetters.FindIndex(l => l.Length != 1);
        if (odd >= 0)
        {
            return string.Format(CultureInfo.InvariantCulture, "cell {0} holds \"{1}\", not one letter", odd, data.GridLetters[odd]);
        }

        return data.Words.Count == 0 ? "it lists no words" : null;
    }
}
