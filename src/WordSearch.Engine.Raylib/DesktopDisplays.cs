namespace WordSearch.Engine.Raylib;

/// <summary>The desktop's display for this run, chosen once, at its first use.</summary>
internal static class DesktopDisplays
{
    private static readonly Lazy<IDesktopDisplay> Chosen = new(Choose);

    public static IDesktopDisplay Current => Chosen.Value;

    /// <summary>X11 on Linux and the BSDs, where the window library draws through it; plain elsewhere.</summary>
    public static IDesktopDisplay Choose() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? new X11Display() : new PlainDisplay();
}
