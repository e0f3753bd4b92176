using System.Numerics;
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Rigs;

/// <summary>
/// The whole game on the headless host, played as a player plays it: boots the services and the main
/// menu on a data folder of its own (a <see cref="SceneRig"/> over every scene), clicks buttons by
/// name, opens screens, and on the gameplay screen finds words by their letters and drags across
/// them through the pointer. The files survive <see cref="Restart"/>, so a game can be left, the
/// process ended and the game resumed.
/// </summary>
internal sealed class GameRig : IDisposable
{
    private static readonly (int Rows, int Columns)[] Steps =
        [(0, -1), (0, 1), (-1, 0), (1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1)];

    private readonly SceneRig rig;
    private GameController? lastController;

    /// <param name="seed">Seeds the engine's generator on every boot, so boards come out the same.</param>
    /// <param name="savedGame">A small saved game of that difficulty is on disk before the game starts.</param>
    /// <param name="drawEachFrame">
    /// False skips drawing: hits come from the layout, not from the drawing, and long games run much
    /// faster without it.
    /// </param>
    /// <param name="now">The local time the game sees on every boot; the system clock when null.</param>
    public GameRig(int seed = 1, GameMode savedGame = GameMode.None, bool drawEachFrame = true, DateTime? now = null)
    {
        Now = now;
        rig = new SceneRig(GameScenes.All(), beforeStart: host =>
        {
            host.DrawEachFrame = drawEachFrame;
            EngineRandom.Seed(seed);
            GameClock.SetNow(Now);
            if (savedGame != GameMode.None)
            {
                SaveGame(savedGame);
            }

            savedGame = GameMode.None; // only before the first boot
        });
        Host.Step();
    }

    public static Persistent_GameSettings Settings => Persistent_GameSettings.Instance!;

    /// <summary>The local time the game sees from the next boot on (<see cref="Restart"/>); the system clock when null.</summary>
    public DateTime? Now { get; set; }

    public static Persistent_PlayerData Player => Persistent_PlayerData.Instance!;

    public HeadlessHost Host => rig.Host;

    public string Parent => rig.Parent;

    public string DataFolder => rig.DataFolder;

    /// <summary>The saved game: the data folder's path followed directly by the file name.</summary>
    public string SavedGameFile => rig.SavedGameFile;

    /// <summary>The name of the open scene.</summary>
    public string Scene => Host.ActiveScene.Name;

    /// <summary>How often the button sound has played since the screen opened (or the sounds were cleared).</summary>
    public int ButtonSounds => Host.Audio.PlayedNames().Count(n => n == UtilNames.Sound_Buttton);

    /// <summary>The home button of the open screen's top bar.</summary>
    public ScreenObject Home => Host.Get("TopBar").FindChild("btnHome")!;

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

    /// <summary>Writes a small saved game of the difficulty, as a game left half-played would.</summary>
    public static void SaveGame(GameMode mode) => ActiveGameData.SaveGameData(new SavedGameData
    {
        Difficulty = mode,
        GridLetters = ["A", "B"],
        Words = ["AB"],
        DeltaTimer = 42f,
    });

    public static UiText TextOf(ScreenObject o) => o.GetComponent<UiText>() ?? throw new InvalidOperationException($"\"{o.Name}\" has no text.");

    /// <summary>The process ends (nothing more is delivered) and the game is started again on the same files.</summary>
    public void Restart()
    {
        rig.Restart();
        Host.Step();
    }

    public void Click(string name) => Host.Click(Host.Get(name));

    public Vector2 CenterOf(string name) => HeadlessHost.CenterOf(Host.Get(name));

    /// <summary>Changes to a screen as its loader would and lets it start; the sounds so far are forgotten.</summary>
    public void Open(string scene)
    {
        Host.Runtime.Scenes.LoadScene(scene);
        Host.Step(2);
        Host.Audio.Clear();
    }

    /// <summary>Back on the main menu, opened afresh.</summary>
    public void ToMainMenu()
    {
        Host.Runtime.Scenes.LoadScene(0);
        Host.Step(2);
    }

    /// <summary>Opens the main menu's new-game panel and lets its animation play.</summary>
    public void OpenPanel()
    {
        Click("btnNewGame");
        Host.StepSeconds(0.3f);
    }

    public UiAnimator Animator(string dialogName) => Host.Get(dialogName).GetComponent<UiAnimator>()!;

    public float Alpha(string dialogName) => Host.Get(dialogName).GetComponent<GroupAlpha>()!.Alpha;

    /// <summary>
    /// On the main menu, as a player: a new game through the panel's difficulty (answering "New Game"
    /// when the menu asks about a saved game), or the resume button. A theme, when given, is chosen on
    /// the panel first by pressing its arrow until the panel shows it.
    /// </summary>
    public void OpenGame(GameMode mode, bool resume = false, string? theme = null)
    {
        Assert.Equal(0, Host.ActiveScene.BuildIndex);
        if (resume)
        {
            Click("btnResume");
        }
        else
        {
            var savedGameExists = File.Exists(SavedGameFile);
            OpenPanel();
            for (var i = 0; theme is not null && TextOf(Host.Get("txtTheme")).Text != theme; i++)
            {
                Assert.True(i < 30, $"the panel offers no \"{theme}\"");
                Click("btnThemeNext");
            }

            Click("btn" + mode.ToString());
            if (savedGameExists)
            {
                Host.StepSeconds(0.3f);
                Click("btnMsgNewGame");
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
        Settings.SetGameMode(mode, false);
        Settings.SetContinuePreviousGame(resume);
        Host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        Host.Step(2);
        Assert.Equal(UtilNames.Scene_GamePlay, Host.ActiveScene.Name);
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

    public void Dispose() => rig.Dispose();
}
