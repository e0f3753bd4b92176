using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using WordSearch.Engine.Audio;
using WordSearch.Engine.Core;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Input;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Pointer;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// The frame loop. One frame: starts waiting since the last frame, pointer routing, frame steps,
/// routines, then the scene change asked for during the frame. Drawing is a separate pass that the
/// host calls after the step.
/// </summary>
public sealed class EngineRuntime
{
    // Read on every birth; a concurrent map reads without a lock.
    private static readonly ConcurrentDictionary<Type, bool> StepsEachFrame = new();

    private readonly List<Component> live = [];

    // Only components that have a frame step of their own are visited each frame.
    private readonly List<Component> framed = [];

    // Components woken since the list was last put in order, and those that wake when the tree changes.
    private readonly List<Component> waking = [];
    private readonly List<Component> treeWatchers = [];
    private long watchedTreeVersion = -1;
    private long births;
    private bool framedDirty;
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> startBatch = [];
    private readonly List<Routine> routines = [];
    private readonly List<ScreenObject> persistentRoots = [];
    private bool liveDirty;
    private Color background = Color.Black;
    private volatile bool quitRequested;

    internal List<ScreenObject> DrawRootsBuffer { get; } = [];

    static EngineRuntime() => StaticRegistry.Register(() => Current = null);

