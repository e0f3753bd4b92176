using System.CommandLine;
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

namespace WordSearch.Desktop;

/// <summary>The program: reads the options, sets up the data folder and the log, and runs the game in its window.</summary>
internal static class Program
{
    public const string LogFileName = "wordsearch.log";
    public const int HeadlessDefaultFrames = 60;

    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans-Bold.ttf");

    private static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Where the game keeps its files.", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Seeds the random source, to reproduce a puzzle.", HelpName = "N" };
        var frames = new Option<int?>("--frames") { Description = "Quits after this many frames.", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Writes a PNG of the last frame to this file before quitting.", HelpName = "FILE" };
        var headless = new Option<bool>("--headless") { Description = "Runs the game without a window (for machines without a display)." };
        var window = new Option<string?>("--window") { Description = "The window's size for this run only, as WIDTHxHEIGHT.", HelpName = "WxH" };
        window.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } text && !WindowSize.TryParse(text, out _))
            {
                r.AddError($"--window takes WIDTHxHEIGHT in pixels, such as 1600x900, not \"{text}\".");
            }
        });
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 1)
            {
                r.AddError("--frames must be at least 1.");
            }
        });

        var root = new RootCommand("Word Search: find the hidden words in the letter grid.") { dataDir, seed, frames, screenshot, headless, window };
        root.SetAction(parsed => Run(
            parsed.GetValue(dataDir),
            parsed.GetValue(seed),
            parsed.GetValue(frames),
            parsed.GetValue(screenshot),
            parsed.GetValue(headless),
            parsed.GetValue(window)));
        return root.Parse(args).Invoke();
    }

    private static int Run(string? dataDir, int? seed, int? frames, string? screenshot, bool headless, string? windowSize)
    {
        var scenes = GameScenes.All();
        if (headless)
        {
            using var host = new HeadlessHost(scenes, dataDir);
            using var headlessLog = StartLog(seed);
            if (screenshot is not null)
            {
                Log.Warning("--screenshot needs the window; there is nothing to capture with --headless.");
            }

            host.Start(0);
            host.Step(frames ?? HeadlessDefaultFrames);
            host.Quit();
            Log.Info($"Headless run of {frames ?? HeadlessDefaultFrames} frames done.");
            return 0;
        }

        if (dataDir is not null)
        {
            AppPaths.DataFolder = dataDir;
        }

        using var log = StartLog(seed);
        var size = windowSize is not null && WindowSize.TryParse(windowSize, out var asked) ? asked : (WindowSize?)null;
        var options = new WindowOptions(FontPath) { Frames = frames, ScreenshotPath = screenshot, Size = size, IconPaths = AppIcon.WindowIconPaths };
        using var window = RaylibWindowHost.Open(options, (audio, fonts) => StartGame(scenes, audio, fonts));
        if (window?.Game is not { } runtime)
        {
            return 1;
        }

        return window.Run(runtime);
    }

    /// <summary>The game in its first scene; the window host builds it while the window opens.</summary>
    private static EngineRuntime StartGame(IReadOnlyList<SceneDefinition> scenes, IAudioBackend audio, IFontMetrics fonts)
    {
        var runtime = new EngineRuntime(scenes, audio, fonts);
        PreventSleepingController.Device = new DesktopScreenSleep();
        runtime.OpenScene(0);
        return runtime;
    }

    /// <summary>The log goes to the console and to a file in the data folder; the seed is set after any reset of the statics.</summary>
    private static FileLogSink StartLog(int? seed)
    {
        Log.AddSink(new ConsoleLogSink());
        try
        {
            AppPaths.EnsureDataFolder();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data folder {AppPaths.DataFolder} cannot be made: {ex.Message}");
        }

        var file = new FileLogSink(AppPaths.InDataFolder(LogFileName));
        Log.AddSink(file);
        EngineRandom.Seed(seed);
        Log.Info($"Word Search starts; data folder {AppPaths.DataFolder}{(seed is int s ? $", seed {s}" : string.Empty)}.");
        return file;
    }
}
