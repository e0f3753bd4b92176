using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// Puts frames on screen for <see cref="FrameLoop"/>: a renderer to play them into, and the ways to
/// show what was drawn. Showing reads the window's input on the way (a swap polls), into the window's
/// inbox.
/// </summary>
public interface IFramePresenter
{
    /// <summary>What the frames are played into.</summary>
    IRenderer Renderer { get; }

    /// <summary>Before a frame is played into <see cref="Renderer"/>.</summary>
    void BeginFrame();

    /// <summary>Shows the frame just played whole.</summary>
    void ShowWhole();

    /// <summary>Shows the frame just played, which was drawn in parts: those parts alone where the display can, else whole.</summary>
    void ShowParts();

    /// <summary>
    /// Called when a pass of the loop draws nothing: the picture on screen stands as it is. The pictures
    /// kept to draw the next frames may be let go here, those unused for a while, or, while the window is
    /// <paramref name="minimised"/>, all of them: the loop draws the first frame after it whole.
    /// </summary>
    void Rest(bool minimised);

    /// <summary>Writes the frame just played (or the last one) where the run was asked to; true when written or none was asked for.</summary>
    bool SaveScreenshot();
}
