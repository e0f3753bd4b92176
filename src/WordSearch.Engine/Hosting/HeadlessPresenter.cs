using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Hosting;

/// <summary>Shows a headless run's frames into its recording renderer; there is no screen to put them on and no screenshot to take.</summary>
public sealed class HeadlessPresenter(IRenderer renderer) : IFramePresenter
{
    public IRenderer Renderer => renderer;

    public void BeginFrame()
    {
    }

    public void ShowWhole()
    {
    }

    public void ShowParts()
    {
    }

    public void Rest(bool minimised)
    {
    }

    public bool SaveScreenshot() => true;
}
