namespace WordSearch.Engine.Raylib;

/// <summary>How the window host runs: the font to draw with, an optional frame limit, a final screenshot and the icon.</summary>
public sealed record WindowOptions(string FontPath)
{
    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame before quitting; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>PNG files of the window's icon in several sizes; none keeps the desktop's default.</summary>
    public IReadOnlyList<string> IconPaths { get; init; } = [];

    /// <summary>The window's size for this run only (<c>--window</c>); null opens it as it was last time, or fitted to the monitor.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>Where the window's place, size and state are kept between runs; null keeps nothing.</summary>
    public string? StatePath { get; init; }

    /// <summary>Opens full screen whatever was saved (the game was started from a television's launcher), unless <see cref="Size"/> asks for a size.</summary>
    public bool FullScreen { get; init; }

    /// <summary>The folder whose pad mappings file (<see cref="Input.GamepadMappings.FileName"/>) is applied once the window is open; null applies none.</summary>
    public string? PadMappingsFolder { get; init; }
}
