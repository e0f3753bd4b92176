using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// What <see cref="ScreenKit.TopBar"/> made: the bar, its round home button, the title in the
/// centre (a screen may show its timer there instead) and the empty slot at the right.
/// </summary>
public sealed record TopBarParts(ScreenObject Root, UiButton Home, UiText Title, ScreenObject RightSlot);
