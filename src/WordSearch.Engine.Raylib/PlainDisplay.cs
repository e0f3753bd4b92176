namespace WordSearch.Engine.Raylib;

/// <summary>A desktop the window needs nothing of besides raylib (Windows, macOS): windows keep their pictures, and frames are swapped whole.</summary>
internal sealed class PlainDisplay : IDesktopDisplay
{
    public string Name => "plain";

    public bool CanOpenWindow(out string reason)
    {
        reason = string.Empty;
        return true;
    }

    public GraphicsWarmUp? StartWarmUp() => null;

    public ExposeWatch? WatchWindow() => null;

    public PartPresenter? PartPresenter() => null;
}
