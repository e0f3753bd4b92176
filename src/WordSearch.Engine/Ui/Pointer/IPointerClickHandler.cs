namespace WordSearch.Engine.Ui.Pointer;

/// <summary>Hears a press and release that both landed on its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
