namespace WordSearch.Engine.Raylib;

/// <summary>
/// What the window needs of the desktop's display besides raylib: whether a window can be opened at
/// all, a warm-up that readies the graphics driver and tells the monitors before the window exists, a
/// watch on the window (its exposures, the button's quick presses) and a presenter that puts parts of
/// a frame on screen. One is chosen for the run (<see cref="DesktopDisplays.Current"/>): the X11 one
/// where the desktop is X11, else a plain one that has none of these and lets raylib do everything.
/// </summary>
internal interface IDesktopDisplay
{
    /// <summary>The display's kind, for the log.</summary>
    string Name { get; }

    /// <summary>Whether a window can be opened; the reason when not.</summary>
    bool CanOpenWindow(out string reason);

    /// <summary>Starts the warm-up; null where there is none.</summary>
    GraphicsWarmUp? StartWarmUp();

    /// <summary>Watches the open window; null where nothing can be watched.</summary>
    ExposeWatch? WatchWindow();

    /// <summary>The part presenter for the window's current GL context; null where frames are always swapped whole.</summary>
    PartPresenter? PartPresenter();
}
