namespace WordSearch.Engine.Ui;

/// <summary>Hears the pointer coming over its object and leaving it.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData eventData);

    void OnPointerExit(PointerEventData eventData);
}
