using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// Decides, after each step, whether a window's frame has to be recorded at all, and records it into
/// <see cref="Next"/> when it does. While nothing the picture depends on moved (the tree's change stamp
/// <see cref="PictureVersion"/> stands still, the canvas is the same and every element drawn reports its
/// changes), the frame is the one shown and nothing is recorded: a resting frame costs the step alone. The
/// end-to-end tests watch every frame of whole games for a picture that changed while the stamp stood still.
/// A recorded frame is compared with <see cref="Shown"/> to tell whether the window has to draw.
/// </summary>
public sealed class FrameRecorder
{
    private long recordedVersion = -1L;
    private bool unreported;

    public FrameRecorder(IFontMetrics? fonts)
    {
        Next = new RecordingRenderer { SkipsInvisible = true, Fonts = fonts };
        Shown = new RecordingRenderer { SkipsInvisible = true, Fonts = fonts };
    }

    /// <summary>The frame recorded last; after <see cref="TookNext"/>, the one to record into next.</summary>
    public RecordingRenderer Next { get; private set; }

    /// <summary>The picture on screen.</summary>
    public RecordingRenderer Shown { get; private set; }

    /// <summary>Whether the last <see cref="Update"/> recorded a frame.</summary>
    public bool Recorded { get; private set; }

    /// <summary>
    /// Records the frame when anything it depends on may have moved (or when <paramref name="force"/> or
    /// <paramref name="record"/> asks for it) and says whether it has to be drawn: forced, or a picture
    /// other than the one shown.
    /// </summary>
    public bool Update(EngineRuntime runtime, CanvasFit fit, bool force, bool record = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var version = PictureVersion.Current;
        Recorded = force || record || unreported || version != recordedVersion || fit != Shown.Fit;
        if (!Recorded)
        {
            return false;
        }

        recordedVersion = version;
        PictureVersion.TakeUnreported();
        Next.BeginFrame(fit, runtime.Background);
        if (fit.Scale > 0f)
        {
            SceneDrawer.DrawRoots(runtime, Next);
        }

        Next.EndFrame();
        unreported = PictureVersion.TakeUnreported();
        return force || !Next.SamePictureAs(Shown);
    }

    /// <summary>The recorded frame is on screen now: it becomes <see cref="Shown"/>.</summary>
    public void TookNext() => (Next, Shown) = (Shown, Next);
}
