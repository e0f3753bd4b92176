using Raylib_cs;
using WordSearch.Engine.Audio;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The game's window: opens it, feeds the mouse and keys to the runtime, steps and draws 60 frames a
/// second, and turns minimising into pause and closing into quit. Escape is the game's back key and
/// never closes the window; F11 and Alt+Enter switch full screen.
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    public const string Title = "Word Search";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const int FramesPerSecond = 60;

    private static GraphicsWarmUp? warmUp;

    private readonly WindowOptions options;
    private readonly RaylibFont font;
    private readonly RaylibRenderer renderer;
    private readonly ExposeWatch? expose;
    private readonly WindowKeeper keeper;
    private readonly RaylibGamepad gamepad = new();
    private readonly PolledInput input;
    private bool disposed;

    private RaylibWindowHost(WindowOptions options, WindowKeeper keeper, Readied ready)
    {
        this.options = options;
        this.keeper = keeper;
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(MinWidth, MinHeight);

        // The loop paces itself: 60 frames a second while something moves, fewer while nothing does.
        RL.SetTargetFPS(0);
        ready.Icon.Apply();
        ready.Icon.Dispose();
        ApplyPadMappings(ready.PadMappings);
        Audio = ready.Audio;
        Game = ready.Game;
        var atlas = RaylibFont.AtlasFor(keeper.MostPixelsPerUnit);
        var glyphs = ready.Atlas;
        if (glyphs is not null && glyphs.Size != atlas)
        {
            if (Game is not null)
            {
                // The first scene is laid out in the atlas's measures already: it stays for this run.
                Log.Warning($"The monitors foreseen before the window opened asked for a {glyphs.Size} px atlas, the window's for {atlas} px; this run keeps the first.");
                atlas = glyphs.Size;
            }
            else
            {
                // The atlas made beside the window's opening serves an ordinary screen; a denser one is made now, at its size.
                glyphs.Dispose();
                glyphs = FontAtlas.Rasterise(options.FontPath, atlas);
            }
        }

        font = RaylibFont.FromAtlas(glyphs);
        StartupTrace.Mark("font readied");
        Log.Info($"Text drawn from a {atlas} px atlas: up to {keeper.MostPixelsPerUnit:0.###} pixels a canvas unit on these monitors.");
        // The renderer keeps each frame, so a screenshot can still be taken once the window has closed.
        var display = DesktopDisplays.Current;
        renderer = new RaylibRenderer(font) { Presenter = display.PartPresenter() };
        expose = display.WatchWindow();
        input = new PolledInput(expose);
    }

    public RaylibAudioBackend Audio { get; }

    public IFontMetrics Fonts => font.Metrics;

    /// <summary>The game <see cref="Open"/> readied beside the window's opening; null when it could not (the caller builds it now).</summary>
    public EngineRuntime? Game { get; }

    /// <summary>
    /// Starts loading the graphics driver on a background thread, for the window <see cref="Open"/> opens
    /// later: called first thing, it overlaps the program's own start.
    /// </summary>
    public static void WarmUpGraphics() => warmUp ??= DesktopDisplays.Current.StartWarmUp();

    /// <summary>
    /// Opens the window; null (with the reason in the log) when there is no display to open it on.
    /// What needs no window is readied on a worker thread while the window opens, which is most of the
    /// wait: the icon is read, the font's glyphs are rasterised and the sound device opens. Where the
    /// monitors could be told before the window exists (so the atlas has its final size),
    /// <paramref name="prepareGame"/> then builds the game's first scene there too, in the font's
    /// measures; elsewhere the atlas is for an ordinary screen and the caller builds the game once the
    /// window is open (<see cref="Game"/> is null). Only the font's upload waits for the window.
    /// </summary>
    public static RaylibWindowHost? Open(WindowOptions options, Func<IAudioBackend, IFontMetrics, EngineRuntime>? prepareGame = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        StartupTrace.Mark("window asked for");
        NativeHeap.KeepLargeBlocksApart();

        // The warm-up's connection has reached the display already where it read the monitors; else it is tried here.
        var monitors = warmUp?.MonitorSizes();
        if (monitors is null && !DesktopDisplays.Current.CanOpenWindow(out var reason))
        {
            Log.Error($"The window could not be opened: {reason}. Run under a virtual screen (xvfb-run -a) or with --headless.");
            return null;
        }

        StartupTrace.Mark("display reached");
        NativeMessages.Route();
        var foreseen = monitors is { Count: > 0 } ? RaylibFont.AtlasFor(WindowKeeper.MostPixelsPerUnitOn(monitors)) : (int?)null;
        var readying = Task.Run(() => Ready(options, foreseen, prepareGame));
        // Hidden until it is placed: the monitors' places can only be asked about once a window exists.
        // It is made at the size it will most likely take, so that it shows without a resize.
        var saved = WindowKeeper.Saved(options);
        var (width, height) = WindowKeeper.Foreseen(options, saved, monitors, MinWidth, MinHeight, (DefaultWidth, DefaultHeight));
        warmUp?.WindowStarting();
        var opened = MakeHiddenWindow(width, height);
        warmUp?.WindowMade();
        StartupTrace.Mark("hidden window made");
        var keeper = opened
            ? WindowKeeper.Place(options, saved, MinWidth, MinHeight, static (w, h) =>
            {
                RL.CloseWindow();
                return MakeHiddenWindow(w, h);
            })
            : null;
        StartupTrace.Mark("window placed and shown");
        warmUp?.Dispose();
        warmUp = null;
        Readied ready;
        try
        {
            ready = readying.GetAwaiter().GetResult();
            StartupTrace.Mark("worker's readying awaited");
        }
        catch
        {
            if (opened)
            {
                RL.CloseWindow();
            }

            throw;
        }

        if (keeper is null)
        {
            ready.Icon.Dispose();
            ready.Atlas?.Dispose();
            ready.Audio.Dispose();
            if (opened)
            {
                RL.CloseWindow();
            }

            return null;
        }

        return new RaylibWindowHost(options, keeper, ready);
    }

    private static bool MakeHiddenWindow(int width, int height)
    {
        // Always running: minimised, raylib would otherwise block in its event wait and the game would
        // never hear that it is paused.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(width, height, Title);
        if (!RL.IsWindowReady())
        {
            Log.Error("The window could not be opened. Run under a virtual screen (xvfb-run -a) or with --headless.");
            return false;
        }

        RL.SetWindowMinSize(MinWidth, MinHeight);
        return true;
    }

    /// <summary>
    /// Runs the game's frame loop in the window until it is closed or the frame limit is reached; the
    /// process's exit code.
    /// </summary>
    public int Run(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Clipboard = new RaylibClipboard();
        runtime.Pictures = new RaylibPictureWriter(font);
        var window = new RaylibGameWindow(input, keeper, gamepad, Audio);
        var presenter = new RaylibFramePresenter(renderer, input, options.ScreenshotPath);
        var loop = new FrameLoop(window, presenter, runtime) { FrameLimit = options.Frames, Milestone = StartupTrace.Mark, Fonts = Fonts };
        return loop.Run().ScreenshotWritten ? 0 : 1;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        renderer.Dispose();
        expose?.Dispose();
        font.Dispose();
        Audio.Dispose();
        RL.CloseWindow();
    }

    // On the worker thread, beside the window's opening.
    private static Readied Ready(WindowOptions options, int? foreseenAtlas, Func<IAudioBackend, IFontMetrics, EngineRuntime>? prepareGame)
    {
        var icon = WindowIcon.Load(options.IconPaths);
        StartupTrace.Mark("icon read");
        var atlas = FontAtlas.Rasterise(options.FontPath, foreseenAtlas ?? RaylibFont.AtlasSize);
        StartupTrace.Mark("atlas rasterised");
        var audio = new RaylibAudioBackend();
        StartupTrace.Mark("sound device open");
        var mappings = options.PadMappingsFolder is { } folder ? GamepadMappings.Load(folder) : null;

        // Without the font's file the game is laid out in raylib's own font, which only the window brings.
        var game = foreseenAtlas is not null && atlas is not null ? prepareGame?.Invoke(audio, new RaylibFontMetrics(atlas.Glyphs)) : null;
        if (game is not null)
        {
            StartupTrace.Mark("first scene built beside the window");
        }

        return new(icon, atlas, audio, game, mappings);
    }

    private readonly record struct Readied(WindowIcon Icon, FontAtlas? Atlas, RaylibAudioBackend Audio, EngineRuntime? Game, string? PadMappings);

    private static void ApplyPadMappings(string? mappings)
    {
        if (mappings is null)
        {
            return;
        }

        // The window's pad library takes the whole table at once and answers whether it took it.
        var applied = RL.SetGamepadMappings(mappings);
        if (applied > 0)
        {
            Log.Info($"Pad mappings applied: {GamepadMappings.CountOf(mappings)}.");
        }
        else
        {
            Log.Warning("The pad mappings were refused by the window's pad library; the built-in mappings serve.");
        }
    }
}
