namespace WordSearch.Engine.Ui.Pointer;

/// <summary>Hears the release of a press that began on its object, wherever the release is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
