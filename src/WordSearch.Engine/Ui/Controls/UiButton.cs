namespace WordSearch.Engine.Ui.Controls;

/// <summary>
/// A button: colour states tinting its target graphic and a click event raised when a press and
/// release both land on it while it is interactable.
/// </summary>
public sealed class UiButton : UiSelectable
{
    public event Action? OnClick;

    protected override void Clicked() => OnClick?.Invoke();
}
