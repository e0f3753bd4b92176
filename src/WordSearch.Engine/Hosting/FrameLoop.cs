using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// The game's frame loop, whatever the window. Each pass polls the window (unless showing the last
/// frame just did), hears its state (a new size, focus or scale, an exposure, minimising), hands one
/// frame's worth of the input to the game and steps it; then records the frame only when something
/// the picture depends on moved, puts it on screen only when its picture differs from the one shown
/// (whole, or only the parts that changed), and rests until the next frame is due, polling every
/// frame's length and coming back early for anything new. A close request ends the loop at its next
/// pass and the game hears quit (it saves). Minimised, the game is paused and neither stepped nor drawn.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>A frame never steps the game by more than this, however long the window stalled.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly IGameWindow window;
    private readonly IFramePresenter presenter;
    private readonly EngineRuntime runtime;
    private bool polled;
    private bool exposed;

    public FrameLoop(IGameWindow window, IFramePresenter presenter, EngineRuntime runtime)
    {
        this.window = window ?? throw new ArgumentNullException(nameof(window));
        this.presenter = presenter ?? throw new ArgumentNullException(nameof(presenter));
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    }

    /// <summary>Ends the run after this many passes (stepped or not), showing and keeping the last frame.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Told of the first frames' milestones (stepped, drawn, shown), for the start-up trace.</summary>
    public Action<string>? Milestone { get; init; }

    /// <summary>The fonts the frames are recorded with.</summary>
    public IFontMetrics? Fonts { get; init; }

    /// <summary>What plays the recorded frames into the presenter's renderer.</summary>
    public FramePlayer Player { get; } = new();

    /// <summary>Passes that stepped the game.</summary>
    public int Stepped { get; private set; }

    /// <summary>Frames recorded (and compared with the one shown).</summary>
    public int Recorded { get; private set; }

    /// <summary>Frames shown whole.</summary>
    public int ShownWhole { get; private set; }

    /// <summary>Frames shown in parts.</summary>
    public int ShownInParts { get; private set; }

    /// <summary>The frame's elapsed time: the real time since the last frame, clamped to the planned wait plus <see cref="MaxFrameSeconds"/>.</summary>
    public static float StepTime(double elapsed, double plannedWait) =>
        double.IsFinite(elapsed) ? (float)Math.Clamp(elapsed, 0d, Math.Max(0d, plannedWait) + MaxFrameSeconds) : 0f;

    /// <summary>Runs until the window is closed, the game asks to quit or the frame limit is reached.</summary>
    public FrameLoopResult Run()
    {
        var pause = new PauseWatch(runtime);
        var schedule = new FrameSchedule();
        var frame = new FrameRecorder(Fonts);
        var hasShown = false;
        var frames = 0;
        bool? saved = null;
        var lastStep = window.Now;
        var wait = 0d;
        var watched = window.View;
        var focused = true;
        while (!window.CloseRequested && !runtime.QuitRequested)
        {
            if (!polled)
            {
                Poll();
            }

            polled = false;
            var view = window.View;
            var force = !hasShown || view.ChangesPicture(watched) || SawExpose();
            exposed = false;
            watched = view;
            if (view.Focused != focused)
            {
                focused = view.Focused;
                runtime.NotifyFocus(focused);
            }

            var last = FrameLimit is int limit && frames + 1 >= limit;
            if (pause.Update(view.Minimised) && !pause.Paused)
            {
                force = true;
                schedule.Wake();
            }

            var now = window.Now;
            if (pause.Paused)
            {
                // Minimised: the game is not stepped and nothing is drawn; the frames still count. What
                // came meanwhile was not meant for it.
                window.Inbox.Clear();
                presenter.Rest(minimised: true);
                lastStep = now;
                frames++;
                if (last)
                {
                    break;
                }

                WaitUntil(now + FrameSchedule.LongestWait, watched);
                continue;
            }

            var busy = window.BeforeStep(runtime);
            view = window.View;
            var fit = runtime.FitCanvas(view.Width, view.Height);
            busy |= window.Inbox.HandTo(runtime.Input, p => window.ToCanvas(fit, p));
            busy |= window.Inbox.Pending || window.Inbox.Held || window.Inbox.SecondHeld;

            // The real time since the last frame, however long the planned wait; the clamp is for hitches.
            runtime.Step(StepTime(now - lastStep, wait));
            Stepped++;
            lastStep = now;
            window.AfterStep(runtime);
            if (frames == 0)
            {
                Milestone?.Invoke("first frame stepped");
            }

            // Nothing the picture depends on moved: the frame is the one shown, and is not even recorded.
            var changed = frame.Update(runtime, fit, force, record: last);
            if (frame.Recorded)
            {
                Recorded++;
            }

            if (changed || last)
            {
                presenter.BeginFrame();
                Player.Play(frame.Next, presenter.Renderer, whole: force);
                if (last)
                {
                    // Inside the frame, before it is shown: a back buffer is not kept after the swap.
                    saved = presenter.SaveScreenshot();
                }

                if (Player.FrameArea is not null)
                {
                    presenter.ShowParts();
                    ShownInParts++;
                }
                else
                {
                    presenter.ShowWhole();
                    ShownWhole++;
                }

                if (frames == 0)
                {
                    Milestone?.Invoke("first frame drawn");
                }

                // Showing read the input.
                polled = true;
                frame.TookNext();
                hasShown = true;
            }
            else
            {
                presenter.Rest(minimised: false);
            }

            frames++;
            if (frames <= 2)
            {
                Milestone?.Invoke($"frame {frames} shown");
            }

            if (last)
            {
                break;
            }

            if (force)
            {
                schedule.Wake();
            }

            wait = schedule.NextFrameIn(changed, busy, runtime.SecondsUntilDue());
            WaitUntil(lastStep + wait, watched);
        }

        var closed = window.CloseRequested || runtime.QuitRequested;
        window.Closing();
        Log.Info($"Quitting after {frames} frames.");
        runtime.NotifyQuit();
        return new FrameLoopResult(frames, saved ?? presenter.SaveScreenshot(), closed);
    }

    private void Poll()
    {
        window.Poll();
        polled = true;
    }

    /// <summary>Whether part of the window was uncovered since the last frame: its picture must be shown again.</summary>
    private bool SawExpose()
    {
        exposed |= window.TakeExposed();
        return exposed;
    }

    /// <summary>
    /// Rests until the given time, polling every frame's length; comes back early when the input, the
    /// window's state or a request to close brings something new.
    /// </summary>
    private void WaitUntil(double due, WindowView watched)
    {
        while (true)
        {
            if (polled && (window.Inbox.Pending || window.CloseRequested || runtime.QuitRequested || window.Stirred || window.View != watched || SawExpose()))
            {
                return;
            }

            var left = due - window.Now;
            if (left < 0.0005d)
            {
                return;
            }

            window.Rest(Math.Min(left, FrameSchedule.FrameSeconds));
            Poll();
        }
    }
}
