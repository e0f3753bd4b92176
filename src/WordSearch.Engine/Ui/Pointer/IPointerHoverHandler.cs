namespace WordSearch.Engine.Ui.Pointer;

/// <summary>Hears the pointer coming over its object and leaving it.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData eventData);

    void OnPointerExit(PointerEventData eventData);
}
