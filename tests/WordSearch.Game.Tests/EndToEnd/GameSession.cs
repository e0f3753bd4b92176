using System.Numerics;
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>
/// The whole game on a headless host, played as a player plays it: boots the main menu, opens the
/// gameplay screen the way the new-game and resume choices do, finds words on the board by their
/// letters and drags across them through the pointer. The data folder is its own and survives a
/// restart, so a game can be left, the process ended and the game resumed.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private static readonly (int Rows, int Columns)[] Steps =
        [(0, -1), (0, 1), (-1, 0), (1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1)];

    private readonly int seed;
    private GameController? lastController;

    public GameSession(int seed = 1)
    {
        this.seed = seed;
        Parent = Directory.CreateTempSubdirectory("ws-game-").FullName;
        DataFolder = Path.Combine(Parent, "data");
        Directory.CreateDirectory(DataFolder);
        Host = Boot();
    }

    public string Parent { get; }

    public string DataFolder { get; }

    /// <summary>The saved game: the data folder's path followed directly by the file name.</summary>
    public string SavedGameFile => DataFolder + "\\board_data.ini";

    public HeadlessHost Host { get; private set; }

    /// <summary>The open game's controller; once the screen is left, the last one, as it was when it closed.</summary>
    public GameController Controller
    {
        get
        {
            if (Host.Find(BoardTemplates.BoardName)?.GetComponent<GameController>() is { } open)
            {
                lastController = open;
            }

            return lastController ?? throw new InvalidOperationException("No game has been opened.");
        }
    }

    public List<string> Letters => Controller.grid_squares_script.ConvertAll(c => c._Letter ?? string.Empty);

    public List<string> Words => [.. Controller._wordsToSearch!.Words];

    public List<string> WordsFound => [.. Controller._wordsToSearch!.WordsFound];

    public string ListText => Controller._wordsToSearch!.TxtWordsToSearch!.Text;

    public List<ScreenObject> FoundLines =>
        [.. Controller.Owner.FindDescendant(PlayTemplates.FoundLinesName)!.Children];

    public TimerController Timer => Controller._timerController!;

    /// <summary>The process ends (nothing more is delivered) and the game is started again on the same files.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    /// <summary>
    /// On the main menu, as a player: a new game through the panel's difficulty (answering "New Game"
    /// when the menu asks about a saved game), or the resume button.
    /// </summary>
    public void OpenGame(GameMode mode, bool resume = false)
    {
        Assert.Equal(0, Host.ActiveScene.BuildIndex);
        if (resume)
        {
            Host.Click(Host.Get("btnResume"));
        }
        else
        {
            Host.Click(Host.Get("btnNewGame"));
            Host.StepSeconds(0.3f);
            var savedGameExists = File.Exists(SavedGameFile);
            Host.Click(Host.Get("btn" + mode.ToString()));
            if (savedGameExists)
            {
                Host.StepSeconds(0.3f);
                Host.Click(Host.Get("btnMsgNewGame"));
            }
        }

        // The scene changed at the end of the click's last frame; the screen starts before the next.
        Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, Host.ActiveScene.Name);
        Assert.Equal(mode, Controller._GameMode);
    }

    /// <summary>Opens the gameplay screen straight from the game settings, as the menu leaves them, without looking at the saved game first.</summary>
    public void OpenGameDirectly(GameMode mode, bool resume)
    {
        var settings = Persistent_GameSettings.Instance!;
        settings.SetGameMode(mode, false);
        settings.SetContinuePreviousGame(resume);
        Host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        Host.Step(2);
        Assert.Equal(UtilNames.Scene_GamePlay, Host.ActiveScene.Name);
    }

    /// <summary>Back on the main menu, opened afresh.</summary>
    public void ToMainMenu()
    {
        Host.Runtime.Scenes.LoadScene(0);
        Host.Step(2);
    }

    /// <summary>The cells of one straight run that spells the word, read off the board's letters.</summary>
    public List<int> FindOnBoard(string word)
    {
        var (rows, columns) = GridHelper.GetGridSize(Controller._GameMode);
        var letters = Letters;
        for (var start = 0; start < letters.Count; start++)
        {
            foreach (var (dr, dc) in Steps)
            {
                var run = new List<int>(word.Length);
                var (r, c) = (start / columns, start % columns);
                for (var k = 0; k < word.Length; k++, r += dr, c += dc)
                {
                    if (r < 0 || r >= rows || c < 0 || c >= columns || letters[(r * columns) + c] != word[k].ToString())
                    {
                        break;
                    }

                    run.Add((r * columns) + c);
                }

                if (run.Count == word.Length)
                {
                    return run;
                }
            }
        }

        throw new InvalidOperationException($"\"{word}\" is nowhere on the board.");
    }

    /// <summary>Presses the first cell, moves across every cell of the run a frame each, releases on the last.</summary>
    public void DragAcross(IReadOnlyList<int> cells)
    {
        var squares = Controller.grid_squares;
        Host.PointerDown(squares[cells[0]]);
        Host.Step();
        for (var i = 1; i < cells.Count; i++)
        {
            Host.PointerMove(squares[cells[i]]);
            Host.Step();
        }

        Host.PointerUp(squares[cells[^1]]);
        Host.Step();
    }

    public void FindWord(string word) => DragAcross(FindOnBoard(word));

    /// <summary>Finds the listed words not yet found, up to the given number, each after a short pause.</summary>
    public void FindWords(int count)
    {
        foreach (var word in Words.Except(WordsFound).Take(count).ToList())
        {
            Host.Step(10);
            FindWord(word);
        }
    }

    public Vector2 CenterOf(string name) => HeadlessHost.CenterOf(Host.Get(name));

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Parent, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms no later test.
        }
    }

    private HeadlessHost Boot()
    {
        // Hits come from the layout, not from the drawing; long games run much faster without it.
        var host = new HeadlessHost(GameScenes.All(), DataFolder) { DrawEachFrame = false };
        EngineRandom.Seed(seed);
        host.Start(0);
        host.Step();
        return host;
    }
}