    public EngineRuntime(IReadOnlyList<SceneDefinition> scenes, IAudioBackend audio, IFontMetrics fonts)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        Audio = audio;
        Fonts = fonts;
        Scenes = new SceneManager(this, scenes);
        Router = new PointerRouter(this);
        Focus = new FocusNavigator(this);
        Current = this;
    }

    /// <summary>The runtime of the running host (one per process at a time).</summary>
    public static EngineRuntime? Current { get; private set; }

    public SceneManager Scenes { get; }

    public FrameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>Turns the pad's state into keys at the start of each frame.</summary>
    public GamepadMapper Gamepad { get; } = new();

    /// <summary>The clipboard the text fields copy to and paste from; the window sets the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Saves pictures as PNG images in the game's font; the window sets one, a run without a window has none.</summary>
    public IPictureWriter? Pictures { get; set; }

    public IAudioBackend Audio { get; }

    public IFontMetrics Fonts { get; }

    public LayerTable Layers { get; } = new();

    public PointerRouter Router { get; }

    /// <summary>
    /// The canvas as last fitted to the window: its size (1920 high; 1080 wide, or wider in a wide
    /// window) and the arrangement the screens lay themselves out in.
    /// </summary>
    public CanvasFit Canvas { get; private set; } = CanvasFit.Design;

    /// <summary>Which arrangement the screens are in; a screen asks this rather than looking at the window.</summary>
    public CanvasArrangement Arrangement => Canvas.Arrangement;

    /// <summary>Raised when the canvas changes size (the window was resized across or within the wide arrangement).</summary>
    public event Action<CanvasFit>? CanvasChanged;

    /// <summary>The keyboard focus over the stops of the front-most screen or dialog.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The colour drawn outside the canvas and under everything.</summary>
    public Color Background
    {
        get => background;
        set => PictureVersion.Set(ref background, value);
    }

    /// <summary>When true (tests), a failing component step throws instead of being logged.</summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>
    /// Set from any thread (a signal handler) to end the run the way closing the window does: the
    /// host stops after the frame under way and delivers the quit notification.
    /// </summary>
    public bool QuitRequested => quitRequested;

    /// <summary>True while the application is in the background (minimised).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>False while the window does not have the keyboard (another window is in front).</summary>
    public bool HasFocus { get; private set; } = true;

    public ReadOnlyItems<ScreenObject> PersistentRoots => new(persistentRoots);

    public int LiveComponentCount => live.Count;

    /// <summary>Opens a scene at once, outside the frame (the host's first scene).</summary>
    public void OpenScene(int buildIndex)
    {
        Current = this;
        Scenes.Open(buildIndex);
    }

    /// <summary>Builds an object tree from a template, names it and puts it under a parent or in the open scene.</summary>
    public ScreenObject Instantiate(Func<ScreenObject> template, string name, ScreenObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var o = template();
        o.Name = name;
        if (parent is not null)
        {
            parent.AddChild(o);
        }
        else
        {
            Scenes.ActiveScene.Add(o);
        }

        return o;
    }

    /// <summary>
    /// Fits the canvas to a window of the given size in render pixels and returns the fit, the one the
    /// frame draws and maps the pointer with. When the canvas's size changes every root lays out again
    /// and <see cref="CanvasChanged"/> is raised; a window with no area (minimised) keeps the last layout.
    /// </summary>
    public CanvasFit FitCanvas(float renderWidth, float renderHeight)
    {
        var fit = CanvasFit.ForScreen(renderWidth, renderHeight);
        if (fit.Scale > 0f)
        {
            UseCanvas(fit);
        }

        return fit;
    }

    /// <summary>Takes a fitted canvas as the layout's; see <see cref="FitCanvas"/>.</summary>
    public void UseCanvas(CanvasFit fit)
    {
        var resized = fit.Width != Canvas.Width;
        Canvas = fit;
        if (!resized)
        {
            return;
        }

        foreach (var root in Scenes.ActiveScene.Roots)
        {
            root.Rect.Changed();
        }

        foreach (var root in persistentRoots)
        {
            root.Rect.Changed();
        }

        CanvasChanged?.Invoke(fit);
    }

    /// <summary>One frame of the game with the given elapsed seconds.</summary>
    public void Step(float deltaTime)
    {
        Current = this;
        Clock.Advance(deltaTime);
        RunPendingStarts();
        Gamepad.Apply(Input, deltaTime, Focus.Current is { TakesDiagonals: true, CanTakeFocus: true });
        Router.Process(Input);
        Focus.Process(Input);
        WakeFrameSteps();

        var count = framed.Count;
        for (var i = 0; i < count; i++)
        {
            var c = framed[i];
            if (c.State == ComponentState.Started && !c.Resting)
            {
                c.RunFrame(deltaTime);
            }
        }

        var routineCount = routines.Count;
        for (var i = 0; i < routineCount; i++)
        {
            var r = routines[i];
            if (r.IsDue(Clock))
            {
                r.Step(Clock);
            }
        }

        routines.RemoveAll(static r => r.IsFinished);
        if (Scenes.ApplyPending())
        {
            Router.Reset();
        }

        if (liveDirty)
        {
            live.RemoveAll(static c => c.State == ComponentState.Destroyed);
            treeWatchers.RemoveAll(static c => c.State == ComponentState.Destroyed);
            liveDirty = false;
            framedDirty = true;
        }

        if (framedDirty)
        {
            framed.RemoveAll(static c => LeavesFrameList(c));
            framedDirty = false;
        }

        Input.EndFrame();
    }

    /// <summary>
    /// Seconds of frame time until something in the game is due: a routine's wait, or the next change a
    /// component names (<see cref="IScheduledChange"/>); zero when a routine or a start waits for the next
    /// frame, infinity when nothing names a time.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (pendingStarts.Count > 0 || Scenes.PendingSceneIndex is not null)
        {
            return 0d;
        }

        // A held direction of the pad repeats as a held key does.
        var due = Gamepad.SecondsUntilRepeat;
        for (var i = 0; i < routines.Count; i++)
        {
            due = Math.Min(due, routines[i].SecondsUntilDue(Clock));
        }

        for (var i = 0; i < framed.Count; i++)
        {
            if (framed[i] is IScheduledChange scheduled && framed[i].State == ComponentState.Started)
            {
                due = Math.Min(due, scheduled.SecondsUntilChange);
            }
        }

        return due;
    }

    /// <summary>Draws the open scene and the persistent objects, back to front.</summary>
    public void Draw(IRenderer renderer, CanvasFit fit)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.BeginFrame(fit, Background);
        SceneDrawer.DrawRoots(this, renderer);
        renderer.EndFrame();
    }

    /// <summary>Asks the host to end the run after the current frame; safe from any thread.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Delivers the pause notification (minimised = true, restored = false) to every live component.</summary>
    public void NotifyPause(bool paused)
    {
        IsPaused = paused;
        using var copy = new PooledCopy<Component>(live);
        foreach (var c in copy)
        {
            if (c.State is not (ComponentState.Destroyed or ComponentState.Unborn))
            {
                c.NotifyPause(paused);
            }
        }
    }

    /// <summary>Delivers the focus notification (the window gained = true or lost = false the keyboard) to every live component.</summary>
    public void NotifyFocus(bool focused)
    {
        HasFocus = focused;
        using var copy = new PooledCopy<Component>(live);
        foreach (var c in copy)
        {
            if (c.State is not (ComponentState.Destroyed or ComponentState.Unborn))
            {
                c.NotifyFocus(focused);
            }
        }
    }

    /// <summary>Delivers the quit notification to every live component.</summary>
    public void NotifyQuit()
    {
        using var copy = new PooledCopy<Component>(live);
        foreach (var c in copy)
        {
            if (c.State is not (ComponentState.Destroyed or ComponentState.Unborn))
            {
                c.NotifyQuit();
            }
        }
    }

    /// <summary>Roots in drawing order: by sort order, the open scene's before the persistent ones at equal order.</summary>
    public void CollectRootsInDrawOrder(List<ScreenObject> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(Scenes.ActiveScene.RootList);
        into.AddRange(persistentRoots);

        // A stable insertion sort: there are only a handful of roots.
        for (var i = 1; i < into.Count; i++)
        {
            var item = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortOrder > item.SortOrder)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = item;
        }
    }

    internal void Birth(ScreenObject root)
    {
        root.BindRuntime(this);
        BirthTree(root);
    }

    internal void BirthComponent(Component c)
    {
        live.Add(c);
        c.BirthOrder = births++;
        if (HasFrameStep(c.GetType()))
        {
            if (!c.Resting)
            {
                framed.Add(c);
                c.InFrameList = true;
            }

        }

        c.RunCreate();
        if (c.WatchesTree && HasFrameStep(c.GetType()))
        {
            treeWatchers.Add(c);
        }

        if (c.State == ComponentState.Destroyed || c.Owner.IsDestroyed)
        {
            return;
        }

        if (c.Owner.ActiveInHierarchy && c.Enabled)
        {
            c.EnableNow();
        }
    }

    internal void QueueStart(Component c)
    {
        if (!c.StartPending)
        {
            c.StartPending = true;
            pendingStarts.Add(c);
        }
    }

    internal void AddRoutine(Routine r) => routines.Add(r);

    internal void StopRoutinesOn(ScreenObject o)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.Owner.Owner, o))
            {
                r.Stop();
            }
        }
    }

    internal void StopRoutinesOf(Component c)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.Owner, c))
            {
                r.Stop();
            }
        }
    }

    internal void ForgetObject(ScreenObject o)
    {
        liveDirty = true;
        Router.Forget(o);
    }

    internal void AddPersistentRoot(ScreenObject o)
    {
        if (!persistentRoots.Contains(o))
        {
            persistentRoots.Add(o);
        }
    }

    internal void RemovePersistentRoot(ScreenObject o) => persistentRoots.Remove(o);

    // Component keeps its non-public methods for this look-up (its type carries the annotation), so the
    // trimmed, ahead-of-time compiled program answers as the plain one does.
    /// <summary>A component rests or wakes: it leaves the stepped list at the end of the frame, or joins it at the next.</summary>
    internal void FrameStepsChanged(Component c, bool steps)
    {
        if (!HasFrameStep(c.GetType()))
        {
            return;
        }

        if (!steps)
        {
            framedDirty = true;
        }
        else if (!c.InFrameList && c.State != ComponentState.Destroyed)
        {
            c.InFrameList = true;
            waking.Add(c);
        }
    }

    private static bool LeavesFrameList(Component c)
    {
        if (c.State != ComponentState.Destroyed && !c.Resting)
        {
            return false;
        }

        c.InFrameList = false;
        return true;
    }

    // Wakes the components that follow the tree when it changed, and puts the woken in their place among
    // the stepped ones, so that every frame steps them in the order they were born.
    private void WakeFrameSteps()
    {
        var treeVersion = ScreenObject.TreeVersion;
        if (treeVersion != watchedTreeVersion)
        {
            watchedTreeVersion = treeVersion;
            for (var i = 0; i < treeWatchers.Count; i++)
            {
                if (treeWatchers[i].State != ComponentState.Destroyed)
                {
                    treeWatchers[i].Wake();
                }
            }
        }

        if (waking.Count == 0)
        {
            return;
        }

        var inOrder = framed.Count == 0 || waking[0].BirthOrder > framed[^1].BirthOrder;
        for (var i = 1; i < waking.Count && inOrder; i++)
        {
            inOrder = waking[i].BirthOrder > waking[i - 1].BirthOrder;
        }

        framed.AddRange(waking);
        waking.Clear();
        if (!inOrder)
        {
            framed.Sort(static (a, b) => a.BirthOrder.CompareTo(b.BirthOrder));
        }
    }

    private static bool HasFrameStep([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (StepsEachFrame.TryGetValue(type, out var steps))
        {
            return steps;
        }

        var method = type.GetMethod("OnFrame", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, [typeof(float)]);
        steps = method is not null && method.DeclaringType != typeof(Component);
        StepsEachFrame[type] = steps;
        return steps;
    }

    private void BirthTree(ScreenObject o)
    {
        using (var copy = new PooledCopy<Component>(o.ComponentList))
        {
            foreach (var c in copy)
            {
                if (o.IsDestroyed)
                {
                    return;
                }

                if (c.State == ComponentState.Unborn)
                {
                    BirthComponent(c);
                }
            }
        }

        using var kids = new PooledCopy<ScreenObject>(o.ChildList);
        foreach (var child in kids)
        {
            if (o.IsDestroyed)
            {
                return;
            }

            BirthTree(child);
        }
    }

    private void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var c in startBatch)
            {
                c.RunStart();
            }
        }

        startBatch.Clear();
    }
}
