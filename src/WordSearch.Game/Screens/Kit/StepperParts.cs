using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Screens.Kit;

/// <summary>What <see cref="ScreenKit.Stepper"/> made: the row, its label, and the two arrow buttons.</summary>
public sealed record StepperParts(ScreenObject Root, UiText Label, UiButton Previous, UiButton Next);
