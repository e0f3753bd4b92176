using WordSearch.Engine.Audio;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Files;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Raylib;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;

namespace WordSearch.Desktop;

/// <summary>The program: reads the options, sets up the data folder and the log, and runs the game in its window.</summary>
internal static class Program
{
    public const string LogFileName = "wordsearch.log";
    public const int HeadlessDefaultFrames = 60;

    /// <summary>The exit code of a command line the program does not understand.</summary>
    public const int UsageError = 2;

    /// <summary>The exit code of any other failure (no window, another copy on the data folder).</summary>
    public const int Failure = 1;

    private static readonly string FontPath = AppPaths.InAssets("Fonts", "DejaVuSans-Bold.ttf");

    private static int Main(string[] args)
    {
        StartupTrace.Mark("Main");
        // The graphics driver loads beside the reading of the options, before the window asks for it.
        RaylibWindowHost.WarmUpGraphics();
        var options = ProgramOptions.Create();
        var parsed = options.Root.Parse(args);
        StartupTrace.Mark("options parsed");
        var problems = ProgramOptions.Problems(parsed);
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                Console.Error.WriteLine(problem);
            }

            Console.Error.WriteLine("See --help for the options.");
            return UsageError;
        }

        // --help and --version are printed by the library and end there.
        var code = parsed.Invoke();
        StartupTrace.Mark("options read");
        return options.Chosen is { } run ? Run(run) : code;
    }

    private static int Run(ProgramOptions.Values run)
    {
        var scenes = GameScenes.All();
        StartupTrace.Mark("scenes listed");
        if (run.Headless)
        {
            using var host = new HeadlessHost(scenes, run.DataDir);
            return WithDataFolder(run, headless: true, folderProblem =>
            {
                if (run.Screenshot is not null)
                {
                    Log.Warning("--screenshot needs the window; there is nothing to capture with --headless.");
                }

                using var signals = QuitSignals.Listen(host.Runtime);
                host.Start(0);
                TellFolderProblem(folderProblem);
                OpenStartGame(host.Runtime, run);
                // The window's own frame loop, over a window with no screen and a clock of its own.
                var result = host.Run(run.Frames ?? HeadlessDefaultFrames);
                if (host.Runtime.QuitRequested)
                {
                    Log.Info("A signal asked the game to quit; it quits as when its window is closed.");
                }

                Log.Info($"Headless run of {result.Frames} frames done.");
                return 0;
            });
        }

        if (run.DataDir is not null)
        {
            AppPaths.DataFolder = run.DataDir;
        }

        return WithDataFolder(run, headless: false, folderProblem =>
        {
            // The first scene is built beside the window's opening where it can be, else once the window is open.
            EngineRuntime FirstScene(IAudioBackend audio, IFontMetrics fonts)
            {
                var game = new EngineRuntime(scenes, audio, fonts);
                PreventSleepingController.Device = new DesktopScreenSleep();
                MotionPreference.UseDesktop(MotionPreference.ForThisDesktop());
                _ = MotionPreference.ReadDesktopSoon();
                game.OpenScene(0);
                return game;
            }

            using var window = RaylibWindowHost.Open(new WindowOptions(FontPath) { Frames = run.Frames, ScreenshotPath = run.Screenshot, Size = run.Window, StatePath = AppPaths.InDataFolder(WindowStateFile.FileName), IconPaths = AppIcon.WindowIconPaths, FullScreen = ProgramOptions.TenFoot(Environment.GetEnvironmentVariable(ProgramOptions.TenFootVariable)), PadMappingsFolder = AppPaths.DataFolder }, FirstScene);
            if (window is null)
            {
                return Failure;
            }

            var runtime = window.Game ?? FirstScene(window.Audio, window.Fonts);
            StartupTrace.Mark("first scene open");
            using var signals = QuitSignals.Listen(runtime);
            TellFolderProblem(folderProblem);
            OpenStartGame(runtime, run);
            return window.Run(runtime);
        });
    }

    /// <summary>
    /// Makes the data folder, takes its lock and starts the log, then runs the game. A second copy on
    /// the same folder says so and leaves: it has opened no file of the folder, the log included.
    /// </summary>
    private static int WithDataFolder(ProgramOptions.Values run, bool headless, Func<string?, int> game)
    {
        string? folderProblem = null;
        try
        {
            AppPaths.EnsureDataFolder();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            folderProblem = $"the data folder {AppPaths.DataFolder} cannot be made ({ex.Message})";
        }

        using var folderLock = DataFolderLock.TryTake(AppPaths.DataFolder, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine(lockProblem ?? $"{DataFolderLock.AlreadyRunningMessage}: {AppPaths.DataFolder}");
            if (!headless)
            {
                MessageWindow.Show("Word Search", lockProblem is null ? DataFolderLock.AlreadyRunningMessage + "." : "Word Search cannot start: " + lockProblem + ".", run.Frames);
            }

            return Failure;
        }

        Log.AddSink(new ConsoleLogSink());
        using var file = new FileLogSink(AppPaths.InDataFolder(LogFileName));
        Log.AddSink(file);

        EngineRandom.Seed(run.Seed);
        Log.Info($"Word Search starts; data folder {AppPaths.DataFolder}{(run.Seed is int s ? $", seed {s}" : string.Empty)}.");
        if (folderProblem is not null)
        {
            Log.Error(folderProblem);
        }
        else
        {
            RemoveLeftovers();
        }

        StartupTrace.Mark("data folder locked, log open");
        return game(folderProblem);
    }

    /// <summary>
    /// Temporary files of saves cut short by an earlier run killed mid-write: in the data folder, and
    /// the saved game's beside it (its name starts with the folder's own).
    /// </summary>
    private static void RemoveLeftovers()
    {
        var folder = Path.TrimEndingDirectorySeparator(AppPaths.DataFolder);
        SafeFile.RemoveLeftovers(folder);
        if (Path.GetDirectoryName(folder) is { Length: > 0 } parent)
        {
            SafeFile.RemoveLeftovers(parent, Path.GetFileName(folder) + "\\");
        }
    }

    /// <summary>A folder that cannot be made means nothing will be saved: the player hears it as of a failed save.</summary>
    private static void TellFolderProblem(string? problem)
    {
        if (problem is not null)
        {
            SaveFailureNotice.ReportFolder(AppPaths.DataFolder);
        }
    }

    /// <summary>--start: the main menu's components start in a first frame, then the new game opens as the panel opens it.</summary>
    private static void OpenStartGame(EngineRuntime runtime, ProgramOptions.Values run)
    {
        if (run.Start is not { } mode)
        {
            return;
        }

        runtime.Step(0f);
        if (NewGameController.OfMainMenu(runtime) is { } newGame)
        {
            Log.Info($"--start: a new {mode} game opens.");
            newGame.OpenNewGame(mode);
        }
        else
        {
            Log.Error("--start: the main menu is not open; the option is ignored.");
        }
    }
}
