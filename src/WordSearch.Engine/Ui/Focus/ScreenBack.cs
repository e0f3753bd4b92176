using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Focus;

/// <summary>
/// The screen's own back action (leaving for the main menu, say). The focus navigator calls it for the
/// back key when nothing in front took the key: not the focused stop, and no open <see cref="FocusScope"/>
/// (a dialog, an ad), which keeps the key for itself whether or not it has a back action of its own.
/// With several on the screen, the front-most active one acts.
/// </summary>
public sealed class ScreenBack : Component
{
    public Action? OnBack { get; set; }
}
