namespace WordSearch.Engine.Ui.Pointer;

/// <summary>
/// Per-element pointer triggers: <see cref="PointerDown"/> when a press lands on the object and
/// <see cref="PointerUp"/> when that press is released, wherever the release is.
/// </summary>
public sealed class PointerTrigger : Scenes.Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action<PointerEventData>? PointerDown;

    public event Action<PointerEventData>? PointerUp;

    public void OnPointerDown(PointerEventData eventData) => PointerDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => PointerUp?.Invoke(eventData);
}
