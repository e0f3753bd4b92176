using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui.Controls;

/// <summary>
/// The colours a button or toggle tints its target with in each state, a multiplier applied to all
/// of them, and how long a change of state takes to fade in.
/// </summary>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float ColorMultiplier = 1f,
    float FadeDuration = 0.1f)
{
    /// <summary>White at rest, slightly darker when hovered and pressed, half transparent grey when disabled.</summary>
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color ColorFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };

    /// <summary>The tint of a state: its colour times the multiplier, kept within 0 to 1.</summary>
    public Color TintFor(SelectionState state) => (ColorFor(state) * ColorMultiplier).Clamped();
}
