using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// What <see cref="KitDialog.Dialog"/> made: the full-screen root with its animator ("Open",
/// "Close"), the backdrop that can be pressed, the panel whose rows are laid out from the top, the
/// heading and, when asked for, the round close button.
/// </summary>
public sealed record DialogParts(ScreenObject Root, UiAnimator Animator, UiButton Backdrop, ScreenObject Panel, UiText Heading, UiButton? Close);
